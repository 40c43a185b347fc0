namespace Bixie.Game.Toolkit;

/// <summary>Slides the picture of its texture widget sideways, without end.</summary>
public sealed class HealthBarAnimation : Component
{
    /// <summary>Widths of the texture a second.</summary>
    public float uvSpeed = 1;

    public bool isAnimator = true;

    private TextureWidget texture = null!;

    protected override void OnStart() => texture = Owner.Require<TextureWidget>();

    protected override void Update()
    {
        if (!isAnimator)
            return;
        var x = texture.TextureRect.X + uvSpeed * Time.Delta;
        texture.TextureRect = texture.TextureRect with { X = Math.Abs(x) > 1 ? x - Math.Sign(x) : x };
    }
}
