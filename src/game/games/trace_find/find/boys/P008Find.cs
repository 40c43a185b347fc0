/*
 * SuperAwake prepares the toys, the boss, the boys and the first deal of faces, and the intro then
 * calls ChangeBoyFace and, at its end, IntroTimelineFinish. From there AwaitChoice opens each
 * round, a tap closes it, and ResetBoys leads back to AwaitChoice until all toys are returned.
 * FinishFind then stops the clock and plays the escape. The rounds share theRightBoyNo, mFindCount
 * and canTouch.
 */
namespace Bixie.Game.Find;

/// <summary>The Find pair's second game: pick the boy in the portrait, while the mud monster poses as two others.</summary>
public sealed partial class P008Find : FindPage
{
    private const int BoyCount = 3;
    private const int PhotoChancePercent = 20;
    private const float HintDelay = 5;
    private const float SulkSeconds = 2;
    private const float EscapeSeconds = 3;

    private static readonly Vector3 Escape = new(12, 0, 0);
    private static readonly string[] HintSounds = ["P008:p008_3", "Bixie:p008_vo05"];

    private readonly List<P008Boy> mBoyList = [];
    private List<string> mlostFindItemName = [];
    private P008Boy boyRight = null!;
    private MudMonster monster = null!;
    private BubbleTip bubbleTip = null!;

    /// <summary>How many toys are back with their owner.</summary>
    public int mFindCount { get; private set; }

    public IReadOnlyList<P008Boy> Boys => mBoyList;

    /// <summary>Called by the intro at its end.</summary>
    [Callable]
    public void IntroTimelineFinish()
    {
        isFindingStatus = true;
        AwaitChoice();
    }

    protected override PageNumber GetPageNum() => PageNumber.P008;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        InitLostItem();
        InitBoss();
        InitBoy();
        // Needs mBoyList and boyRight from InitBoy. It only stores the faces on the boys; they are
        // worn from ChangeBoyFace on.
        SetBoyFaceData();
        bubbleTip = UiRoot.Descendant<BubbleTip>("bubble");
    }

    // In training there was no first game, and any five toys will do.
    private void InitLostItem()
    {
        // This is the list that P007Find filled, not a copy. It is copied before Clear, and
        // emptied so that a later start without the first game draws fresh toys.
        var found = GameManager.Instance.p007WantItemNameList;
        mlostFindItemName = found.Count > 0
            ? [.. found]
            : [.. BixieUtils.RandomIntNotRepeat(1, AllToys).Take(LostToys).Select(ToyName)];
        found.Clear();
        foreach (var (index, name) in mlostFindItemName.Index())
            ShowToy(TrayItem(index + 1), name);
    }

    private void InitBoss()
    {
        // Kept in GameManager because MudMonster reads it there for his skin, splashes and
        // particles.
        var bossNo = GameManager.Instance.p008BossNo = BixieUtils.RandomInt(1, MudMonster.Looks);
        monster = Art.Descendant<MudMonster>("mud");
        UiRoot.Descendant<BossEffect>("BossInEffect").ChangeBoss(bossNo);
    }

    private void InitBoy()
    {
        for (var number = 1; number <= BoyCount; number++)
        {
            var boy = Art.Descendant<P008Boy>($"boy{number}");
            boy.LoadChangeParticle();
            // Saved before anything moves him, as ThrowBoysOut uses it as his landing place.
            boy.Owner.SaveCurrentLocalPosition();
            boy.Owner.Add<WidgetEventDelegate>().OnTouchBegin += OnBoyTouchBegin;
            mBoyList.Add(boy);
        }

        boyRight = Art.Descendant<P008Boy>("boyRight");
        boyRight.LoadChangeParticle();
    }

    private SpriteWidget TrayItem(int itemNo) => UiRoot.Descendant<SpriteWidget>($"item{itemNo}");

    private void AwaitChoice()
    {
        canTouch = true;
        ShowBubbleTip();
        // A chance of 20 in 100 at each choice. FinishFind asks again, so there is a last occasion
        // when no round had one.
        if (NqUtils.RandomProbability(PhotoChancePercent, 100))
            TakePhotoIfDue();
    }

    private void ShowBubbleTip()
    {
        bubbleTip.PlayTip();
        // Both hints are due five seconds into the choice. StopBubbleTip has to name the same
        // sounds, hence the shared array.
        foreach (var sound in HintSounds)
            Common.PlaySoundEffect(sound, HintDelay);
    }

    private void StopBubbleTip()
    {
        bubbleTip.StopTip();
        foreach (var sound in HintSounds)
            Common.StopSoundEffect(sound);
    }

    private void FinishFind()
    {
        TakePhotoIfDue();
        // Update in FindPage adds to the time only while this is true, so the closing story does
        // not count against the player.
        isFindingStatus = false;
        UiRoot.Descendant("SuccessEffect").Active = true;
        // He sulks for 2 seconds, then runs 12 units to the right in 3, and the game finishes
        // after that.
        Tween.Sequence()
            .Wait(SulkSeconds)
            .Call(() => Celebrate(Art))
            .Call(monster.Flee)
            .Append(monster.Owner.MoveLocalBy(Escape, EscapeSeconds))
            .Call(() => Log.Info("game finish"))
            .OnComplete(FinishGame);
    }
}
