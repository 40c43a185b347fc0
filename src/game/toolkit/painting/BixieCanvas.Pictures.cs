namespace Bixie.Game.Toolkit;

public sealed partial class BixieCanvas
{
    private const string SaveShader = "Custom/CanvasCleanEffectSave";
    private const string TargetTexture = "_TargetTex";
    private const string StrokeTexture = "_DrawTex";
    private const string HasStrokes = "_BeginDraw";
    private const string ShowsTarget = "_IsBlendToTarget";

    /// <summary>The material that mixes the origin picture, the target picture and the strokes.</summary>
    public Material? CanvasMaterial
    {
        get;
        set
        {
            field = value;
            AttachStrokes();
        }
    }

    private TextureWidget Picture => field ??= AdoptWidget();

    public void SetDefaultCanvasMaterial() => CanvasMaterial = Picture.Material;

    /// <summary>Shows the whole target picture, wiped or not.</summary>
    public void BlendToTarget() => CanvasMaterial?.SetNumber(ShowsTarget, 1);

    public void SetOriginTexture(string path)
    {
        if (CanvasMaterial is not null)
            Show(CanvasMaterial.Texture = Content.Load<Texture>(path));
    }

    /// <summary>What shows now becomes the origin, and strokes uncover the picture at that path.</summary>
    public void SetTargetTexture(string path)
    {
        if (CanvasMaterial is null)
            return;
        var target = Content.Load<Texture>(path);
        var shown = Picture.Texture ?? throw new ContentException($"{Owner.Path} shows no picture");
        var baked = new Texture(shown.Width, shown.Height);
        SaveResultToTexture(baked);
        Show(baked);
        CanvasMaterial.SetTexture(TargetTexture, target);
        Picture.Material?.SetTexture(TargetTexture, target);
    }

    /// <summary>Bakes the origin, as the strokes have changed it, into a texture of its size.</summary>
    public void SaveResultToTexture(Texture savedTexture)
    {
        if (CanvasMaterial is not { Texture: { } origin } canvas)
            throw new InvalidOperationException($"{Owner.Path} has no canvas material with a picture to save");

        var saving = Material.Of(SaveShader);
        saving.SetTexture(TargetTexture, canvas.GetTexture(TargetTexture));
        saving.SetTexture(StrokeTexture, canvas.GetTexture(StrokeTexture));
        saving.SetNumber(HasStrokes, 1);
        var sheet = new RenderTexture(origin.Width, origin.Height);
        Stamper.Cover(sheet, saving, origin, Color.White);
        savedTexture.CopyFrom(sheet);
    }

    // A material from a file is shared, and would carry these strokes to every other canvas.
    private TextureWidget AdoptWidget()
    {
        var widget = Owner.Require<TextureWidget>();
        widget.Material = widget.Material?.Copy();
        return widget;
    }

    private void AttachStrokes()
    {
        CanvasMaterial?.SetTexture(StrokeTexture, Strokes);
        CanvasMaterial?.SetNumber(HasStrokes, 1);
    }

    private void Show(Texture picture)
    {
        Picture.Texture = picture;
        Picture.Material?.Texture = picture;
    }
}
