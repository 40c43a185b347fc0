/*
 * Turns an AutoFollowingCamera round its target in the "Orbit" scene and checks how the wall and
 * the limits hold it. Swipes change the angle and height, pinches the distance, and the camera's
 * place follows from all three on the next frame. The target stands at height 1, so a Height of 3
 * puts the camera at y 4.
 */
using static Bixie.Game.Tests.Toolkit.SpaceStage;

namespace Bixie.Game.Tests.Toolkit;

// From the hero, the wall blocks the view between 31.5 and 148.5 degrees.
public class OrbitCameraTests
{
    [IsolatedFact]
    public void ASwipeTurnsTheOrbitUntilItMeetsTheWall()
    {
        var camera = Open<AutoFollowingCamera>("Orbit");
        AssertNear(new(10, 4, 0), camera.Owner.Position);

        Stage.Drag(Middle, Middle + new Vector2(8, 0));
        Assert.Equal(1, camera.Angle, 0.001f);

        Stage.Drag(Middle, Middle + new Vector2(640, 0), seconds: 8 * GameLoop.FrameSeconds);
        // 8 pixels make a degree, so each of the eight frames asks for 10: 1, 11, 21, 31. The
        // next, 41, would lie behind the wall, so the swipe ends at 31.
        Assert.Equal(31, camera.Angle, 0.001f);
        Assert.InRange(camera.Owner.Position.Z, -5.001f, -4.9f);
        AssertSeenAt(Middle, camera.Target!.Position);

        Stage.Drag(Middle, Middle - new Vector2(640, 0));
        // 640 pixels back are 80 degrees: 31 - 80 = -49.
        Assert.Equal(-49, camera.Angle, 0.01f);
    }

    [IsolatedFact]
    public void ABlockedViewTurnsOutOfTheWallByTheShortWayOrElseStopsAtIt()
    {
        var camera = Open<AutoFollowingCamera>("Orbit");
        // The angle goes in steps of 2 to the nearer side: 60 down to 30, the first below 31.5,
        // and 120 up to 150, the first above 148.5.
        Assert.Equal([30, 150], new[] { 60, 120 }.Select(angle => camera.FixAngle(angle, 2)));
        Assert.Equal([5, float.MaxValue], new[] { 90, -90 }.Select(angle => camera.CalcDistanceTargetToBoundary(angle)));

        camera.Angle = 60;
        Stage.Frames(1);
        Assert.Equal(30, camera.Angle);

        (camera.Angle, camera.FixCameraAngle) = (90, false);
        Stage.Frames(1);
        // With the angle left at 90 the wall cuts the distance from 10 to 5. The height above the
        // target halves with it: 1 + 3 / 2 = 2.5.
        AssertNear(new(0, 2.5f, -5), camera.Owner.Position);
    }

    [IsolatedFact]
    public void HeightAndDistanceStayWithinTheirLimitsAndItTrailsTheTarget()
    {
        var camera = Open<AutoFollowingCamera>("Orbit");
        Stage.Drag(Stage.PointOf(Scenes.Require("UI Root/button")), Middle);
        Assert.Equal((0, 3), (camera.Angle, camera.Height));

        Stage.Drag(new(600, 760), new(600, 10));
        TwoFingers(TouchPhase.Began, Middle, 100);
        TwoFingers(TouchPhase.Moved, Middle, 200);
        Assert.Equal((10, 5), (camera.Height, camera.Distance));
        TwoFingers(TouchPhase.Moved, Middle, 10);
        // Height 10 above a target at 1 gives 11, and 12 is the greatest distance.
        AssertNear(new(12, 11, 0), camera.Owner.Position);

        camera.OpenSmooth = true;
        camera.Target!.Position += new Vector3(0, 0, 6);
        Stage.Frames(1);
        // With smoothing on, one frame covers a sixtieth of the target's step of 6.
        AssertNear(new(12, 11, 0.1f), camera.Owner.Position);
    }
}
