namespace Bixie.Game.Core;

/// <summary>The last page of a battle: it plays the closing story on "Art", which the Next button skips.</summary>
public class GameFinishPage : PBase
{
    private const float FirstPollSeconds = 0.1f;
    private const float PollSeconds = 0.016f;

    public PageNumber pageNumber;

    private Timeline playable = null!;
    private bool mIsShowFinish;

    /// <summary>Whether skipping the story also stops its sounds.</summary>
    protected virtual bool HushesSkippedStory => true;

    public override void OnClickNextButton()
    {
        base.OnClickNextButton();
        if (FinishOnce())
        {
            playable.SkipTo(playable.Duration);
            if (HushesSkippedStory)
                StartRoutine(HushSkippedStory());
        }
    }

    protected override PageNumber GetPageNum() => pageNumber;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        playable = Scenes.Require("Art").Require<Timeline>();
    }

    protected override void OnFinishLoading()
    {
        base.OnFinishLoading();
        if (!playable.Autoplay)
            playable.Play();
        ShowNextBtn();
        CallEvery(nameof(PollStory), FirstPollSeconds, PollSeconds);
    }

    [Callable]
    private void PollStory()
    {
        if (!playable.IsPlaying && FinishOnce())
            HideNextBtn();
    }

    private bool FinishOnce()
    {
        CancelCalls(nameof(PollStory));
        if (mIsShowFinish)
            return false;
        mIsShowFinish = true;
        FinishGame();
        return true;
    }

    // What still sounds from the story stops with it.
    private static IEnumerable<Wait> HushSkippedStory()
    {
        yield return Wait.EndOfFrame;
        QXSound2D.StopAllEffect();
        Common.PlaySoundEffect("Common:button");
    }
}
