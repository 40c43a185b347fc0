/*
 * Checks the joint chains of the "Chain" scene: an IKAnim that reaches for a ball, an IKLookAt
 * that turns a head and its eyes, and the Entity that plays the clip beneath them. The solvers
 * take over from the clip and hand back to it over some time, so the tests look both shortly after
 * a call and again later. Angles are measured against the ball's place, and clip passes are
 * counted through the completion event.
 */
using TMIK;
using static Bixie.Game.Tests.Toolkit.SpaceStage;
using Entity = Bixie.Game.Toolkit.Clips.Entity;

namespace Bixie.Game.Tests.Toolkit;

public class KinematicsTests
{
    [IsolatedFact]
    public void TheChainTakesOverFromItsClipReachesADraggedBallAndHandsBack()
    {
        var chain = Open<IKAnim>("Chain");
        var (ball, tip) = (chain.IKTailTarget!, chain.Bones[^1].Trans);
        ball.Require<TouchEventTrigger>().onTouchMoved = (_, touch) => ball.Position = touch.worldPosition;
        chain.Owner.Require<Entity>().PlayAnimation("rest", Repeat.Loop, 0);
        Stage.Frames(2);
        var atRest = tip.Position;

        chain.Play();
        Scenes.FindAll<IKLookAt>()[0].Play();
        Stage.Frames(2);
        // The chain starts from the clip's pose and blends in, so after two frames the tip has
        // hardly left its rest.
        AssertNear(atRest, tip.Position, 0.2f);
        Stage.Drag(Stage.PointOf(ball), Seen(new(-0.5f, 2.5f, 0)));
        Stage.Run(2);
        AssertNear(new(-0.5f, 2.5f, 0), tip.Position, 0.05f);

        chain.Stop();
        Stage.Frames(2);
        // Stopping blends out as well: the tip is still near the ball after two frames and back in
        // the clip's pose 0.4 seconds later.
        AssertNear(ball.Position, tip.Position, 0.3f);
        Stage.Run(0.4f);
        AssertNear(atRest, tip.Position);
    }

    [IsolatedFact]
    public void LimitsAndWeightsHoldJointsBack()
    {
        var chain = Open<IKAnim>("Chain");
        (chain.TargetType, chain.IKTailPos, chain.Bones[2].Weight) = (IKTailType.Position, new(-4, -5, 0), 0);
        // No buffer time and no delay, so the solver has full effect from the start.
        chain.Play(bufferTime: 0, delay: 0);
        Stage.Run(2);
        // The third joint keeps its angle of 0, as its weight is 0.
        Assert.Equal([-60, 0, 0], chain.Bones[..3].Select(bone => MathF.Round(bone.Trans.LocalAngle)));

        chain.ResetBonesDefaultLocalRotation();
        Stage.Run(2);
        Assert.Equal(-101.3f, chain.Owner.Angle, 0.5f);
    }

    [IsolatedFact]
    public void TheHeadTurnsWithinItsLimitAndTheEyesDoTheRest()
    {
        var look = Open<IKLookAt>("Chain");
        var (head, eye, ball) = (look.Owner, look.Bones[2].Trans, look.IKTailTarget!);
        // The joints look along their backward direction, hence the minus sign.
        float Miss(SceneObject joint) => Turns.AngleBetween(-joint.Forward, ball.Position - joint.Position);

        // The ball stands 60 degrees to the side, as 100 / (100 / √3) is the tangent of 60. It is
        // far enough away that the distance between head and eye hardly matters. A miss of 15
        // means that the head turned by 45.
        ball.Position = head.Position + new Vector3(-100, 0, -100 / MathF.Sqrt(3));
        look.LookAtImmediate();
        Assert.Equal(15, Miss(head), 0.1f);
        Assert.Equal(0, Miss(eye), 0.1f);

        (look.Tolerance, ball.Position) = (5, head.Position + new Vector3(3, 1, -8));
        look.Play();
        Stage.Run(2);
        // The head stops at the edge of its tolerance of 5 degrees and does not go on to aim
        // exactly.
        Assert.Equal(5, Miss(head), 0.1f);

        var facing = head.Forward;
        look.Stop();
        ball.Position = Vector3.Zero;
        Stage.Run(1);
        // After the stop the head keeps its direction, although the ball has moved.
        AssertNear(facing, head.Forward);
    }

    [IsolatedFact]
    public void EachPassOfAClipIsReportedOnceAndSoIsAStop()
    {
        var entity = Open<Entity>("Chain");
        var passes = new List<int>();
        entity.OnAnimationCompletedWithName += (_, _, count) => passes.Add(count);

        entity.DelayPlayAnimation(0.5f, "rest", Repeat.Loop);
        Assert.Equal(2.3f, Stage.RunUntil(() => passes.Count == 1), 0.05f);
        entity.AnimationSpeed = 2;
        // A pass takes 1 second at speed 2, so the clip itself lasts 2.
        Assert.Equal(1, Stage.RunUntil(() => passes.Count == 2), 0.05f);
        Stage.Run(0.5f);
        entity.StopAnimation();
        Stage.Run(3);
        // Stopping halfway through the third pass reports it once; nothing follows in the 3
        // seconds after.
        Assert.Equal([1, 2, 3], passes);

        foreach (var mode in new[] { Repeat.Once, Repeat.Hold })
        {
            passes.Clear();
            entity.PlayAnimation("rest", mode, 0, maxAniCompletedProcess: 0.5f);
            // The speed is still 2, so half of the clip is over after 0.5 seconds. The pass is
            // reported there and not again at the clip's end.
            Assert.Equal(0.5f, Stage.RunUntil(() => passes.Count == 1), 0.05f);
            Stage.Run(3);
            Assert.Equal([1], passes);
        }
    }
}
