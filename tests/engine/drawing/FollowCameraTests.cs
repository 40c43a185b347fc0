/*
 * A camera following a moving body is checked for even motion, for staying on its rail, and for
 * returning exactly after a shake. Both tests show the same scene and read the camera's position
 * through View.
 */
namespace Bixie.Engine.Tests;

public class FollowCameraTests
{
    /// <summary>
    /// Two corners of the road coincide, which flattens it to a line from 0 to 100.
    /// </summary>
    private const string Flight = """
        - { name: road, PolygonCollider2D: [[0, 0], [0, 0], [100, 0]] }
        - { name: bixie, at: [-10, 3], Body2D: { kind: kinematic, velocity: [10, 0] } }
        - { name: camera, at: [0, 0, -10] }
        - name: rig
          FollowCamera: { target: bixie, view: camera, offset: [2, 0], damping: 0.2, within: road }
          CameraShake: { enabled: false }
        """;

    private static Vector3 View => Scenes.Find("camera")!.Position;

    [IsolatedFact]
    public void It_glides_evenly_after_fixed_step_motion_and_stays_on_its_rail()
    {
        Stage.Show(Flight);
        // The target plus offset is (-8, 3), which the road holds to its start.
        Assert.Equal(new(0, 0, -10), View);
        Stage.Run(4);

        foreach (var seconds in (float[])[0.016f, 0.007f, 0.033f, 0.016f, 0.05f, 0.011f])
        {
            var before = View.X;
            GameLoop.Step(seconds);
            Assert.Equal(10 * seconds, View.X - before, 0.002f);
        }

        Stage.Run(12);
        Assert.InRange(Vector3.Distance(new(100, 0, -10), View), 0, 0.001f);
    }

    [IsolatedFact]
    public void A_shake_leaves_the_rail_and_no_trace()
    {
        Stage.Show(Flight);
        var shake = Scenes.Find("rig")!.Require<CameraShake>();

        shake.Enabled = true;
        // The rail has no height, so only the shake can lift the view.
        Stage.RunUntil(() => View.Y > 0.05f, timeout: 0.5f);
        shake.Enabled = false;
        Stage.Frames(1);

        Assert.Equal(new(0, 0, -10), View);
    }
}
