namespace Bixie.Engine;

/// <summary>Rolls a wave through a level mesh as it is drawn. Each field is the name of one of the material's numbers.</summary>
public sealed class Waves
{
    /// <summary>Its x and y are the way the wave runs, along the world's x and z. The longer, the closer the crests.</summary>
    public required string Direction { get; init; }

    public required string Height { get; init; }

    public required string Frequency { get; init; }

    /// <summary>How much the water gathers under each crest.</summary>
    public required string Steepness { get; init; }

    public required string Speed { get; init; }

    /// <summary>Where a point of the calm surface is now, in the world, and the way the surface faces there.</summary>
    internal (Vector3 Point, Vector3 Normal) Move(Vector3 point, Material material)
    {
        var direction = material.GetVector(Direction);
        var (way, height) = (new Vector3(direction.X, 0, direction.Y), material.GetNumber(Height));
        var (frequency, steepness) = (material.GetNumber(Frequency), material.GetNumber(Steepness));
        var (sin, cos) = MathF.SinCos(frequency * Vector3.Dot(way, point) - material.GetNumber(Speed) * Time.Now);
        return (
            point + (way * steepness * cos + Vector3.UnitY * sin) * height,
            (Vector3.UnitY - way * (frequency * height * cos)).Normalized);
    }
}
