namespace Bixie.Engine;

/// <summary>The screen that the game sees. It keeps its size for the run; points count from its bottom left.</summary>
public static class Screen
{
    public const int DesignWidth = 1363;
    public const int DesignHeight = 768;

    public static int Width { get; private set; } = DesignWidth;

    public static int Height { get; private set; } = DesignHeight;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>How many of its pixels draw one of the design screen's.</summary>
    public static float DesignScale => (float)Height / DesignHeight;

    /// <summary>Dots per inch, or 0 when the host does not know.</summary>
    public static float Dpi { get; set; }

    /// <summary>The part that no notch or rounded corner hides.</summary>
    public static Rect SafeArea { get; set; } = new(0, 0, DesignWidth, DesignHeight);

    /// <summary>For the host, before the first scene.</summary>
    public static void SetSize(int width, int height)
    {
        (Width, Height) = (width, height);
        SafeArea = new(0, 0, width, height);
    }
}
