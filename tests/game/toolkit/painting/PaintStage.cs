namespace Bixie.Game.Tests.Toolkit;

/// <summary>Plain pictures to paint on, and a look at the result.</summary>
internal static class PaintStage
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    public static void AddPicture(string name, int width, int height) => Stage.AddFile($"Test/{name}.svg", $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}">
          <rect width="{width}" height="{height}" fill="{name}"/>
        </svg>
        """);

    /// <summary>A screen point, counted from the middle.</summary>
    public static Vector2 At(float x, float y) => Screen.Size / 2 + new Vector2(x, y);

    public static Color Seen(Vector2 point) => Surface.Capture().GetPixel((int)point.X, (int)point.Y);

    /// <summary>Calls back for every press and drag on an object.</summary>
    public static void OnTouch(SceneObject target, Action<Pointer> pressed, Action<Pointer> dragged, Action? released = null) =>
        target.Add(new Finger(pressed, dragged, released));

    private sealed class Finger(Action<Pointer> pressed, Action<Pointer> dragged, Action? released) : Component, ITouchHandler
    {
        public void OnPress(Pointer pointer) => pressed(pointer);

        public void OnDrag(Pointer pointer) => dragged(pointer);

        public void OnRelease(Pointer pointer) => released?.Invoke();
    }
}
