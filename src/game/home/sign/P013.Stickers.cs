/*
 * Handles stickers once they have left the tray. Paste attaches a copy to the sign, opens an edit
 * box on it and lists it; a later touch opens a box again through Edit. When a move ends off the
 * board the sticker is dropped from the list and its box removed, and FixPasters ends the editing
 * when the step is left.
 */
namespace Bixie.Game.Home;

// Stickers can be moved, turned and thrown away until Next. The one touched last lies on top.
public sealed partial class P013
{
    private const float LeastBoardAlpha = 0.1f;
    private const float JumpHeight = 0.2f;

    private readonly List<SpriteWidget> m_OutPastersList = [];

    private SceneObject PasterLayer => sign.Child("pasterLayer");

    private IEnumerable<SpriteWidget> Pasters => m_OutPastersList.Where(paster => paster.IsAlive);

    private bool IsOffBoard(Vector3 point) => NqWidgetTools.IsTransparentPixelUISpriteAtPoint(Board, point, LeastBoardAlpha);

    private Motion JumpOntoSign(SceneObject copy) => copy.JumpTo(PasterLayer.Position, JumpHeight, FlySeconds)
        .OnComplete(() => Paste(copy).OnSingleClick += OnOutPasterClick);

    /// <summary>
    /// Returns the delegate so that the caller can choose which event reopens the box: a click
    /// after a tap, a touch after a drag.
    /// </summary>
    private WidgetEventDelegate Paste(SceneObject copy)
    {
        var paster = copy.Require<SpriteWidget>();
        PasterLayer.Active = true;
        copy.SetParent(PasterLayer);
        paster.AddCollider();
        Edit(paster);
        m_OutPastersList.Add(paster);
        Sparkle(PasterLayer, "P013:p013_paste");
        return copy.Add<WidgetEventDelegate>();
    }

    private void Edit(SpriteWidget paster)
    {
        var box = RotateScaleBox.CreateRotateScaleBox(paster.Owner);
        box.Owner.SetParent(UiRoot);
        box.OnMoveEnd += OnOutPasterBoxMoveEnd;
        // One above the highest listed: with depths 5 and 7 the touched sticker gets 8. A new
        // sticker is not listed yet, so the first one finds no maximum and keeps its own depth.
        paster.Depth = Pasters.Max(other => (int?)other.Depth + 1) ?? paster.Depth;
    }

    private void OnOutPasterClick(WidgetEventDelegate sender) => Edit(sender.Owner.Require<SpriteWidget>());

    private void OnOutPasterBoxMoveEnd(RotateScaleBox box)
    {
        // Only the sticker's position is tested, so one that merely overlaps the edge stays.
        if (!IsOffBoard(box.targetGo.Position))
            return;
        m_OutPastersList.Remove(box.targetGo.Require<SpriteWidget>());
        box.Remove();
    }

    private void FixPasters()
    {
        foreach (var paster in Pasters)
            paster.Owner.Require<Collider2D>().Enabled = false;
    }
}
