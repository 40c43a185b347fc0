namespace Bixie.Game.Framework;

public static partial class QXWidgetTools
{
    private const float ShortestDelay = 0.001f;

    /// <summary>Shows that a list scrolls: it jumps to its far end and springs back to its start.</summary>
    public static void ScrollViewAutoScroll(ScrollView scrollView, float strength, float delay = 0)
    {
        scrollView.ResetPosition();
        if (scrollView.Movement == Movement.Free)
            return;

        var start = scrollView.Owner.LocalPosition.XY;
        scrollView.MoveBy(scrollView.Bounds.Size * Onwards(scrollView));
        scrollView.RestrictWithinBounds(instantly: true);
        if (delay <= ShortestDelay)
        {
            scrollView.SpringTo(start, strength);
            return;
        }

        scrollView.Owner.KillTweens();
        Tween.After(delay, () => scrollView.SpringTo(start, strength)).WithTarget(scrollView.Owner);
    }

    /// <summary>Scrolls from the start by a share of the content's length, but never past its end.</summary>
    public static void MoveScrollView(ScrollView scrollView, float boundSizePercent, float strength)
    {
        scrollView.ResetPosition();
        if (scrollView.Movement == Movement.Free)
            return;

        var content = scrollView.Bounds.Size;
        var overflow = Vector2.Max(Vector2.Zero, content - (scrollView.Panel.Clip?.Size ?? content));
        var way = Vector2.Min(overflow, content * boundSizePercent) * Onwards(scrollView);
        scrollView.SpringTo(scrollView.Owner.LocalPosition.XY + way, strength);
    }

    /// <summary>The way that the content moves to show more of itself: up, or to the left.</summary>
    private static Vector2 Onwards(ScrollView scrollView) =>
        scrollView.Movement == Movement.Vertical ? Vector2.UnitY : -Vector2.UnitX;
}
