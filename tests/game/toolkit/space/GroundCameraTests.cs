/*
 * Moves a TMCameraMoveZoom over the "Ground" scene by drags, pinches and calls from code. The main
 * rule is that the ground point under the finger stays under it, which AssertSeenAt checks by
 * projecting the point back to the screen. The limits of the outline and of the distance override
 * that rule, and a glide can be finished at once with FixPositionToDest.
 */
using static Bixie.Game.Tests.Toolkit.SpaceStage;

namespace Bixie.Game.Tests.Toolkit;

public class GroundCameraTests
{
    [IsolatedFact]
    public void TheGroundFollowsTheFingerAsFarAsItsOutline()
    {
        var camera = Open<TMCameraMoveZoom>("Ground");
        Assert.Equal(20, camera.CalcDistanceOfPointToGround(camera.Owner.Position), 0.01f);

        var (spot, to) = (new Vector3(-2, 0, -3), Middle + new Vector2(200, 100));
        Stage.Drag(Seen(spot), to);
        AssertSeenAt(to, spot);

        Stage.Drag(Middle, Middle + new Vector2(600, 0));
        // The ground follows the finger to the right, so the camera goes left, until the outline
        // stops it at -10.
        Assert.Equal(-10, camera.Owner.Position.X, 0.01f);
    }

    [IsolatedFact]
    public void APinchKeepsItsGroundAndHandsOverToTheFingerThatStays()
    {
        var camera = Open<TMCameraMoveZoom>("Ground");
        var (spot, distance) = (new Vector3(-3, 0, 1), 0f);
        var focus = Seen(spot);
        camera.OnZoom += (_, reported) => distance = reported;

        TwoFingers(TouchPhase.Began, focus, 100);
        TwoFingers(TouchPhase.Moved, focus, 100 + 0.2f * Screen.Width);
        // Spreading the fingers by a fifth of the screen's width brings the camera from 20 to 12.
        Assert.Equal(12, distance, 0.01f);
        TwoFingers(TouchPhase.Moved, focus, 800);
        // Fingers 800 apart ask for less than 10, the nearest allowed.
        Assert.Equal(10, distance, 0.01f);
        AssertSeenAt(focus, spot);

        // At 800 apart finger 2 is 400 to the right of the focus. Once finger 1 is gone, a step of
        // 30 must move the ground by 30, without a jump.
        var stays = focus + new Vector2(400, 0);
        Finger(1, TouchPhase.Ended, focus - new Vector2(400, 0));
        Finger(2, TouchPhase.Moved, stays + new Vector2(30, 0));
        AssertSeenAt(focus + new Vector2(30, 0), spot);
    }

    [IsolatedFact]
    public void TouchesFromWidgetsObstaclesAndPausesCountForNothingUntilAllAreLifted()
    {
        var camera = Open<TMCameraMoveZoom>("Ground");
        var place = camera.Owner.Position;
        foreach (var name in new[] { "UI Root/button", "obstacle" })
        {
            Stage.Drag(Stage.PointOf(Scenes.Require(name)), Middle, release: false);
            // This finger lands on open ground, but the first press has already spoiled the touch.
            // It stays without effect even after the first finger is lifted.
            Finger(2, TouchPhase.Began, Middle / 2);
            Finger(Touch.MouseId, TouchPhase.Ended, Middle);
            Finger(2, TouchPhase.Moved, Middle);
            Finger(2, TouchPhase.Ended, Middle);
        }

        camera.Pause();
        Stage.Drag(Middle, Middle / 2, release: false);
        // The finger pressed during the pause is still down, so its next move must not count
        // either.
        camera.Play(needSavePos: true);
        Finger(Touch.MouseId, TouchPhase.Moved, Middle);
        Finger(Touch.MouseId, TouchPhase.Ended, Middle);
        AssertNear(place, camera.Owner.Position);

        Stage.Drag(Middle, Middle + new Vector2(100, 0));
        // A new press works again, which shows that the ignored ones have not locked the camera.
        Assert.True(camera.Owner.Position.X < place.X - 1);
    }

    [IsolatedFact]
    public void ItGlidesToWhereCodeSendsIt()
    {
        var camera = Open<TMCameraMoveZoom>("Ground");
        var target = new Vector3(6, 0, 0);
        camera.MoveSmoothness = 1;
        camera.MoveToTarget(target);
        Stage.Frames(1);
        // One frame covers a sixtieth of the way: 6 / 60 = 0.1.
        Assert.Equal(0.1f, camera.Owner.Position.X, 0.001f);

        camera.LimitTargetInViewPortRegion(target, 0.6f, 0.2f, 0.8f, 0.4f);
        camera.FixPositionToDest();
        // The target would stand at the middle, (0.5, 0.5). The nearest point of the region from
        // (0.6, 0.2) to (0.8, 0.4) is (0.6, 0.4).
        AssertSeenAt(Screen.Size * new Vector2(0.6f, 0.4f), target);

        camera.SetCameraDisToGround(3);
        camera.FixPositionToDest();
        // The 3 asked for is raised to the smallest distance of 10.
        Assert.Equal(10, camera.CalcDistanceOfPointToGround(camera.Owner.Position), 0.01f);
    }
}
