namespace Bixie.Game.Tests.Toolkit;

/// <summary>An empty page for the toolkit to stand on: two cameras and a widget root.</summary>
internal static class ToolkitStage
{
    public static SceneObject Root => Scenes.Require("UI Root");

    /// <param name="widgets">Further children of the widget root, in flow style.</param>
    /// <param name="world">Further roots, as lines of the scene.</param>
    public static FakeDevice Open(string widgets = "", string world = "")
    {
        var device = FakeDevice.Launch();
        ShowPage(widgets, world);
        return device;
    }

    /// <summary>Another page, in place of the last; the device stays.</summary>
    /// <inheritdoc cref="Open" path="/param"/>
    public static void ShowPage(string widgets = "", string world = "") => Stage.Show($$"""
            - { name: Main Camera, at: [0, 0, -10], Camera: { background: white } }
            - name: UI Root
              layer: UI
              UIRoot:
              Panel:
              children: [
                { name: Camera, Camera: { size: 1, depth: 1, cullingMask: UI, near: -10, far: 10 }, UICamera: },
                { name: Screen_Center, Anchor: Center },
                {{widgets.ReplaceLineEndings(" ")}} ]
            {{world}}
            """);

    public static SceneObject Spawn(string template) => Template.Instantiate($"UI/GeneralUI/Prefabs/{template}", Root);

    /// <summary>One step of one finger, at a point counted from the middle of the screen.</summary>
    public static void Touch(int finger, TouchPhase phase, float x = 0, float y = 0)
    {
        Input.Feed(finger, phase, Screen.Size / 2 + new Vector2(x, y));
        Stage.Frames(1);
    }

    public static void AssertNear(Vector2 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual.XY) <= tolerance, $"Expected {expected}, but found {actual}.");
}
