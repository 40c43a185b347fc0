/*
 * Paints, erases and clears a sheet in the world and compares the screen colours at chosen points.
 * The sheet's scale of 0.01 makes one canvas pixel one screen pixel in these tests, so At can be
 * read as a place on the canvas counted from its middle.
 */
using static Bixie.Game.Tests.Toolkit.PaintStage;

namespace Bixie.Game.Tests.Toolkit;

public class PaintingTests
{
    [IsolatedFact]
    public void AQuickStrokeIsJoinedUpButTwoStrokesAreNotAndTheEraserRubsOut()
    {
        var painting = OpenPainting("canvasWidth: 600, canvasHeight: 400, startClearColor: 0000FF");
        Stage.Drag(At(-200, 100), At(200, 100), seconds: 0.02f);
        Stage.Tap(At(200, -100));
        // The point (200, 0) lies between the end of the stroke and the tap; it stays blue because
        // lifting the finger breaks the line.
        Assert.Equal([Red, Red, Blue], new[] { At(0, 100), At(200, -100), At(200, 0) }.Select(Seen));

        painting.mode = Painting.Mode.ERASE;
        // The mode is set as a plain field, so a frame passes before the eraser is used.
        Stage.Frames(1);
        Stage.Drag(At(0, 150), At(0, -150));
        Assert.Equal(0, painting.GetRenderTexture().GetPixel(300, 300).A);

        painting.SetMode(Painting.Mode.DRAW);
        painting.drawByCode = true;
        Stage.Tap(At(0, -100));
        painting.Draw(new(0, 1, 0));
        // With drawByCode on, the tap leaves the erased spot see-through and white, while Draw at
        // world height 1 paints 100 pixels up.
        Assert.Equal([Red, Color.White], new[] { At(0, 100), At(0, -100) }.Select(Seen));
    }

    [IsolatedFact]
    public void APictureSetsTheSizeOrIsStretchedOverIt()
    {
        AddPicture("blue", 300, 200);
        AddPicture("lime", 20, 20);
        var painting = OpenPainting("startClearTexture: Test/blue");
        // The canvas takes the picture's 300 by 200, so its right edge is at 150, between the two
        // points.
        Assert.Equal([Blue, Color.White], new[] { At(145, 95), At(155, 95) }.Select(Seen));

        painting.canvasSizeFollowClearTextureSize = false;
        painting.ClearWithTexture(Content.Load<Texture>("Test/lime"));
        Assert.Equal(Green, Seen(At(145, 95)));

        painting.SetCanvasSize(600, 400);
        Stage.Tap(At(200, 100));
        Assert.Equal([Red, Green], new[] { At(200, 100), At(240, 100) }.Select(Seen));
        painting.SetCanvasColor(Red);
        // The colour tints what is there: red times red stays red, green times red is black.
        Assert.Equal([Red, Color.Black], new[] { At(200, 100), At(240, 100) }.Select(Seen));
    }

    private static Painting OpenPainting(string settings)
    {
        ToolkitStage.Open(world: $$"""
            - name: sheet
              scale: 0.01
              Painting: { brushMaterial: { texture: Effect/Texture/Brush }, brushColor: FF0000, {{settings}} }
            """);
        return Scenes.Require("sheet").Require<Painting>();
    }
}
