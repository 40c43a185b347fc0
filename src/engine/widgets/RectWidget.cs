namespace Bixie.Engine;

/// <summary>A rectangle of plain colour: a dimming mask, a white cover.</summary>
public sealed class RectWidget : Widget
{
    protected override void Draw(Painter painter) => painter.DrawRect(LocalRect, Paint);
}
