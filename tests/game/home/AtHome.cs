using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Tests;

/// <summary>The real home, with bare pages behind all its doors.</summary>
internal static class AtHome
{
    /// <summary>A player who has had today's present.</summary>
    public static FakeDevice Begin(int firstFinishGame = 2)
    {
        var device = ProbePage.ReplaceAllScenes(except: P101);
        Preferences.SetInt("firstFinishGame", firstFinishGame);
        GameManager.Instance.GetTodayBonus();
        return device;
    }

    public static void ArriveFrom(PageNumber page)
    {
        GameManager.Instance.PrevPageNumber = page;
        ProbePage.Open(P101);
        Stage.RunUntil(() => !IsShown("Event Mask"));
        Stage.Run(0.6f);
    }

    /// <summary>Taps, and waits out the animation and the throttle.</summary>
    public static void Tap(string path)
    {
        Stage.Tap(path);
        Stage.Run(1.05f);
    }

    public static bool IsShown(string path) => Scenes.Find(path) is not null;

    public static string SpriteOf(string name) => Scenes.Require("Art").Descendant<SpriteRenderer>(name).Sprite!.Name;
}
