/*
 * Runs the game's start-up and reacts to the player leaving and returning. SuperOnAwake sets up
 * the base host, the sprite language hook and the outside services, then schedules the title
 * scene. Losing focus stamps the time and queues reminders; gaining it clears them. A later
 * foreground message measures the absence from that stamp and, if it was long, refreshes promotion
 * and rating.
 */
using System.Globalization;

namespace Bixie.Game.Core;

/// <summary>Starts the host's services under the splash, opens the title, and lives for the run.</summary>
public sealed class ApplicationScene : QXApplication
{
    public const string FIRST_SCENE_NAME = "P201_Home";
    public const float SPLASH_WAIT_TIME = 3;

    private const double LongAbsenceSeconds = 90;
    private const float IconPopSeconds = 0.6f;

    /// <summary>
    /// Starts at creation, so a foreground message that comes before any loss of focus still has a
    /// time to measure from.
    /// </summary>
    private DateTimeOffset mEnterBackgroundTime = Clock.Instant;

    public override void ApplicationDidEnterBackground()
    {
        base.ApplicationDidEnterBackground();
        Log.Info(nameof(ApplicationDidEnterBackground));
    }

    public override void ApplicationWillEnterForeground()
    {
        base.ApplicationWillEnterForeground();
        // The stamp is set in OnFocusChanged, not in ApplicationDidEnterBackground, so the absence
        // counts from the last loss of focus.
        var away = Clock.Instant - mEnterBackgroundTime;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Back at {Clock.Now:s}, after {away.TotalSeconds:0} s"));
        // Strictly more than 90 seconds: a short switch to another program does not ask for the
        // promotion data and rating check again.
        if (away.TotalSeconds > LongAbsenceSeconds)
            RefreshPromotionAndRating();
        Log.Info(nameof(ApplicationWillEnterForeground));
    }

    public override void OnMoreGameEvent(MoreGameEvent e)
    {
        if (e is MoreGameEvent.Show or MoreGameEvent.Selected)
            Common.PlaySoundEffectOneShot("Common:popup");
        else if (e == MoreGameEvent.Close)
            Common.PlaySoundEffectOneShot("Common:close");
    }

    /// <summary>Pops up a two-part icon of the splash in the player's language.</summary>
    public void ShowTovamgame(string icon, float scaleY)
    {
        // A scene without this icon is left alone.
        if (NqUtils.Find(icon) is not { } found)
            return;
        BixieUtils.SetSpriteNameByLang(found);
        BixieUtils.SetSpriteNameByLang(found.FindChild("left01"));
        found.ScaleTo(new Vector3(1, scaleY, 1), IconPopSeconds).Eased(Ease.OutBack);
    }

    protected override void SuperOnAwake()
    {
        if (Scenes.Find("Splash") is { } splash)
            NqWidgetTools.SetUIAnchorInSafeArea(splash);
        // The base call throws if a host already exists, so a second one gets no further: it
        // neither replaces the sprite hook nor subscribes to focus changes.
        base.SuperOnAwake();
        // Words drawn in both languages are prepared in the player's behind the loading scene, as the rest of the art is.
        Sprite.ShownInPlace = BixieUtils.GetSpriteNameByLang;
        Initialize();
        QXSound2D.PlayEffect("titlesound");
        // The call is made by method name, which is why LoadFirstScene is marked [Callable] though
        // no code calls it directly.
        CallLater(nameof(LoadFirstScene), SPLASH_WAIT_TIME);
        App.FocusChanged += OnFocusChanged;
    }

    protected override void OnDestroy()
    {
        // The event and the sprite hook are static and would outlast this object, so both are
        // released here.
        App.FocusChanged -= OnFocusChanged;
        Sprite.ShownInPlace = null;
        base.OnDestroy();
    }

    private static void Initialize()
    {
        Scenes.Find("FPS Counter")?.DestroyNow();
        QXUtils.CallAction_Void(QXUtils.ACTION_VOID_GAME_INIT_COMPLETE, "");
        RefreshPromotionAndRating();
        QXUtils.PrepareAdsFullScreen(Common.GOODLE_ADS_ID_INTERSTITIAL);
    }

    private static void RefreshPromotionAndRating()
    {
        QXUtils.UpdateMoreGameData(Common.THIS_APP_ID);
        QXUtils.CheckRatingOnStartup(Common.RATE_TITLE, Common.RATE_MESSAGE, Common.RATE_URL, Common.RATE_NEW_VERSION_RATE_AGAIN);
    }

    [Callable]
    private void LoadFirstScene() => Scenes.Load(FIRST_SCENE_NAME);

    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            QXUtils.ClearAllLocalNotifications();
            return;
        }

        // Must be set on each loss of focus, as ApplicationWillEnterForeground subtracts it from
        // the current time.
        mEnterBackgroundTime = Clock.Instant;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Left at {Clock.Now:s}"));
        // These three stay queued only while the player is away, since regaining focus clears all
        // local notifications.
        QXUtils.AddCommonLocalNotifications(Reminder("nextday"), Reminder("thirdday"), Reminder("fourthday"));
    }

    /// <summary>
    /// The strings table must hold a row for each day used above, such as "notifi:nextday"; the
    /// result is used without a null check.
    /// </summary>
    private static string Reminder(string day) => StringsTemplate.Tem("notifi", day)!.text;
}
