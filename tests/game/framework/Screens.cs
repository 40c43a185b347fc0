namespace Bixie.Game.Tests;

/// <summary>The least scene that has a world and an interface.</summary>
public static class Screens
{
    /// <summary>Shows widgets, written as the items of a list in brackets, over a world that is all blue.</summary>
    public static void ShowWidgets(string widgets) => Stage.Show($$"""
        - { name: Main Camera, at: [0, 0, -10], Camera: { background: 0000FF, cullingMask: all } }
        - name: UI Root
          layer: UI
          UIRoot:
          children: [{ name: Camera, Camera: { size: 1, depth: 5, near: -10, cullingMask: UI }, UICamera: {} },
            {{widgets.ReplaceLineEndings("\n    ")}}]
        """);
}
