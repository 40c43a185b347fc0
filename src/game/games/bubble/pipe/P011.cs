/*
 * Plays the opening timeline and polls it by a repeated call until it stops, then finishes the
 * page. Next takes the same way out through Leave.
 */
namespace Bixie.Game.Bubble;

/// <summary>The Bubble pair's opening story: the alien's tap is blocked, and Bixie dives in. Next skips it.</summary>
public sealed class P011 : PBase
{
    private const float FirstPollSeconds = 0.01f;
    private const float PollSeconds = 0.016f;

    private Timeline playable = null!;

    public override void OnClickNextButton()
    {
        base.OnClickNextButton();
        playable.Stop();
        Leave();
    }

    protected override PageNumber GetPageNum() => PageNumber.P011;

    protected override void OnFinishLoading()
    {
        base.OnFinishLoading();
        playable = Scenes.Require("Art").Require<Timeline>();
        playable.Play();
        CallEvery(nameof(CheckIsIntroTimelineFinish), FirstPollSeconds, PollSeconds);
        ShowNextBtn();
    }

    [Callable]
    private void CheckIsIntroTimelineFinish()
    {
        if (!playable.IsPlaying)
            Leave();
    }

    private void Leave()
    {
        // The poll is cancelled first, so that after Next has stopped the timeline it cannot find
        // it stopped and finish the page again.
        CancelCalls(nameof(CheckIsIntroTimelineFinish));
        FinishGame();
    }
}
