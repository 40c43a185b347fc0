namespace Bixie.Game.Tests;

/// <summary>A page with nothing to play, which stands in for any of the game's.</summary>
public sealed class ProbePage : PBase
{
    public PageNumber number;

    public static ProbePage Shown => (ProbePage)Current!;

    public int TimesBegun { get; private set; }

    public float Played => SecondsPlayed;

    /// <summary>Puts a bare page in the place of every scene. The finish pages tell a story of five seconds.</summary>
    public static FakeDevice ReplaceAllScenes(params PageNumber[] except)
    {
        foreach (var (page, scene) in GameManager.PageSceneTable.ExceptBy(except, entry => entry.Key))
        {
            var script = GamePair.Of(page)?.FinishPage == page
                ? $"GameFinishPage: {{ pageNumber: {page} }}"
                : $"ProbePage: {{ number: {page} }}";
            Stage.AddFile($"Scenes/{scene}.scene.yaml", page == PageNumber.P021 ? "- name: Result" : $$"""
                - name: Art
                  from: Pages/Art
                  Timeline: { length: 5, tracks: { sounds: { TMAudioEventTrack: { 4: "Common:win" } } } }
                  children: [{ name: Camera, Camera: { background: "0000FF" } }]
                - { name: UI Root, from: Pages/UIRoot }
                - { name: PBase, {{script}} }
                """);
        }

        return FakeDevice.Launch();
    }

    public static PBase Open(PageNumber page)
    {
        Stage.Load(GameManager.Instance.GetSceneName(page));
        return Arrive();
    }

    public static PBase StartRun(PageNumber page, GameManager.GameType type)
    {
        GameManager.Instance.SetGameInfo(page, type);
        GameManager.Instance.PlayOrFinishGame();
        return Arrive();
    }

    /// <summary>Waits until any change of scene is over and the new page plays.</summary>
    public static PBase Arrive()
    {
        Stage.RunUntil(() => !LoadingScene.IsLoading);
        Stage.Run(0.15f);
        return Current!;
    }

    protected override PageNumber GetPageNum() => number;

    protected override void OnFinishLoading()
    {
        base.OnFinishLoading();
        TimesBegun++;
    }
}
