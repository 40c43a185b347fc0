/*
 * Paints or measures one subtree of an SVG, with the drawer and the measurer starting from the
 * same element, inherited style and placement. Making one for a whole document needs only its
 * header; its tree is read once Element is asked for.
 */
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>A whole SVG file, or one of its top-level groups, as something to draw.</summary>
internal sealed class SvgArtwork : VectorArtwork
{
    private readonly SvgDocument document;
    private readonly SvgElement? group;
    private readonly SKMatrix placement;
    private readonly Lazy<SKRect> ink;

    public SvgArtwork(SvgDocument document, SvgElement? group, SKMatrix placement)
    {
        (this.document, this.group, this.placement) = (document, group, placement);
        Crop = group is null ? document.ViewBox : group.Box("data-rect") is { } box ? placement.MapRect(box) : null;
        ink = new(() => SvgMeasurer.Measure(Element, Inherited, placement));
    }

    public override SKRect? Crop { get; }

    public override SKRect Ink => ink.Value;

    public override bool IsDrawnAsShapes => Element["data-shapes"] is "live";

    private SvgElement Element => group ?? document.Root;

    /// <summary>
    /// A walk that starts at a group does not pass through the root, so the root's style is applied
    /// beforehand.
    /// </summary>
    private SvgStyle Inherited => group is null ? new SvgStyle() : new SvgStyle().With(document.Header);

    public override void Paint(SKCanvas canvas) => Paint(canvas, Tinting.None);

    /// <summary>
    /// The drawer sets whole matrices, so the canvas's own is folded in here; the placement applies
    /// first.
    /// </summary>
    public override void Paint(SKCanvas canvas, in Tinting tinting) =>
        new SvgDrawer(canvas, tinting).Visit(Element, Inherited, canvas.TotalMatrix.PreConcat(placement));
}
