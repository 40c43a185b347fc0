/*
 * Opens the scenes for the tests of things in space and gives them their shared means: Seen turns
 * world points into screen points, Finger and TwoFingers feed touches, and the asserts compare
 * with a tolerance. Open comes first, since the others work on the scene and the main camera that
 * it loads.
 */
namespace Bixie.Game.Tests.Toolkit;

/// <summary>The small scenes in the folder beside this file, which are not shipped with the game.</summary>
internal static class SpaceStage
{
    public static Vector2 Middle => Screen.Size / 2;

    public static T Open<T>(string scene)
    {
        // The folder has to be mounted before Load can find the scene by name.
        ContentFiles.MountFolder(Path.Combine(ContentFiles.LocateFolder()!, "../tests/game/toolkit/space/content"));
        Stage.Load(scene);
        // Fails unless the scene holds exactly one T.
        return Scenes.FindAll<T>().Single();
    }

    public static Vector2 Seen(Vector3 point) => Camera.Main.WorldToScreen(point).XY;

    public static Color ColorAt(Vector2 point) => Surface.Capture().GetPixel((int)point.X, (int)point.Y);

    /// <summary>Fingers 1 and 2, side by side round a point.</summary>
    public static void TwoFingers(TouchPhase phase, Vector2 focus, float apart)
    {
        // Both fingers are fed before the one frame runs, so a pinch is seen as a single change.
        Input.Feed(1, phase, focus - new Vector2(apart / 2, 0));
        Input.Feed(2, phase, focus + new Vector2(apart / 2, 0));
        Stage.Frames(1);
    }

    public static void Finger(int id, TouchPhase phase, Vector2 point)
    {
        Input.Feed(id, phase, point);
        Stage.Frames(1);
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but found {actual}.");

    /// <summary>
    /// Depth is set to 0 on both sides, so the tolerance is in pixels on the screen.
    /// </summary>
    public static void AssertSeenAt(Vector2 screenPoint, Vector3 point, float pixels = 1) =>
        AssertNear(screenPoint.WithZ(0), Seen(point).WithZ(0), pixels);
}
