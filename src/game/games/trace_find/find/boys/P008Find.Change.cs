/*
 * ResetBoys runs the whole interlude as one tween sequence: the caught boy shows the next face, is
 * pulled into the monster and shrinks away, then the faces are applied and ThrowBoysOut sends
 * three boys back to their places. Touches stay refused until AwaitChoice at its end.
 */
namespace Bixie.Game.Find;

// Between two choices the monster gives the boy a new face, whirls him in, and throws out three of him.
public sealed partial class P008Find
{
    private const float BeatSeconds = 1;
    private const float StudySeconds = 4;
    private const float PullSeconds = 1;
    private const float PulledScale = 0.4f;
    private const float GulpSeconds = 0.2f;
    private const float WindUpSeconds = 0.5f;
    private const float LeapSeconds = 1;
    private const float LeapHeight = 1;
    private const float GrowSeconds = 0.5f;
    private const float BoyScale = 0.75f;

    private void ResetBoys()
    {
        // Must be read before SetBoyFaceData, which draws a new theRightBoyNo and so makes RealBoy
        // someone else.
        var caught = RealBoy;
        SetBoyFaceData();
        // The steps add up to 1 + 1 + 4 + 1 + 0.2 + 1 + 0.5 + 1 = 9.7 seconds before the next
        // choice.
        Tween.Sequence()
            .Wait(BeatSeconds)
            .Call(() => monster.Skeleton.PlayThenLoop("aniChange", "aniHappy"))
            .Wait(BeatSeconds)
            .Call(() => Bewitch(caught))
            .Wait(StudySeconds)
            .Call(monster.Whirl)
            .Append(caught.Owner.MoveTo(monster.Owner.Position, PullSeconds))
            .Join(caught.Owner.ScaleTo(PulledScale, PullSeconds))
            .Append(caught.Owner.ScaleTo(0, GulpSeconds))
            .Wait(BeatSeconds)
            .Call(ChangeBoyFace)
            .Wait(WindUpSeconds)
            .Call(ThrowBoysOut)
            .Wait(LeapSeconds)
            .OnComplete(AwaitChoice);
    }

    private void Bewitch(P008Boy boy)
    {
        boy.Skeleton.Play("aniIdle", loop: true);
        // boyRight already holds the new face as data, but does not wear it until ChangeBoyFace.
        boy.SetRightFace(boyRight.mFaceData, playParticle: true);
    }

    private void ThrowBoysOut()
    {
        monster.Vanish();
        foreach (var boy in mBoyList)
        {
            boy.HideShadow(isWithAni: false);
            // All start from nothing, or the one whom the monster stood in for would be marked by his size.
            (boy.Owner.Position, boy.Owner.LocalScale, boy.Owner.Active) = (monster.Owner.Position, Vector3.Zero, true);
            Common.PlaySoundEffect("P008:p008_boyout");
            // Lands where InitBoy saved him. He is full-grown halfway through the leap.
            boy.Owner.JumpLocalTo(boy.Owner.GetSavedLocalPositon(), LeapHeight, LeapSeconds).OnComplete(boy.ShowShadow);
            boy.Owner.ScaleTo(BoyScale, GrowSeconds);
        }
    }
}
