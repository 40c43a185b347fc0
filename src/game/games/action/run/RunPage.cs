namespace Bixie.Game.Run;

/// <summary>What both Run games share: the road, the tap, the white cover and the battle's photo.</summary>
public abstract partial class RunPage : PBase
{
    private const float DesignAspect = 16 / 9f;
    private const int PhotoOdds = 19;
    private const float BannerSwell = 1.1f;
    private const float BannerSwellSeconds = 0.2f;

    /// <summary>World units that the road moves in a fixed step.</summary>
    public float runSpeed;

    private RunParallax parallax = null!;
    private Widget loadingWhite = null!;

    public Runner Runner { get; private set; } = null!;

    /// <summary>Whether this game has never been started on this machine.</summary>
    public bool IsFirstPlay { get; protected set; }

    /// <summary>Keeps what belongs at the right edge there, on a screen of any shape.</summary>
    protected static float ScreenScale => Screen.Aspect / DesignAspect;

    protected SceneObject Art { get; private set; } = null!;

    protected abstract string FirstPlayKey { get; }

    /// <summary>How long after a hit the picture is at its best.</summary>
    protected abstract float PhotoDelay { get; }

    protected float Whiteness
    {
        get => loadingWhite.Alpha;
        set => loadingWhite.Alpha = Maths.Clamp01(value);
    }

    /// <summary>Now and then a hit becomes the battle's photo.</summary>
    public void TakePhoto()
    {
        if (Chance.Between(1, PhotoOdds) == 1 && CheckCanTakePhoto())
            CallLater(nameof(DoTakePhoto), PhotoDelay);
    }

    protected static void PlayMonkeyArrival()
    {
        Common.PlaySoundEffect("P009:p009_motor");
        Common.PlaySoundEffect("Monkey:laugh");
    }

    /// <summary>Shows the banner with one fanfare: the one of a battle's first game sounds its own.</summary>
    protected static void ShowFinishBanner(SceneObject banner)
    {
        banner.Active = true;
        if (banner.Get<FinishEffect>() is { HasSounded: true })
            return;
        Common.PlaySoundEffect("Effect:finish");
        Common.PlaySoundEffect("Common:win");
    }

    /// <summary>
    /// The page ends when its song does: the music that it paused for the song goes on at once, under the page's end and
    /// into whatever comes next, so that the end is not heard in silence.
    /// </summary>
    protected static void EndSong() => QXSound2D.ResumeBackgroundMusic();

    protected static void Throb(SceneObject banner) => Tween.Sequence()
        .Append(banner.ScaleTo(BannerSwell, BannerSwellSeconds))
        .Append(banner.ScaleTo(1, BannerSwellSeconds))
        .WithTarget(banner)
        .Loop();

    protected override void SuperAwake()
    {
        base.SuperAwake();
        QXSound2D.PauseBackgroundMusic();
        Art = Scenes.Require("Art");
        Runner = Art.Descendant<Runner>("bixie");
        Music = Owner.Require<KtBackgroundMusic>();
        parallax = new(Art);
        loadingWhite = UiRoot.Descendant<Widget>("LoadingWhite");
        IsFirstPlay = !Preferences.Has(FirstPlayKey);
    }

    protected void BackgroundMove() => parallax.Step(runSpeed);

    protected void RememberFirstPlay() => Preferences.SetString(FirstPlayKey, "true");

    protected void ListenForTaps() =>
        UiRoot.Descendant("ClickScreen").GetOrAdd<WidgetEventDelegate>().OnTouchBegin += ClickScreenEvent;

    [Callable]
    protected void DoTakePhoto() => TakePhotoIfDue();

    private void ClickScreenEvent(WidgetEventDelegate sender) => Runner.TouchScreen();
}
