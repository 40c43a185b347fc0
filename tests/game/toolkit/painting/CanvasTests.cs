/*
 * Wipes one picture into another on a canvas and reads back both the screen colours and the share
 * of tiles covered. OpenCanvas builds the scene and routes touches into BeginDraw, DrawPoint and
 * EndDraw, so a drag or tap paints as a player would. The settings test goes another way: it loads
 * templates with values too small to work and reads the errors.
 */
using static Bixie.Game.Tests.Toolkit.PaintStage;

namespace Bixie.Game.Tests.Toolkit;

public class CanvasTests
{
    [IsolatedFact]
    public void StrokesWipeOnePictureIntoTheNextAndCanBeBaked()
    {
        var canvas = OpenCanvas();
        canvas.SetTargetTexture("Test/blue");
        // So quick a drag gives few pointer positions, yet the middle of the stroke has to be
        // painted too.
        Stage.Drag(At(-100, 80), At(100, 80), seconds: 0.05f);
        // The last point lies on the other widget, which spans -428 to -172 in height.
        Assert.Equal([Blue, Red, Red], new[] { At(0, 80), At(0, -80), At(0, -220) }.Select(Seen));

        canvas.SetTargetTexture("Test/lime");
        canvas.ClearDrawRender();
        Stage.Tap(At(0, -80));
        // Blue remains at the top after the target has changed and the strokes were cleared, so
        // the earlier wipe has become part of the picture underneath.
        Assert.Equal([Blue, Green, Red], new[] { At(0, 80), At(0, -80), At(0, 0) }.Select(Seen));

        canvas.SetOriginTexture("Test/red");
        Assert.Equal(Red, Seen(At(0, 80)));
        canvas.BlendToTarget();
        Assert.Equal([Green, Red], new[] { At(0, 80), At(0, -220) }.Select(Seen));
    }

    [IsolatedFact]
    public void CoverageCountsEachTileOnceAndCanReachTheWhole()
    {
        var canvas = OpenCanvas();
        Stage.Drag(At(-120, 100), At(400, 100));
        Stage.Tap(At(0, 100));

        // The collider reaches beyond the picture here.
        Stage.Tap(At(-140, 0));
        Stage.Tap(At(140, 0));
        // One row out of five is covered. The tap at (0, 100) repeats a tile, and the taps at x =
        // -140 and 140 miss the picture, which ends at 128; none of them may add to the rate.
        Assert.Equal(0.2f, canvas.Coverage.Rate);
        Assert.False(canvas.DrawPoint(new(5, 5, 0), Red, Vector2.One));
        // Asking whether the drawing is finished also logs the rate, which the next line relies
        // on.
        Assert.False(canvas.IsFinishDraw());
        Assert.Contains("Draw Rate:0.2", Stage.Logged);

        // These drags cover the other four rows, -100 to 50; the row at 100 was painted above.
        for (var y = -100; y < 100; y += 50)
            Stage.Drag(At(-120, y), At(120, y));
        Assert.True(canvas.IsFinishDraw());
        canvas.Clear();
        Assert.Equal((0, Red), (canvas.Coverage.Rate, Seen(At(0, 0))));
    }

    [IsolatedFact]
    public void SettingsThatCouldNeverPaintAreRefusedByName()
    {
        (string Component, string Setting, int Value)[] cases =
        [
            ("BixieCanvas", "FillTileSpace", 0), ("BixieCanvas", "DrawStepDistance", -1), ("TMDrawingboard", "Linegap", 0),
            ("TMDrawingboard", "FillTileNum", 0), ("Painting", "drawStep", 0), ("Painting", "canvasWidth", 0),
        ];
        foreach (var (component, setting, value) in cases)
        {
            // Naming the file after the setting keeps the templates apart and lets the message be
            // matched to its case.
            Stage.AddFile($"Test/{setting}.template.yaml", $"{component}: {{ {setting}: {value} }}");
            Template.Instantiate($"Test/{setting}");
            Assert.Contains($"Test/{setting}.template.yaml:1: {setting} must be at least 1, not {value}", Stage.TakeErrors());
        }

        // Being at least 1 is not enough: 300 is refused as well, with a single complaint.
        Assert.Single(new BixieCanvas { FillTileSpace = 300 }.Check());
    }

    /// <summary>A canvas in the middle, and below it a widget with the same material, which must not change.</summary>
    private static BixieCanvas OpenCanvas()
    {
        // Each name doubles as the SVG fill. Lime is pure green and so equals Green, whereas the
        // SVG colour green is darker.
        foreach (var color in new[] { "red", "lime", "blue" })
            AddPicture(color, 256, 256);
        Stage.AddFile("Test/Wipe.material.yaml", "shader: Custom/CanvasCleanEffect");
        ToolkitStage.Open("""
            { name: canvas, TextureWidget: { texture: Test/red, material: Test/Wipe }, BoxCollider2D: 300, BixieCanvas: },
            { name: other, at: [0, -300], TextureWidget: { texture: Test/red, material: Test/Wipe } }
            """);
        var canvas = ToolkitStage.Root.Child<BixieCanvas>("canvas");
        canvas.SetDefaultCanvasMaterial();
        OnTouch(canvas.Owner,
            pointer => canvas.BeginDraw(pointer.WorldPosition, Color.White, Vector3.One),
            pointer => canvas.DrawPoint(pointer.WorldPosition, Color.White, Vector2.One),
            canvas.EndDraw);
        return canvas;
    }
}
