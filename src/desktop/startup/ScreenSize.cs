using System.Globalization;

namespace Bixie.Desktop.Startup;

/// <summary>A size for the game's screen, in one of the shapes that its pages are laid out for.</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    public const string Rule = "write WIDTHxHEIGHT, 360 to 2160 high and from 4:3 to 2436:1125 in shape";

    public static readonly ScreenSize Design = new(Screen.DesignWidth, Screen.DesignHeight);

    private const int Lowest = 360;
    private const int Highest = 2160;
    private const double Narrowest = 4.0 / 3;
    private const double Widest = 2436.0 / 1125;

    /// <summary>Real screens miss the limiting shapes by a few pixels.</summary>
    private const double ShapeTolerance = 0.005;

    public static ScreenSize? Parse(string text) => text.Split('x', 'X') is [var width, var height]
        && new ScreenSize(Number(width), Number(height)) is { IsPlayable: true } size ? size : null;

    /// <summary>
    /// The screen for a display of this many pixels: as high as the design, and of the display's shape as far as the pages
    /// allow, so that full screen fills it.
    /// </summary>
    public static ScreenSize ShapedLike(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return Design;
        var shape = Math.Clamp((double)width / height, Narrowest, Widest);
        return Math.Abs(shape - (double)Design.Width / Design.Height) <= ShapeTolerance
            ? Design
            : new((int)Math.Round(Design.Height * shape), Design.Height);
    }

    public override string ToString() => $"{Width}x{Height}";

    private bool IsPlayable => Height is >= Lowest and <= Highest
        && (double)Width / Height is >= Narrowest - ShapeTolerance and <= Widest + ShapeTolerance;

    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
