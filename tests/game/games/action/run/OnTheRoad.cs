using Bixie.Game.Run;

namespace Bixie.Game.Tests;

/// <summary>Steps that the tests of both Run games share.</summary>
internal static class OnTheRoad
{
    public const string Blocks = "P009Run1";
    public const string Chase = "P010Run2";

    public static RunPage Page => Scenes.Require("PBase").Require<RunPage>();

    public static int Misses => GameManager.Instance.P009HitTime;

    public static SceneObject Thing(string name) => Scenes.Require("Art").Descendant(name);

    /// <summary>Opens a game without its tutorial, perhaps with a chart of the test's own, and waits for the song.</summary>
    public static RunPage Begin(string scene, string? chart = null, int song = 1)
    {
        if (chart is not null)
            Stage.AddFile($"Audio/Charts/{scene[..4].ToLowerInvariant()}_song{song}.txt", chart);
        GameManager.Instance.p009Tip = false;
        Preferences.SetInt(scene == Blocks ? "mLastMusicIndex" : "mLastMusicIndex1", song - 1);
        Stage.Load(scene);
        var page = Page;
        Stage.RunUntil(() => page.Music.Speaker.IsPlaying);
        return page;
    }

    public static void RunTo(float songTime) => Stage.RunUntil(() => Page.totalTime >= songTime, timeout: 70);

    public static void TapAt(params float[] songTimes)
    {
        foreach (var time in songTimes)
        {
            RunTo(time);
            Stage.Tap(Screen.Size / 2);
        }
    }
}
