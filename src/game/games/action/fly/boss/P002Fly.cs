/*
 * Leads the game from its intro to its end through currentStatus, which P002Bixie reads in every
 * Update to allow steering. After loading, a greeting plays, then Tutorial shows its card or goes
 * straight to StartGame. That shows the boss banner, whose finish callback sets Play and starts
 * the saucer. ShowSuccessEffect sets Finish, and the game is finished when its banner is done.
 */
namespace Bixie.Game.Fly;

/// <summary>The Fly pair's second game: Bixie dodges the saucer's bombs until enough of them have come back to it.</summary>
public sealed class P002Fly : FlyPage
{
    private const string TutorialKey = "IsTutorialFly2";
    private const float IntroSeconds = 2;
    private const float TutorialOutSeconds = 0.5f;
    private const float VanishDelay = 0.2f;

    private P002Bixie bixie = null!;
    private BossEffect bossBanner = null!;

    public enum FlyStatus
    {
        IntroIn,
        Play,
        Finish,
    }

    public FlyStatus currentStatus { get; private set; }

    public P002Ufo ufo { get; private set; } = null!;

    /// <summary>The bombs that are out. One that is gone stays listed until the saucer clears it away.</summary>
    public List<P002Bullet> mBulletList { get; } = [];

    /// <summary>One bomb goes off, and the others vanish.</summary>
    public void BulletBomb(SceneObject go)
    {
        // Calls into bombs that are destroyed but still listed are avoided by the filter.
        foreach (var bomb in mBulletList.Where(bomb => bomb.IsAlive))
        {
            // The bomb that hit goes off at once and the others hide 0.2 seconds later. If the
            // object belongs to no listed bomb, they all hide.
            if (bomb.Owner == go)
                bomb.Bomb();
            else
                bomb.CallLater(nameof(P002Bullet.Hide), VanishDelay);
        }
    }

    public void ShowSuccessEffect()
    {
        // Set at the start of the banner, not at its end, so that she cannot be steered while it
        // plays.
        currentStatus = FlyStatus.Finish;
        new BossBar(UiRoot.Descendant("life")).Leave();
        var banner = UiRoot.Descendant<SuccessEffect>("SuccessEffect");
        banner.SetFinishCallBack(() =>
        {
            FinishGame();
            banner.Owner.Active = false;
        });
        banner.Owner.Active = true;
    }

    protected override PageNumber GetPageNum() => PageNumber.P002;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        // The saucer comes first, because the banner and the tutorial card are dressed by its
        // UfoType.
        ufo = P002Ufo.LoadUfo();
        bixie = Scenes.Require("Art").Descendant<P002Bixie>("bixie");
        bossBanner = UiRoot.Descendant<BossEffect>("BossInEffect");
        // Only registered here; it runs after StartGame has activated the banner.
        bossBanner.SetFinishCallBack(() =>
        {
            currentStatus = FlyStatus.Play;
            ufo.StartMove();
        });
        bossBanner.ChangeBoss(ufo.UfoType);
        DressTutorial(UiRoot.Descendant("tutorial/card/show"), ufo.UfoType);
    }

    /// <summary>The card shows the saucer of this fight, and its bomb.</summary>
    private static void DressTutorial(SceneObject show, int look)
    {
        show.Descendant<Skeleton>("saucer").Skin = $"ufo{look}";
        NqWidgetTools.ChangeUISprite(show.Descendant<SpriteWidget>("bomb"), $"ball{look}");
    }

    protected override void OnFinishLoading()
    {
        base.OnFinishLoading();
        bixie.FlyPoint();
        ufo.Happy();
        Common.PlaySoundEffect("Bixie:p002_vo01");
        Tween.After(IntroSeconds, Tutorial);
    }

    private void Tutorial()
    {
        // Zero means that the card has not been shown. The mark is set as the card opens, not when
        // it is dismissed.
        if (Preferences.GetInt(TutorialKey) != 0)
        {
            StartGame();
            return;
        }

        Preferences.SetInt(TutorialKey, 1);
        var panel = UiRoot.Descendant("tutorial");
        BixieUtils.AutoSetLabel(panel);
        panel.Active = true;
        panel.Add<WidgetEventDelegate>().OnTouchBegin += OnTurorialTouchBegin;
    }

    private void OnTurorialTouchBegin(WidgetEventDelegate sender)
    {
        // The card stays active for another half second, and a second touch in that time would
        // start the game again.
        sender.OnTouchBegin -= OnTurorialTouchBegin;
        sender.Owner.Require<Animator>().Play("tutorial@out");
        // Waits for the out animation, which would be cut off if the card were deactivated at
        // once. The boss banner already starts meanwhile.
        Tween.After(TutorialOutSeconds, () => sender.Owner.Active = false);
        StartGame();
    }

    private void StartGame() => bossBanner.Owner.Active = true;
}
