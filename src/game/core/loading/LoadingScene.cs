namespace Bixie.Game.Core;

/// <summary>
/// Every move from one scene to the next: a loading scene covers the old one, a blank scene frees its memory, and the new
/// one is uncovered. One of these sits on the root of each loading scene, beside its look.
/// </summary>
public sealed class LoadingScene : Component
{
    /// <summary>Bixie flies by: on the way to a game.</summary>
    public const string Flight = "Loading1";

    /// <summary>Her doors close and open: on the way to the home and its rooms.</summary>
    public const string Doors = "Loading2";

    /// <summary>A fade through white: between the pages of a battle.</summary>
    public const string White = "LoadingWhiteScene";

    public const float UsualWait = 1;

    /// <summary>What is shown while the old scene's memory is freed: nothing.</summary>
    public const string BlankScene = "LoadingBlankScene";

    private static float sLoadingWait = UsualWait;
    private static string sNextScene = "";

    private LoadingFade? mLoadingFadeFunction;

    /// <summary>True from an accepted request until its cover is gone. Pages and their keys wait for it to drop.</summary>
    public static bool IsLoading { get; private set; }

    /// <summary>Starts a change of scene, unless one is under way.</summary>
    public static void GotoScene(string toSceneKey, string loadingSceneName, float loadingWait = UsualWait)
    {
        if (IsLoading)
            return;

        if (PBase.Current is { } page)
        {
            GameManager.Instance.PrevPageNumber = page.GetPageNumPublic();

            // Whoever asked for the change: a button pressed under the closing cover could only spoil it.
            page.SetSceneTouchEnable(false);
        }

        (sNextScene, sLoadingWait, IsLoading) = (toSceneKey, loadingWait, true);
        Content.LetGoOfIdlePixels();
        Scenes.Load(loadingSceneName, LoadMode.Additive);
    }

    protected override void OnCreate()
    {
        mLoadingFadeFunction = Owner.Get<LoadingFade>();
        if (mLoadingFadeFunction is null)
            Log.Error("需要在此处挂上 LoadingFade 接口来实现切场景动画!");
        mLoadingFadeFunction?.Init();
        if (Scenes.Find("LoadingRoot") is { } root)
            NqWidgetTools.SetUIAnchorInSafeArea(root);
    }

    protected override void OnStart()
    {
        Owner.KeepAcrossScenes();
        mLoadingFadeFunction?.FadeIn(() => StartRoutine(ChangeScene(mLoadingFadeFunction)));
    }

    private IEnumerable<Wait> ChangeScene(LoadingFade look)
    {
        yield return Scenes.Load(BlankScene);
        yield return Wait.Seconds(sLoadingWait);
        yield return Scenes.Load(sNextScene);
        look.FadeOut(Close);
    }

    private void Close()
    {
        IsLoading = false;
        Owner.DestroyNow();
    }
}
