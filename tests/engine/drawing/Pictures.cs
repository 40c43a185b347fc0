namespace Bixie.Engine.Tests;

/// <summary>Small art, a camera on it, and a way to look at the result.</summary>
internal static class Pictures
{
    public const string Red = "FF0000", Green = "00FF00", Blue = "0000FF", White = "FFFFFF", Black = "000000";

    private const string Art = """
        <g id="square" data-rect="0,0,100,100" transform="translate(300 0)"><rect width="100" height="100" fill="#fff"/></g>
        <g id="flag" data-pivot="0,100" display="none">
          <rect width="50" height="100" fill="#f00"/><rect x="50" width="50" height="50" fill="#00f"/>
        </g>
        <g id="rays" data-rect="0,0,100,100" data-shapes="live"><path d="M50 50 L100 0 L100 30 Z" fill="#ff0"/></g>
        <g id="frame" data-slice="10,10,10,10">
          <rect width="40" height="40" fill="#f00"/><rect x="10" y="10" width="20" height="20" fill="#00f"/>
        </g>
        """;

    public static string Svg(string body) => $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'>\n{body}\n</svg>";

    public static Sprite Load(string name)
    {
        Stage.AddFile("Art.svg", Svg(Art));
        return Content.Load<Sprite>($"art/{name}");
    }

    /// <summary>Shows objects in front of a black background, on a screen of 800 by 768 with the origin in its middle.</summary>
    public static void Show(string objects)
    {
        Screen.SetSize(800, 768);
        Stage.AddFile("Art.svg", Svg(Art));
        Stage.Show($"- {{ name: camera, at: [0, 0, -10], Camera: {{ background: black }} }}\n{objects}");
    }

    /// <summary>The colour of the screen at a point of the world.</summary>
    public static string Seen(float x, float y) => Surface.Capture().Hex(400 + (int)(x * 100), 384 + (int)(y * 100));

    public static Texture Painted(Action<Painter> paint)
    {
        var texture = new RenderTexture(100, 100, hasAlpha: false);
        texture.Paint(paint);
        return texture;
    }

    public static string Hex(this Texture texture, int x, int y)
    {
        var (red, green, blue, _) = texture.GetPixel(x, y);
        return string.Concat(new[] { red, green, blue }.Select(channel => $"{(int)MathF.Round(channel * 255):X2}"));
    }

    /// <summary>The colours of the four quarters: top left, top right, bottom left, bottom right.</summary>
    public static string[] Quarters(this Texture texture) =>
        [texture.Hex(25, 75), texture.Hex(75, 75), texture.Hex(25, 25), texture.Hex(75, 25)];
}
