/*
 * Shows one launch image over everything through a camera and layer of its own. Show stores the
 * folder and creates the object, OnCreate picks the image and sizes it to cover the view, and Hide
 * fades it and destroys the object. The static fields carry the folder into OnCreate and keep
 * track of the splash that is up, so Show must come before Hide.
 */
namespace TOVAM;

/// <summary>A launch image that covers everything, also across scene loads, until it is asked to fade.</summary>
public sealed class StaticSplash : Component
{
    private const float FadeSeconds = 0.3f;
    private const float CameraDepth = 99;
    private const float AspectTolerance = 0.05f;

    private static readonly Vector3 OutOfTheWay = new(1000);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>
    /// ImageName first keeps shapes within 0.05 of the screen's, then takes the closest width. On a
    /// 1242 by 2208 screen (0.5625) the 640, 750 and 1152 wide portrait images pass; their widths
    /// are off by 0.48, 0.40 and 0.07 of the screen's, so "Default-Portrait@3x" wins.
    /// </summary>
    private static readonly LaunchImage[] LaunchImages =
    [
        new("Default", 320, 480),
        new("Default@2x", 640, 960),
        new("Default-568h@2x", 640, 1136),
        new("Default-667h@2x", 750, 1334),
        new("Default-Landscape", 1024, 768),
        new("Default-Landscape@2x", 2048, 1536),
        new("Default-Landscape@3x", 2048, 1152),
        new("Default-Landscape@4x", 2436, 1125),
        new("Default-Portrait", 768, 1024),
        new("Default-Portrait@2x", 1536, 2048),
        new("Default-Portrait@3x", 1152, 2048),
    ];

    private static StaticSplash? sLastStaticSplash;
    private static string sLastSplashPath = "";

    private SpriteRenderer mSplashQuad = null!;

    /// <param name="splashPath">The folder of the packaged data that holds the launch images; the game's own is "Splash".</param>
    public static void Show(string splashPath)
    {
        if (sLastStaticSplash is not null)
        {
            Log.Error("仅能存在一个静态Splash!");
            return;
        }

        // Set before the component is added, because OnCreate reads the folder through LoadImage.
        sLastSplashPath = splashPath;
        sLastStaticSplash = new SceneObject("__StaticSplash__").Add<StaticSplash>();
    }

    public static void Hide(float delayTime)
    {
        if (sLastStaticSplash is not { } splash)
        {
            Log.Error("需要先调用StaticSplash.Show");
            return;
        }

        // Cleared when the fade is ordered, not when it ends: a second Hide is refused at once,
        // while a new Show is already accepted. The lambda therefore holds the splash in a local.
        sLastStaticSplash = null;
        splash.mSplashQuad.Material!.FadeTo(0, FadeSeconds).Linear().Delayed(delayTime).OnComplete(() => splash.Owner.Destroy());
    }

    /// <summary>Of the images with the screen's shape, the one nearest to its width.</summary>
    public static string ImageName() => LaunchImages
        .Where(image => MathF.Abs(image.Width / image.Height - Screen.Aspect) < AspectTolerance)
        .MinBy(image => MathF.Abs(image.Width / Screen.Width - 1))?.Name
        ?? (Screen.Width > Screen.Height ? "Default-Landscape" : "Default-Portrait");

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        (Owner.Position, Owner.Layer) = (OutOfTheWay, Layer.Loading);
        var view = Owner.Add(new Camera { Depth = CameraDepth, CullingMask = Layer.Loading }).ViewSize;

        // Without a readable file the splash is a single white pixel, stretched to cover the view
        // like any image.
        var texture = LoadImage() ?? Blank();
        // The larger of the two ratios fills both axes and lets the image overflow on one. A 100
        // by 200 texture in a 16 by 20 view has ratios 0.16 and 0.1, so it is drawn 16 by 32.
        var cover = view / texture.Size;
        // The material is a copy because Hide fades it, and the loaded one should not fade along.
        mSplashQuad = new SceneObject("__splashQuad", Owner) { LocalPosition = Vector3.UnitZ }.Add(new SpriteRenderer
        {
            Sprite = texture.Sprite,
            Size = texture.Size * MathF.Max(cover.X, cover.Y),
            Material = Content.Load<Material>("TMShader/Color").Copy(),
        });
    }

    private static Texture? LoadImage() =>
        PackagedData.Read($"{sLastSplashPath}/{ImageName()}.png", Patience) is { } bytes ? Texture.Decode(bytes) : null;

    private static Texture Blank()
    {
        var texture = new Texture(1, 1);
        texture.Clear(Color.White);
        return texture;
    }

    private sealed record LaunchImage(string Name, float Width, float Height);
}
