/*
 * Small scenes are drawn and the colours at chosen points compared, to pin down what cameras show
 * and in which order. Most tests call Show and then Seen, whose points are measured from the
 * middle of the screen with y upwards; the last one renders into a texture by hand. Art/flag is
 * one unit square with its origin at the lower left: red on the left, blue at the upper right and
 * clear at the lower right.
 */
using static Bixie.Engine.Tests.Pictures;

namespace Bixie.Engine.Tests;

public class CameraTests
{
    /// <summary>
    /// These fragments carry no braces, so that a case can append further properties inside its
    /// own.
    /// </summary>
    private const string RedSquare = "sprite: Art/square, color: FF0000";
    private const string BlueSquare = "sprite: Art/square, color: [0, 0, 1]";

    /// <summary>
    /// The first five cases rank sorting layer, order, material queue, nearness and group. The blue
    /// square's order of 9 counts only within its group, which stands at -1.
    /// </summary>
    [IsolatedFact]
    public void EachRuleOfOrderOutranksTheNext()
    {
        // Red stands first in the file, so each case has to bring it to the front against the rules below the one it tries.
        (string Red, string Blue)[] cases =
        [
            ($"SpriteRenderer: {{ {RedSquare}, sortingLayer: Popup }}", $"SpriteRenderer: {{ {BlueSquare}, order: 9 }}"),
            ($"SpriteRenderer: {{ {RedSquare}, order: 1 }}", $"SpriteRenderer: {{ {BlueSquare}, material: {{ queue: 4000 }} }}"),
            ($"at: [0, 0, 1], SpriteRenderer: {{ {RedSquare}, material: {{ queue: 4000 }} }}",
                $"SpriteRenderer: {{ {BlueSquare} }}"),
            ($"at: [0, 0, -1], SpriteRenderer: {{ {RedSquare} }}", $"SpriteRenderer: {{ {BlueSquare} }}"),
            ($"SpriteRenderer: {{ {RedSquare} }}", $"SortingGroup: -1, SpriteRenderer: {{ {BlueSquare}, order: 9 }}"),
            ($"SpriteRenderer: {{ {BlueSquare} }}", $"SpriteRenderer: {{ {RedSquare} }}"),
            ($"SpriteRenderer: {{ {RedSquare} }}", $"layer: UI, SpriteRenderer: {{ {BlueSquare} }}"),
            ($"SpriteRenderer: {{ {RedSquare} }}", $"at: [0, 0, -11], SpriteRenderer: {{ {BlueSquare} }}"),
        ];
        // In the sixth case the colours are swapped: with all else equal, the later object wins.
        // In the last two the blue square would win that tie, but the camera leaves out the UI
        // layer and what lies behind it at -11.
        Assert.All(cases, each =>
        {
            Show($"- {{ name: first, {each.Red} }}\n- {{ name: second, {each.Blue} }}");
            Assert.Equal(Red, Seen(0, 0));
        });
    }

    [IsolatedFact]
    public void OpacityMasksAndMaterialsShapeWhatIsBelowThem()
    {
        Show("""
            - name: window
              Opacity: 0.5
              WindowMask: { area: [-1, -1, 2, 2], radius: 1 }
              children:
                - { name: wall, Opacity: 0.4, scale: 6, SpriteRenderer: Art/square }
            - { name: shadow, at: [2, 0], SpriteRenderer: { sprite: Art/flag, color: [0, 1, 0], material: { silhouette: true } } }
            - { name: turned, at: [-2, 0], rotation: [0, 120, 0], SpriteRenderer: Art/flag }
            """);
        // The opacities multiply: 0.5 * 0.4 = 0.2 of white is 51, or 33 in hex. The point (0.9,
        // 0.9) lies about 1.27 from the centre, outside the corner's radius of 1.
        Assert.Equal(["333333", Black, Black], [Seen(0.9f, 0), Seen(0.9f, 0.9f), Seen(1.1f, 0)]);
        // A silhouette takes the tint alone, so the blue quarter turns green while the clear
        // quarter stays clear.
        Assert.Equal([Green, Black], [Seen(2.75f, 0.75f), Seen(2.75f, 0.25f)]);
        // The cosine of 120 degrees is -0.5, so the flag is mirrored and half as wide: -2.4 shows
        // its blue at 0.8, and -2.6 is past its edge.
        Assert.Equal([Red, Blue, Black], [Seen(-2.1f, 0.75f), Seen(-2.4f, 0.75f), Seen(-2.6f, 0.75f)]);
    }

    [IsolatedFact]
    public void ADeeperCameraDrawsOverInItsViewportAndConvertsPointsToMatch()
    {
        Show("""
            - name: inset
              at: [50, 0, -10]
              rotation: 90
              scale: 0.01
              Camera: { depth: 1, size: 1, cullingMask: UI, viewport: [0.5, 0.5, 0.5, 0.5], background: [0, 1, 0] }
            - { name: flag, layer: UI, at: [50, 0], SpriteRenderer: Art/flag }
            - { name: wall, scale: 20, SpriteRenderer: Art/square }
            """);
        var inset = Scenes.Require("inset").Require<Camera>();
        var point = inset.WorldToScreen(new(50.75f, 0.75f, 0));
        Assert.Equal(Blue, Surface.Capture().Hex((int)point.X, (int)point.Y));
        Assert.Equal(0, Vector3.Distance(new(50.75f, 0.75f, 0), inset.ScreenToWorld(point)), 0.001f);
        // Only the first point falls in the inset's upper right quarter, where its green
        // background covers the wall.
        Assert.Equal([Green, White, White], [Seen(0.1f, 0.1f), Seen(-0.1f, 0.1f), Seen(0.1f, -0.1f)]);
        // A greater depth does not make the inset the main camera.
        Assert.Equal("camera", Camera.Main.Owner.Name);
    }

    [IsolatedFact]
    public void ADisabledCameraPhotographsOneObjectAlone()
    {
        Show("""
            - { name: shot, at: [0.5, 0.5, -10], Camera: { size: 0.5, background: clear } }
            - { name: flag, SpriteRenderer: Art/flag }
            - { name: wall, scale: 20, SpriteRenderer: Art/square }
            """);
        var camera = Scenes.Require("shot").Require<Camera>();
        camera.Enabled = false;
        var photo = new RenderTexture(100, 100);
        camera.Render(photo);
        // The wall comes later in the file, so it hides the flag.
        Assert.Equal([White, White, White, White], photo.Quarters());
        camera.Render(photo, alone: Scenes.Require("flag"));
        Assert.Equal([Red, Blue, Red, Black], photo.Quarters());
        // The empty quarter is transparent, not black paint, and keeps no white from the first
        // photo.
        Assert.Equal(0, photo.GetPixel(75, 25).A);
    }
}
