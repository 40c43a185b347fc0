namespace Bixie.Game.Toolkit;

/// <summary>Paints on a mesh, where rays hit its collider.</summary>
public class TMDrawingboard : PaintBoard
{
    /// <summary>How far stamps keep inside <see cref="LimitRange"/>, in fractions of the texture.</summary>
    private const float Inset = 0.01f;

    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>Keeps stamps within <see cref="CircleLimitRadius"/> of the middle, not in <see cref="LimitRange"/>.</summary>
    public bool IsCircleLimit;

    public float CircleLimitRadius = 1;

    /// <summary>The share of the texture's width and height that stamps may reach.</summary>
    public Vector2 LimitRange = new(0.9f);

    /// <summary>What a stamp loses at one edge appears at the opposite one.</summary>
    public bool IsSeamless;

    private readonly List<RayHit3D> hits = [];

    public TMDrawingboard() => ClearColor = Color.White.WithAlpha(0);

    /// <summary>The steps of a line on the screen, and the pixels between the stamps of a line in the texture.</summary>
    [Authored]
    public int Linegap { get; set => field = PaintSettings.AtLeastOne(value); } = 8;

    /// <summary>Coverage tiles along each side.</summary>
    [Authored]
    public int FillTileNum { get; set => field = PaintSettings.AtLeastOne(value); } = 10;

    protected override string DefaultBrush => NoneTexture;

    public bool DrawPoint(Vector3 screenPos, Color color, Vector2 scale) =>
        DrawPoint(Camera.Main.ScreenRay(screenPos.XY), color, scale);

    /// <summary>Stamps where a ray hits the board, whatever stands before it. False if it misses.</summary>
    public bool DrawPoint(Ray ray, Color color, Vector2 scale)
    {
        Physics3D.CastRay(ray, hits);
        foreach (var hit in hits)
        {
            if (hit.Collider is MeshCollider3D { IsConvex: false } && hit.Collider.Owner == Owner)
                Touch(Limited(hit.TexturePoint));
        }

        return RenderToTexture(color, scale);
    }

    /// <summary>Stamps both ends, and evenly between them.</summary>
    public void DrawLine(Vector3 screenStartPos, Vector3 screenEndPos, Color color, Vector2 scale)
    {
        for (var step = 0; step <= Linegap; step++)
            DrawPoint(Vector3.Lerp(screenStartPos, screenEndPos, (float)step / Linegap), color, scale);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var renderer = Owner.Require<Renderer>();
        renderer.Material = renderer.Material?.Copy() ?? new();
        renderer.Material.Texture = Strokes;
    }

    protected override CoverageGrid CreateFilledSign() => new(FillTileNum, FillTileNum);

    /// <summary>Stamps a line between two pixels of the texture, counted from its bottom left.</summary>
    protected void RenderToTexture(Vector2 posInPixelStart, Vector2 posInPixelEnd, Color color, Vector2 scale)
    {
        var way = posInPixelEnd - posInPixelStart;
        for (var gone = 0; gone <= way.Length(); gone += Linegap)
            AddStamp(posInPixelStart + way.Normalized * gone);
        RenderToTexture(color, scale);
    }

    private Vector2 Limited(Vector2 place)
    {
        if (IsCircleLimit)
            return Middle + (place - Middle).Normalized * Math.Min(Vector2.Distance(place, Middle), CircleLimitRadius);
        var reach = Vector2.Max(LimitRange / 2 - new Vector2(Inset), Vector2.Zero);
        return Vector2.Clamp(place, Middle - reach, Middle + reach);
    }

    private void Touch(Vector2 place)
    {
        var copies = IsSeamless ? 1 : 0;
        for (var across = -copies; across <= copies; across++)
        {
            for (var down = -copies; down <= copies; down++)
                AddStamp((place + new Vector2(across, -down)) * Strokes.Size);
        }

        Coverage.Mark(place);
    }
}
