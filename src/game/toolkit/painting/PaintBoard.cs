namespace Bixie.Game.Toolkit;

/// <summary>A texture that a brush is stamped into, and that knows how much of it has been painted.</summary>
public abstract class PaintBoard : Component
{
    protected const string NoneTexture = "Textures/none_texture";
    private const string CoverShader = "TMShader/CoverDest";

    public Texture? PaintBrush;
    public string PaintShader = "TMShader/Draw Texture";
    public Color ClearColor;

    private readonly Stamper stamper = new();
    private Material mPaintMat = null!;

    [Authored]
    public int TextureWith { get; set => field = PaintSettings.AtLeastOne(value); } = 256;

    [Authored]
    public int TextureHeigth { get; set => field = PaintSettings.AtLeastOne(value); } = 256;

    /// <summary>What has been painted.</summary>
    public RenderTexture Strokes { get; private set; } = null!;

    public CoverageGrid Coverage { get; private set; } = null!;

    /// <summary>The path of the brush to use when the scene gives none.</summary>
    protected abstract string DefaultBrush { get; }

    public virtual bool IsFinishDraw(float passingRate) => passingRate <= Coverage.Rate;

    public void Clear()
    {
        ClearDrawRender();
        Coverage.Clear();
    }

    /// <summary>Wipes the strokes off, but goes on counting them as painted.</summary>
    public void ClearDrawRender() =>
        Stamper.Cover(Strokes, Material.Of(CoverShader), Content.Load<Texture>(NoneTexture), ClearColor);

    public void SetPaintBrushShader(string name) => mPaintMat = Material.Of(name);

    protected override void OnCreate()
    {
        PaintBrush ??= Content.Load<Texture>(DefaultBrush);
        Strokes = new(TextureWith, TextureHeigth);
        Coverage = CreateFilledSign();
        SetPaintBrushShader(PaintShader);
    }

    protected override void OnStart() => Clear();

    protected abstract CoverageGrid CreateFilledSign();

    /// <summary>Notes a place for the next <see cref="RenderToTexture"/>, in pixels from the bottom left.</summary>
    protected void AddStamp(Vector2 pixel) => stamper.Add(pixel);

    /// <summary>Stamps the brush at all the places noted; false if there were none.</summary>
    protected bool RenderToTexture(Color color, Vector2 scale)
    {
        mPaintMat.Color = color;
        return stamper.Print(Strokes, mPaintMat, PaintBrush!, PaintBrush!.Size * scale);
    }
}
