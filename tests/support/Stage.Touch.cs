/*
 * Plays a finger and a keyboard by feeding input and stepping the game loop after each event, so
 * that the game sees every phase in a frame of its own. Each tap ends up as a drag of no length.
 */
namespace Bixie.Testing;

public static partial class Stage
{
    /// <summary>Where on the screen an object's touch area, or else the object, is.</summary>
    public static Vector2 PointOf(SceneObject target) => Pointer.AimAt(target);

    public static void Tap(string path) => Tap(Scenes.Require(path));

    public static void Tap(SceneObject target) => Tap(PointOf(target));

    public static void Tap(Vector2 screenPoint) => Drag(screenPoint, screenPoint, seconds: 0);

    public static void Drag(Vector2 from, Vector2 to, float seconds = 0.25f, bool release = true)
    {
        Feed(TouchPhase.Began, from);
        // A float, so step / steps is a fraction: of 15 steps, the third is 0.2 of the way. Zero
        // seconds gives no Moved frames.
        var steps = MathF.Round(seconds / GameLoop.FrameSeconds);
        for (var step = 1; step <= steps; step++)
            Feed(TouchPhase.Moved, Vector2.Lerp(from, to, step / steps));
        if (release)
            Feed(TouchPhase.Ended, to);
    }

    public static void Press(Key key)
    {
        Input.Feed(key, isDown: true);
        Frames(1);
        Input.Feed(key, isDown: false);
        Frames(1);
    }

    private static void Feed(TouchPhase phase, Vector2 point)
    {
        Input.Feed(Touch.MouseId, phase, point);
        Frames(1);
    }
}
