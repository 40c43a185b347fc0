/*
 * SuperAwake lays out the toys and gives the board StartFinding as its callback. Once the intro is
 * over, a poll switches the board on, and the callback then starts the clock and opens touches
 * through AwaitToy. The drag handlers count findCount up to LostToys, after which FinishFind plays
 * the closing story and a second poll ends the game. The wanted toys' names stay in GameManager,
 * where P008Find picks them up.
 */
namespace Bixie.Game.Find;

/// <summary>The Find pair's first game: a board shows a toy's shadow, and the player drags that toy onto it.</summary>
public sealed partial class P007Find : FindPage
{
    private const int Slots = 12;
    private const string FinishStory = "UI/P007Find1/Timeline/P007Finish";
    private const float PollSeconds = 0.016f;
    private const float FirstIntroPollSeconds = 0.01f;
    /// <summary>
    /// The first look at the finish story comes after a full second, the later ones every 0.016
    /// seconds.
    /// </summary>
    private const float FirstFinishPollSeconds = 1;

    private readonly List<SpriteWidget> allItemList = [];
    private FingerMoveTip moveFingerTip = null!;

    public int findCount { get; private set; }

    public P007FindItemBoard mFindBoard { get; private set; } = null!;

    /// <summary>The toys that still lie in the park.</summary>
    public IReadOnlyList<SpriteWidget> Toys => allItemList;

    protected override PageNumber GetPageNum() => PageNumber.P007;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        mItemLayerGo = UiRoot.Descendant("itemLayer");
        mDragOutItemLayerGo = UiRoot.Descendant("dragOutItemLayer");
        moveFingerTip = UiRoot.Descendant<FingerMoveTip>("hand");
        mFindBoard = UiRoot.Descendant<P007FindItemBoard>("FindItemBoard");
        // Set before CheckIsIntroTimelineFinish switches the board on, so the callback is in place
        // for its first change.
        mFindBoard.SetChangeFinishCallback(StartFinding);
        LoadItem();
        GameManager.Instance.ResetResult(GamePair.Find);
    }

    protected override void OnFinishLoading()
    {
        base.OnFinishLoading();
        // The base call has just started the intro, so the poll finds it playing rather than not
        // yet begun.
        CallEvery(nameof(CheckIsIntroTimelineFinish), FirstIntroPollSeconds, PollSeconds);
    }

    private static List<int> Draw(int count, IEnumerable<int> from)
    {
        // Shuffles a copy, so the caller's list keeps its order. The count may not exceed the
        // number of entries, or the range throws.
        List<int> shuffled = [.. from];
        BixieUtils.Reshuffle(shuffled);
        return shuffled[..count];
    }

    private void LoadItem()
    {
        var chooseItemList = Draw(Slots, Enumerable.Range(1, AllToys));
        // Drawn from the 12 toys laid out, not from all 20, so each wanted toy can be found in the
        // park.
        var wantItemList = Draw(LostToys, chooseItemList);
        foreach (var (index, number) in chooseItemList.Index())
        {
            // Places are numbered from 1, so index 0 goes to "pos1" and index 11 to "pos12".
            var toy = mItemLayerGo.Descendant<SpriteWidget>($"pos{index + 1}");
            ShowToy(toy, ToyName(number));
            MakeDraggable(toy.Owner);
            allItemList.Add(toy);
        }

        var wanted = GameManager.Instance.p007WantItemNameList;
        // The list outlives this page, and names left from an earlier game would add to the five.
        wanted.Clear();
        wanted.AddRange(wantItemList.Select(ToyName));
    }

    [Callable]
    private void CheckIsIntroTimelineFinish()
    {
        if (playable.IsPlaying)
            return;
        // Stops the poll from inside, so the board is switched on once.
        CancelCalls(nameof(CheckIsIntroTimelineFinish));
        mFindBoard.Owner.Active = true;
    }

    private void StartFinding()
    {
        isFindingStatus = true;
        AwaitToy();
    }

    private void AwaitToy()
    {
        canTouch = true;
        StartFingerTip();
    }

    private void StartFingerTip()
    {
        Log.Info(nameof(StartFingerTip));
        // The tip leads from the toy the board wants now to its picture. If no toy on the list is
        // wanted, it starts from zero.
        moveFingerTip.startPos = allItemList.Find(mFindBoard.Wants)?.Owner.Position ?? Vector3.Zero;
        moveFingerTip.endPos = mFindBoard.PicturePosition;
        moveFingerTip.PlayFingerTip();
    }

    private void EndFingerTip()
    {
        Log.Info(nameof(EndFingerTip));
        moveFingerTip.StopFingerTip();
    }

    private void FinishFind()
    {
        // Stops the clock before the closing story, so that its length is not counted.
        isFindingStatus = false;
        // Uses the same timeline as the intro, so the second poll can watch the same IsPlaying.
        playable.Play(FinishStory);
        CallEvery(nameof(CheckIsFinishTimelineFinish), FirstFinishPollSeconds, PollSeconds);
        Celebrate(Art);
        if (IsBattle)
            Common.PlaySoundEffect("Bixie:p007_vo05");
        EndFingerTip();
    }

    [Callable]
    private void CheckIsFinishTimelineFinish()
    {
        if (playable.IsPlaying)
            return;
        // Cancelled before the game is finished, so that FinishGame is not called again by the
        // next poll.
        CancelCalls(nameof(CheckIsFinishTimelineFinish));
        Log.Info("CheckIsFinishTimelineFinish Finish");
        TakePhotoIfDue();
        FinishGame();
    }
}
