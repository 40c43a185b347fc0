namespace Bixie.Game.Toolkit;

/// <summary>Makes its object a flat canvas, one unit a pixel, that the finger draws on or rubs out.</summary>
public sealed class Painting : Component, ITouchHandler
{
    private const string CanvasShader = "Unlit/Transparent Colored";
    private const string PictureShader = "Painting/BrushDraw";
    private const string DrawShader = "Shaders/BrushDraw";
    private const string EraseShader = "Shaders/BrushErase";

    public Mode mode;

    /// <summary>The main camera, unless another is given.</summary>
    public Camera? paintingCamera;

    public int renderQueue = Material.DefaultQueue;

    /// <summary>Ignores the finger: only <see cref="Draw"/> paints.</summary>
    public bool drawByCode;

    public Color startClearColor = Color.Clear;
    public Texture? startClearTexture;

    /// <summary>Its texture is the brush.</summary>
    public Material brushMaterial = null!;

    public Color brushColor = Color.Black;
    public float brushScale = 1;
    public bool canvasSizeFollowClearTextureSize = true;

    private readonly Stamper stamper = new();
    private Mode lastMode;
    private RenderTexture renderTexture = null!;
    private MeshRenderer canvas = null!;

    /// <summary>The stroke's previous sample, in canvas pixels; null between strokes.</summary>
    private Vector2? startPosition;

    public enum Mode
    {
        DRAW,
        ERASE,
    }

    [Authored]
    public int canvasWidth { get; set => field = PaintSettings.AtLeastOne(value); } = 100;

    [Authored]
    public int canvasHeight { get; set => field = PaintSettings.AtLeastOne(value); } = 100;

    /// <summary>The pixels between the stamps that join two samples.</summary>
    [Authored]
    public int drawStep { get; set => field = PaintSettings.AtLeastOne(value); } = 1;

    private Vector2 HalfSize => new(canvasWidth / 2, canvasHeight / 2);

    private Vector2 TexturePixelsPerUnit => renderTexture.Size / new Vector2(canvasWidth, canvasHeight);

    private Texture Brush => brushMaterial?.Texture ?? throw new ContentException($"{Owner.Path} has no brush texture");

    public RenderTexture GetRenderTexture() => renderTexture;

    /// <summary>Paints at a point, and joins it to the previous one unless the finger has been lifted since.</summary>
    public void Draw(Vector3 worldPoint)
    {
        var end = Owner.ToLocal(worldPoint).XY + HalfSize;
        AddStamp(end);
        if (startPosition is { } start && Vector2.Distance(start, end) is > 1 and var length)
        {
            for (var gone = 0; gone < (int)length; gone += drawStep)
                AddStamp(start + (end - start) / length * gone);
        }

        startPosition = end;
        brushMaterial.Color = brushColor;
        stamper.Print(renderTexture, brushMaterial, Brush, Brush.Size * brushScale * TexturePixelsPerUnit);
    }

    public void Clear(Color color) => renderTexture.Clear(color);

    /// <summary>Starts again from a picture, on a new texture. The old one stays as it is, for whoever kept it.</summary>
    public void ClearWithTexture(Texture newTexture)
    {
        if (canvasSizeFollowClearTextureSize)
            (canvasWidth, canvasHeight) = (newTexture.Width, newTexture.Height);
        CreateRenderTexture();
        Stamper.Cover(renderTexture, Material.Of(PictureShader), newTexture, Color.White);
    }

    public void SetMode(Mode newMode)
    {
        mode = lastMode = newMode;
        brushMaterial.Shader = Content.Load<Shader>(mode == Mode.ERASE ? EraseShader : DrawShader);
    }

    /// <summary>Stretches the canvas, and what is painted on it, to a size.</summary>
    public void SetCanvasSize(int width, int height)
    {
        (canvasWidth, canvasHeight) = (width, height);
        var quad = Mesh.Quad(2 * HalfSize);
        quad.Colors = canvas.Mesh?.Colors ?? [];
        canvas.Mesh = quad;
    }

    /// <summary>Tints the canvas as it is shown; its pixels stay as they are.</summary>
    public void SetCanvasColor(Color newColor) => canvas.Mesh!.Colors = [newColor, newColor, newColor, newColor];

    void ITouchHandler.OnRelease(Pointer pointer) => startPosition = null;

    protected override void OnCreate()
    {
        // One from a file is shared, and would carry this painter's mode and colour to every other.
        brushMaterial = brushMaterial?.Copy() ?? throw new ContentException($"{Owner.Path} has no {nameof(brushMaterial)}");
        CreatePaintingMesh();
        if (startClearTexture is null)
        {
            CreateRenderTexture();
            Clear(startClearColor);
        }
        else
        {
            ClearWithTexture(startClearTexture);
        }

        SetMode(mode);
    }

    // A release would go unseen, and the next stroke be joined to this one.
    protected override void OnDisable() => startPosition = null;

    protected override void Update()
    {
        if (Input.Touches is [var finger, ..])
        {
            if (finger.IsOver)
                startPosition = null;
            else if (!drawByCode)
                Draw(PointUnder(finger.Position));
        }

        if (mode != lastMode)
            SetMode(mode);
    }

    private Vector3 PointUnder(Vector2 screenPoint) =>
        (paintingCamera ??= Camera.Main).ScreenRay(screenPoint).Crossing(Owner.Position, Owner.Forward);

    private void CreatePaintingMesh()
    {
        canvas = Owner.GetOrAdd<MeshRenderer>();
        (canvas.Mesh, canvas.Material) = (null, Material.Of(CanvasShader));
        canvas.Material.Queue = renderQueue;
    }

    private void CreateRenderTexture()
    {
        canvas.Material!.Texture = renderTexture = new(canvasWidth, canvasHeight);
        SetCanvasSize(canvasWidth, canvasHeight);
    }

    private void AddStamp(Vector2 place) => stamper.Add(Vector2.Truncate(place) * TexturePixelsPerUnit);
}
