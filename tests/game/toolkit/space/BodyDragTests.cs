/*
 * Drags a crate with physics about the "Drag" scene through TMDragRigidBody and checks how the
 * body moves, what holds it back and what is restored on release. Each test starts from Landed,
 * which waits until the crate has come to rest, then holds it by screen points that SpaceStage
 * works out from world points. The body trails the finger, so time must run before its place is
 * read.
 */
using static Bixie.Game.Tests.Toolkit.SpaceStage;

namespace Bixie.Game.Tests.Toolkit;

public class BodyDragTests
{
    [IsolatedFact]
    public void TheBodyFollowsOneFingerAndFallsWhenItIsLifted()
    {
        var (drag, body) = Landed();
        var (events, to) = (new List<string>(), Middle + new Vector2(300, 150));
        drag.OnTouchBegin += _ => events.Add("begin");
        // IsDragging must already be false when the end is reported; "end, held" would fail the
        // comparison below.
        drag.OnTouchEnd += sender => events.Add(sender.IsDragging ? "end, held" : "end");

        Stage.Drag(Stage.PointOf(drag.Owner), to, release: false);
        Stage.Run(2);
        // A second finger pressed on the held crate and moved away must not pull it along.
        Finger(2, TouchPhase.Began, to);
        Finger(2, TouchPhase.Moved, Middle);
        Finger(2, TouchPhase.Ended, Middle);
        Stage.Run(0.5f);
        AssertSeenAt(to, drag.Owner.Position);
        // Friction is taken away while the crate is held; the release below brings back the plain
        // material and the drag of 0.1.
        Assert.Equal(0, drag.Owner.Require<Collider3D>().Material.Friction);

        Finger(Touch.MouseId, TouchPhase.Ended, to);
        Stage.Run(3);
        Assert.Equal(["begin", "end"], events);
        Assert.Equal((0.1f, ContactMaterial.Plain), (body.Drag, drag.Owner.Require<Collider3D>().Material));
        Assert.Equal(0.5f, drag.Owner.Position.Y, 0.03f);
    }

    [IsolatedFact]
    public void ALockedAxisAndASolidBothHoldItBack()
    {
        var (drag, _) = Landed();
        drag.MoveScale = new(1, 0, 0);
        // The finger asks for (-5, 4, 0). The scale leaves out the height, so the crate stays at
        // 0.5, and a solid stops it at x -3.
        Stage.Drag(Stage.PointOf(drag.Owner), Seen(new(-5, 4, 0)), seconds: 1, release: false);
        Stage.Run(2);
        AssertNear(new(-3, 0.5f, 0), drag.Owner.Position, 0.1f);
    }

    [IsolatedFact]
    public void HeldByACornerItTurnsAndComesNearer()
    {
        var (drag, _) = Landed();
        (drag.IsCenter, drag.ApproachDistance, drag.UseGravity) = (false, 2, true);
        // The point lies at height 0.9 while the crate's centre rests at 0.5, so the pull acts off
        // centre and turns it.
        var corner = new Vector3(0.4f, 0.9f, -0.5f);
        Stage.Drag(Seen(corner), Middle, seconds: 1, release: false);
        Stage.Run(3);
        Assert.True(Turns.AngleBetween(Quaternion.Identity, drag.Owner.Rotation) > 20);
        // The crate starts near z 0, and an approach of 2 brings it to about -2, towards the
        // camera.
        Assert.InRange(drag.Owner.Position.Z, -3, -1.5f);
    }

    [IsolatedFact]
    public void TakenFromTheFingerOrHiddenItIsItselfAgain()
    {
        var (drag, body) = Landed();
        drag.OnTouchEnd += _ => Assert.Fail("Nobody is to be told.");
        // Hiding comes last, as the loop does not show the crate again and a later press would
        // miss it.
        foreach (var takeAway in new Action[] { drag.RemoveFoucs, () => drag.Owner.Active = false })
        {
            var point = Stage.PointOf(drag.Owner);
            Finger(1, TouchPhase.Began, point);
            Assert.False(body.HasGravity);
            takeAway();
            Finger(1, TouchPhase.Ended, point);
            // Gravity must be back and the drag over although the finger's own release came too
            // late to count.
            Assert.Equal((true, false), (body.HasGravity, drag.IsDragging));
        }
    }

    [IsolatedFact]
    public void TheToolkitsOtherHelpersKnowSolidsToo()
    {
        var crate = Landed().Drag.Owner;
        var (point, lawn, clicks) = (Stage.PointOf(crate), Scenes.Require("lawn"), 0);
        bool Hits(SceneObject target, bool all) =>
            QXUtils.IsScreenPointHitGameObject(point.WithZ(0), target, Camera.Main, out _, all);
        // The crate stands before the lawn at this point. Without "all" the nearest hit alone
        // counts; with it the lawn behind is found too.
        Assert.Equal([true, false, true], [Hits(crate, all: false), Hits(lawn, all: false), Hits(lawn, all: true)]);

        var listener = crate.Add<WidgetEventListener>();
        listener.onClick = (_, _) => clicks++;
        Stage.Tap(point);
        // With the collider off the second tap reaches nothing, so the count stays at 1.
        NqWidgetTools.SetColliderEnabledRecursively(crate, false);
        Stage.Tap(point);
        Assert.Equal((1, false), (clicks, listener.ColliderEnabled));
    }

    private static (TMDragRigidBody Drag, Body3D Body) Landed()
    {
        var drag = Open<TMDragRigidBody>("Drag");
        Stage.Run(2);
        return (drag, drag.Owner.Require<Body3D>());
    }
}
