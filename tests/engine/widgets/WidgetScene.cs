namespace Bixie.Engine.Tests;

internal static class WidgetScene
{
    public static readonly Vector2 Middle = new(Screen.DesignWidth / 2f, Screen.DesignHeight / 2f);

    /// <summary>Shows a world and a widget tree, each given as a YAML list in brackets.</summary>
    public static void Show(string widgets, string world = "[]") => Stage.Show($$"""
        [ { name: Main Camera, at: [0, 0, -10], Camera: { size: 3.84, cullingMask: Default } },
          { name: Art, children: {{world}} },
          { name: UI Camera, Camera: { size: 1, depth: 1, cullingMask: UI, near: -10, background: null }, UICamera: },
          { name: UI Root, layer: UI, UIRoot: , Panel: , children: {{widgets}} } ]
        """);
}
