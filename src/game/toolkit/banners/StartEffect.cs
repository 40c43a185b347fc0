namespace Bixie.Game.Toolkit;

/// <summary>The banner that starts a mini-game. A page shows it by activating its object.</summary>
public sealed class StartEffect : Component
{
    /// <summary>How long Bixie's greeting takes, before the banner comes.</summary>
    public const float GreetingSeconds = 3;

    /// <summary>How long the banner has the screen before play begins.</summary>
    public const float ShowSeconds = 1.5f;

    /// <summary>Shows the banner, and lets play begin once it has had its time.</summary>
    public static void Show(SceneObject banner, Action play)
    {
        banner.Active = true;
        Tween.After(ShowSeconds, play);
    }

    /// <summary>Waits out Bixie's greeting, then shows the banner, and then lets play begin.</summary>
    public static Sequence AfterGreeting(SceneObject banner, Action play) => Tween.Sequence()
        .Wait(GreetingSeconds)
        .Call(() => banner.Active = true)
        .Wait(ShowSeconds)
        .Call(play);

    [Callable]
    public void PlayStartVoice()
    {
        Common.PlaySoundEffect("Bixie:bixie_start");
        Common.PlaySoundEffect("Common:start");
    }
}
