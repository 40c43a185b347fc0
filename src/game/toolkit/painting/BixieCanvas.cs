namespace Bixie.Game.Toolkit;

/// <summary>
/// Paints on a texture widget, within its collider. The widget's material decides what strokes do: usually they wipe one
/// picture into another.
/// </summary>
public sealed partial class BixieCanvas : PaintBoard, ICheckable
{
    private const float WidgetUnitsPerWorldUnit = 384;

    /// <summary>The share of the picture that must be painted for it to count as finished.</summary>
    public float FillRate = 1;

    private bool mIsBeginDraw;
    private Vector3 prevWorldPos;

    /// <summary>The edge of a coverage tile, in pixels.</summary>
    [Authored]
    public int FillTileSpace { get; set => field = PaintSettings.AtLeastOne(value); } = 50;

    /// <summary>The way from one stamp of a stroke to the next, in widget units.</summary>
    [Authored]
    public int DrawStepDistance { get; set => field = PaintSettings.AtLeastOne(value); } = 1;

    protected override string DefaultBrush => "Effect/Texture/Brush";

    private Collider2D Area => field ??= Owner.Require<Collider2D>();

    public void BeginDraw(Vector3 worldPos, Color color, Vector3 scale)
    {
        (prevWorldPos, mIsBeginDraw) = (worldPos, true);
        DrawPoint(worldPos, color, scale.XY);
    }

    /// <summary>Stamps a point or, during a stroke, the way up to it. False if all of that was outside the collider.</summary>
    public bool DrawPoint(Vector3 worldPos, Color color, Vector2 scale)
    {
        if (mIsBeginDraw && worldPos != prevWorldPos)
        {
            var stamps = Vector2.Distance(prevWorldPos.XY, worldPos.XY) / DrawStepDistance * WidgetUnitsPerWorldUnit;
            for (var stamp = 0; stamp < stamps; stamp++)
                Touch(Vector3.Lerp(prevWorldPos, worldPos, stamp / stamps));
            prevWorldPos = worldPos;
        }
        else
        {
            Touch(worldPos);
        }

        return RenderToTexture(color, scale);
    }

    public void EndDraw() => mIsBeginDraw = false;

    public bool IsFinishDraw() => IsFinishDraw(FillRate);

    public override bool IsFinishDraw(float passingRate)
    {
        Log.Info(FormattableString.Invariant($"Draw Rate:{Coverage.Rate}"));
        return base.IsFinishDraw(passingRate);
    }

    public IEnumerable<string> Check()
    {
        if (FillTileSpace > Math.Min(TextureWith, TextureHeigth))
            yield return $"{nameof(FillTileSpace)} is {FillTileSpace}, so not one tile fits in the texture";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AttachStrokes();
        Picture.Material?.Texture = Picture.Texture;
    }

    protected override CoverageGrid CreateFilledSign() => Check().FirstOrDefault() is { } mistake
        ? throw new ContentException(mistake)
        : new(TextureWith / FillTileSpace, TextureHeigth / FillTileSpace);

    private void Touch(Vector3 worldPos)
    {
        if (!Area.Contains(worldPos))
            return;
        var pixel = Owner.ToLocal(worldPos).XY - Picture.LocalRect.Min;
        AddStamp(pixel);
        Coverage.Mark(pixel / Strokes.Size);
    }
}
