/*
 * Fades and tints a target by handing Motion.Between a getter, a setter and a lerp; a tinted
 * target's alpha is read from and written into its colour.
 */
namespace Bixie.Engine;

/// <summary>Something with an alpha that can be faded.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}

/// <summary>Something drawn in a colour.</summary>
public interface ITinted : IFadeable
{
    Color Color { get; set; }

    float IFadeable.Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}

public static class ColorTweens
{
    public static Motion FadeTo(this IFadeable target, float alpha, float seconds) =>
        Motion.Between(target, () => target.Alpha, value => target.Alpha = value, alpha, seconds, float.Lerp);

    /// <summary>
    /// This sets the whole colour, alpha included, so beside a running fade the later write wins.
    /// </summary>
    public static Motion TintTo(this ITinted target, Color color, float seconds) =>
        Motion.Between(target, () => target.Color, value => target.Color = value, color, seconds, Color.Lerp);
}
