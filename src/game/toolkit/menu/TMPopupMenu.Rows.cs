/*
 * Works out where the buttons stand and slides them there and back. MeasureRows sets origin and
 * step, Row turns a list of names into places counted from them, and OpenRows, CloseRows and
 * PlaceOutSideButtons move the buttons. ToggleMenu has to flip IsOpened before it calls in,
 * because the outside rows' places and the easing depend on it.
 */
namespace Bixie.Game.Toolkit;

// Where the buttons stand, and their slides.
public sealed partial class TMPopupMenu
{
    private Vector3 origin;

    /// <summary>From one button to the next, away from the corner.</summary>
    private Vector2 step;

    /// <summary>Only a corner gives both rows a direction.</summary>
    private bool IsInCorner => Anchor.Side is Side.BottomLeft or Side.TopLeft or Side.TopRight or Side.BottomRight;

    private Vector3 StepAcross => new(step.X, 0, 0);

    private Vector3 StepUpOrDown => new(0, step.Y, 0);

    private void MeasureRows(Vector2 buttonSize)
    {
        // Where the side's fraction is (1, 1) this is (-1, -1): a main button of 81 by 81 then
        // stands at (-41, -41) by default, and a ButtonSpace of 10 makes the step (-91, -91).
        var inwards = IsInCorner ? Vector2.One - 2 * Anchor.Side.Fraction : Vector2.One;
        var justInside = (Vector2.Truncate(buttonSize / 2) + Vector2.One) * inwards;
        origin = (ButtonPosition == Vector2.Zero ? justInside : ButtonPosition).WithZ(0);
        step = IsInCorner ? (buttonSize + new Vector2(ButtonSpace)) * inwards : Vector2.Zero;
    }

    private void OpenRows()
    {
        if (!IsInCorner)
            return;
        foreach (var (button, place) in RowButtons())
        {
            button.Active = true;
            Slide(button, place);
        }

        PlaceOutSideButtons(immediately: false);
        OnOpenMenu?.Invoke();
    }

    private void CloseRows()
    {
        // A button is hidden only once it is back at the origin, and its scale is reset in case a
        // press left it enlarged.
        foreach (var (button, _) in RowButtons())
            Slide(button, origin).OnComplete(() => (button.Active, button.LocalScale) = (false, Vector3.One));
        PlaceOutSideButtons(immediately: false);
        OnCloseMenu?.Invoke();
    }

    private void PlaceOutSideButtons(bool immediately)
    {
        // Outside buttons make way for an open row: with three horizontal buttons, the first one
        // beyond them moves from one step off the origin to four.
        var (across, upOrDown) = IsOpened ? (ButtonHorizontal.Count, ButtonVertical.Count) : (0, 0);
        var buttons = Row(Owner.FindChild(HorizontalOutSide), ButtonHorizontalOutSide, StepAcross, across)
            .Concat(Row(Owner.FindChild(VerticalOutSide), ButtonVerticalOutSide, StepUpOrDown, upOrDown));
        foreach (var (button, place) in buttons)
        {
            if (immediately)
                button.LocalPosition = place;
            else
                Slide(button, place);
        }
    }

    private IEnumerable<(SceneObject Button, Vector3 Place)> RowButtons() =>
        Row(Owner, ButtonHorizontal, StepAcross).Concat(Row(Owner, ButtonVertical, StepUpOrDown));

    private IEnumerable<(SceneObject Button, Vector3 Place)> Row(
        SceneObject? parent, List<string> names, Vector3 stride, int skip = 0)
    {
        foreach (var (index, name) in names.Index())
        {
            // A name without a child is passed over but keeps its index, which leaves a gap.
            if (parent?.FindChild(name) is { } button)
                yield return (button, origin + stride * (skip + index + 1));
        }
    }

    // Only the last slide is stopped, not every tween of the button: it may be springing back from a press.
    private Motion Slide(SceneObject button, Vector3 place)
    {
        var id = (button, nameof(Slide));
        Tween.Kill(id);
        return button.MoveLocalTo(place, ANIMATION_TIME).Eased(IsOpened ? Ease.OutBack : Ease.Linear).WithId(id);
    }
}
