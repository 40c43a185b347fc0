using SkiaSharp;

namespace Bixie.Engine;

/// <summary>How paint is coloured and mixed as it is laid down.</summary>
/// <param name="Tint">Multiplies what is painted; its opacity fades it.</param>
/// <param name="IsSilhouette">Paints the tint itself, in the shape of what is painted.</param>
internal readonly record struct Tinting(SKColor Tint, BlendMode Blend, bool IsSilhouette)
{
    public static readonly Tinting None = new(SKColors.White, BlendMode.Normal, IsSilhouette: false);

    // Asked in every frame that draws art from its shapes. The comparison that a record makes goes through the default
    // comparers, and code compiled ahead of time allocated there in every such frame.
    public bool Equals(Tinting other) => Tint == other.Tint && Blend == other.Blend && IsSilhouette == other.IsSilhouette;

    public override int GetHashCode() => (int)(uint)Tint ^ ((int)Blend << 1) ^ (IsSilhouette ? 1 : 0);

    /// <summary>
    /// Sets up the paint to lay down <paramref name="own"/> colour tinted: the colour of a shape, or white for an image, which
    /// takes only the opacity from its paint. Without a colour of its own, the paint lays down the tint.
    /// </summary>
    public void ApplyTo(SKPaint paint, SKColor? own)
    {
        paint.BlendMode = Blend switch
        {
            BlendMode.Additive => SKBlendMode.Plus,
            BlendMode.Multiply => SKBlendMode.Multiply,
            BlendMode.Screen => SKBlendMode.Screen,
            BlendMode.Erase => SKBlendMode.DstOut,
            BlendMode.Replace => SKBlendMode.Src,
            _ => SKBlendMode.SrcOver,
        };
        var hue = Tint.WithAlpha(byte.MaxValue);
        if (own is not { } colour)
        {
            paint.Color = Tint;
            SkiaNative.ClearTint(paint);
            return;
        }

        paint.Color = colour.WithAlpha((byte)((colour.Alpha * Tint.Alpha + byte.MaxValue / 2) / byte.MaxValue));
        if (IsSilhouette || hue != SKColors.White)
            SkiaNative.SetTint(paint, hue, IsSilhouette ? SKBlendMode.SrcIn : SKBlendMode.Modulate);
        else
            SkiaNative.ClearTint(paint);
    }
}
