namespace Bixie.Game.Core;

/// <summary>
/// The base of every page: the title, the home, each room, game and closing story. A scene holds one, on the object "PBase".
/// A page is built in <see cref="SuperAwake"/>, under a loading scene, and plays from <see cref="OnFinishLoading"/>.
/// </summary>
public abstract partial class PBase : Component
{
    private const float LoadingPollSeconds = 0.1f;
    private const float UiClipDistance = 10;

    private float playStartedAt;

    /// <summary>The page that is on the screen; there is none at launch and between two scenes.</summary>
    public static PBase? Current => Scenes.Find(nameof(PBase))?.Get<PBase>();

    public PageNumber GetPageNumPublic() => GetPageNum();

    public string QueryCurrentPage() => GetPageNum().ToString();

    /// <summary>For games with a lead-in: the moment their real play begins.</summary>
    public virtual void GameRealStart() { }

    public void PlayBackgroundMusic()
    {
        if (PageMusic.KeyOf(GetPageNum()) is { } key)
            Common.PlayBackground(key);
    }

    /// <summary>
    /// Seconds on the scaled fixed-step clock since loading finished, which is when play begins. Time frozen by a lesson
    /// does not count.
    /// </summary>
    protected float SecondsPlayed => Time.FixedNow - playStartedAt;

    protected abstract PageNumber GetPageNum();

    protected virtual void SuperAwake() => BuildChrome();

    protected virtual void SuperStart()
    {
        CallEvery(nameof(OnIsLoadingCheck), LoadingPollSeconds, LoadingPollSeconds);
        if (UICamera.Main?.Camera is { } camera)
            (camera.Near, camera.Far) = (-UiClipDistance, UiClipDistance);
        PlayBackgroundMusic();
    }

    /// <summary>Called once, when the loading scene is gone and touches get through.</summary>
    protected virtual void OnFinishLoading() => UmengGameIn();

    /// <summary>A page that is left in the middle of play leaves no timers or sounds behind.</summary>
    protected virtual void SuperDestroy()
    {
        Tween.KillAll();
        QXSound2D.StopAllEffect();
    }

    protected sealed override void OnCreate()
    {
        UiRoot = Scenes.Require("UI Root");
        NqWidgetTools.SetUIAnchorInSafeArea(UiRoot);
        Owner.Add<PageKeys>();
        SuperAwake();
    }

    protected sealed override void OnStart() => SuperStart();

    protected sealed override void OnDestroy() => SuperDestroy();

    [Callable]
    private void OnIsLoadingCheck()
    {
        if (LoadingScene.IsLoading)
            return;

        SetSceneTouchEnable(true);
        CancelCalls(nameof(OnIsLoadingCheck));
        playStartedAt = Time.FixedNow;
        OnFinishLoading();
    }
}
