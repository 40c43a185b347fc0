/*
 * Tests the box that moves, scales, turns and removes a sticker. Edit opens a page with one
 * sticker of 100 units, puts the box on it and lets a frame pass. The tests then drag the frame or
 * the handle, or tap outside or on the close button, and read the sticker's own transform.
 */
using static Bixie.Game.Tests.Toolkit.ToolkitStage;

namespace Bixie.Game.Tests.Toolkit;

public class EditBoxTests
{
    [IsolatedFact]
    public void TheFrameMovesTheStickerAndTheHandleScalesAndTurnsIt()
    {
        var (sticker, box) = Edit();
        var moves = 0;
        box.OnMoveEnd += _ => moves++;
        var middle = Stage.PointOf(sticker);

        Stage.Drag(middle + new Vector2(10), middle + new Vector2(110, 60));
        // The sticker begins with its lower left corner at zero, so its middle is at (50, 50). The
        // drag adds (100, 50), and the result is (150, 100) because the place is counted from the
        // middle during editing.
        AssertNear(new(150, 100), sticker.LocalPosition, 0.5f);

        middle += new Vector2(100, 50);
        var arm = Stage.PointOf(box.Owner.Child("Scale")) - middle;
        // Swapping the parts of the arm and negating one turns it by 90 degrees, and the factor
        // makes it 1.2 times as long. One drag thus tests both angle and size.
        Stage.Drag(middle + arm, middle + new Vector2(-arm.Y, arm.X) * 1.2f);
        Assert.Equal(90, sticker.Angle, 0.5f);
        Assert.Equal(1.2f, sticker.LocalScale.X, 0.01f);

        Stage.Run(0.5f);
        arm = Stage.PointOf(box.Owner.Child("Scale")) - middle;
        Stage.Drag(middle + arm, middle + arm * 2.5f);
        // A pull of 2.5 times from a scale of 1.2 would give 3, but the box must hold it near its
        // upper limit.
        Assert.InRange(sticker.LocalScale.X, 1.35f, 1.5f);
        Assert.Equal(3, moves);
    }

    [IsolatedFact]
    public void ATouchElsewhereEndsTheEditingAndLeavesTheStickerInPlace()
    {
        var (sticker, box) = Edit();
        Stage.Tap(new Vector2(20));
        Assert.False(box.IsAlive);
        // The corner pivot must come back without a shift: the place is zero again, as before the
        // editing.
        Assert.Equal(Side.BottomLeft, sticker.Require<Widget>().Pivot);
        AssertNear(Vector2.Zero, sticker.LocalPosition);
    }

    [IsolatedFact]
    public void CloseFadesTheStickerAway()
    {
        var (sticker, box) = Edit();
        Stage.Tap(box.Owner.Child("Close"));
        // The box goes at once, while the sticker lives on for its fade of at most 0.3 seconds.
        Assert.Equal((false, true), (box.IsAlive, sticker.IsAlive));
        Stage.RunUntil(() => !sticker.IsAlive, timeout: 0.3f);
    }

    private static (SceneObject Sticker, RotateScaleBox Box) Edit()
    {
        Open("{ name: sticker, Widget: { size: 100, pivot: BottomLeft } }");
        var sticker = Root.Child("sticker");
        var box = RotateScaleBox.CreateRotateScaleBox(sticker);
        Stage.Frames(1);
        return (sticker, box);
    }
}
