/*
 * Paints on a tilted 3D board through screen points and checks the picture, the coverage and the
 * limits that keep stamps on the texture. Over turns a texture place into a screen point through
 * the main camera, so a test can aim at, and look at, the same spot despite the slant. OpenBoard
 * has to run first, because Over looks up the board and camera it stages.
 */
using static Bixie.Game.Tests.Toolkit.PaintStage;

namespace Bixie.Game.Tests.Toolkit;

public class DrawingboardTests
{
    [IsolatedFact]
    public void PaintLandsUnderTheFingerOnASlantedBoard()
    {
        var board = OpenBoard("paintBrush: Effect/Texture/Brush, clearColor: 0000FF");
        OnTouch(board.Owner, pointer => board.DrawPoint(pointer.Position.WithZ(0), Red, new(0.3f)),
            pointer => board.DrawLine((pointer.Position - pointer.Delta).WithZ(0), pointer.Position.WithZ(0), Red, new(0.3f)));
        // Position minus Delta is the previous pointer place, so each drag step draws a joined
        // line even at this speed.
        Stage.Drag(Over(0.15f, 0.75f), Over(0.85f, 0.75f), seconds: 0.03f);
        Assert.Equal([Red, Red, Blue], new[] { Over(0.15f, 0.75f), Over(0.85f, 0.75f), Over(0.5f, 0.25f) }.Select(Seen));
        Assert.Equal(0.08f, board.Coverage.Rate);

        // A u of 1.2 lies at local x = 2.8, past the quad's edge at 2, and nothing is drawn.
        Assert.False(board.DrawPoint(Over(1.2f, 0.5f).WithZ(0), Red, Vector2.One));
        board.Clear();
        Assert.Equal(Blue, Seen(Over(0.5f, 0.75f)));
        Assert.False(board.IsFinishDraw(0.01f));
    }

    [IsolatedFact]
    public void StampsKeepToTheLimitsOrWrapRoundTheEdge()
    {
        var board = OpenBoard("");
        // The point asked for is column 1 (0.005 * 256), but the stamp is moved inwards until it
        // is centred near 15.
        Assert.Equal((11, 18), PaintedColumns());
        (board.IsCircleLimit, board.CircleLimitRadius) = (true, 0.25f);
        // The circle reaches 0.25 * 256 = 64 columns from the middle at 128, so the stamp is
        // centred on 64.
        Assert.Equal((60, 67), PaintedColumns());
        (board.CircleLimitRadius, board.IsSeamless) = (1, true);
        // First and last painted column: the stamp runs over the left edge and comes back in on
        // the right.
        Assert.Equal((0, 255), PaintedColumns());
        Assert.Equal(0.01f, board.Coverage.Rate);

        (int, int) PaintedColumns()
        {
            board.Clear();
            Assert.True(board.DrawPoint(Over(0.005f, 0.5f).WithZ(0), Red, Vector2.One));
            var columns = Enumerable.Range(0, 256).Where(x => board.Strokes.GetPixel(x, 128).A > 0.5f).ToList();
            return (columns[0], columns[^1]);
        }
    }

    private static TMDrawingboard OpenBoard(string settings)
    {
        Stage.Show($$"""
            - { name: eye, at: [0, 0, -6], Camera: { fieldOfView: 60, background: white } }
            - name: board
              rotation: [30, 20, 0]
              MeshRenderer: { mesh: { quad: 4 }, material: { shader: Unlit/Transparent Colored } }
              MeshCollider3D:
              TMDrawingboard: { {{settings}} }
            """);
        return Scenes.Require("board").Require<TMDrawingboard>();
    }

    /// <summary>The screen point over a place in the board's texture.</summary>
    private static Vector2 Over(float u, float v) =>
        Camera.Main.WorldToScreen(Scenes.Require("board").ToWorld(new(4 * u - 2, 4 * v - 2, 0))).XY;
}
