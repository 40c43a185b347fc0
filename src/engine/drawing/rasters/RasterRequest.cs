namespace Bixie.Engine;

/// <summary>How finely something is about to be drawn.</summary>
/// <param name="Scale">Real pixels for each of the artwork's own.</param>
/// <param name="BaseScale">Real pixels for each design pixel on the surface.</param>
/// <param name="CanWait">Whether later frames follow, so that a stand-in will do for now.</param>
internal readonly record struct RasterRequest(float Scale, float BaseScale, bool CanWait)
{
    private const float LevelsPerDoubling = 2;
    private const float LowestLevel = -6;

    /// <summary>The share of a level by which a raster may be enlarged: a tenth in size, which nobody sees.</summary>
    private const float Slack = 0.3f;

    /// <summary>The scale to rasterise at. Scales come in steps, so that things of nearly one size share their pixels.</summary>
    public float Level
    {
        get
        {
            var level = MathF.Ceiling(MathF.Log2(Scale / BaseScale) * LevelsPerDoubling - Slack);
            return level == 0 ? BaseScale : BaseScale * MathF.Pow(2, Math.Max(level, LowestLevel) / LevelsPerDoubling);
        }
    }
}
