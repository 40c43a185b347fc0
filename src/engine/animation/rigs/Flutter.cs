namespace Bixie.Engine;

/// <summary>Makes the pictures on a bone meshes, which bend more and more towards their far end and carry waves there.</summary>
/// <param name="Toward">The unit vector from the pivot to the far end.</param>
/// <param name="Stiff">The share of the way there that stays rigid.</param>
internal sealed record Flutter(Wave Wave, Vector2 Toward, float Stiff)
{
    private const float UsualPeriod = 1.3f;
    private const float WavesAlong = 0.75f;
    private const float WavesAcross = 0.45f;

    /// <summary>Bends points in place; they must be the whole of one picture.</summary>
    public void Bend(Span<Vector2> points, Vector2 pivot, float degrees, float strength, double clock)
    {
        var reach = 1f;
        foreach (var point in points)
            reach = MathF.Max(reach, Vector2.Dot(point - pivot, Toward));

        var period = Wave.Period ?? UsualPeriod;
        foreach (ref var point in points)
        {
            var arm = point - pivot;
            var along = Maths.Progress(Stiff, 1, Vector2.Dot(arm, Toward) / reach);
            var across = (arm.Y * Toward.X - arm.X * Toward.Y) / reach;
            var wave = strength * Wave.Sine(clock - (along * WavesAlong + across * WavesAcross) * period, period);
            // Only the lengthwise part of the way turns. Turning all of it would crush the inner side of a wide picture.
            var lengthwise = Toward * along * reach * (1 - Stiff);
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians((degrees + wave) * along));
            point += Vector2.Transform(lengthwise, turn) - lengthwise;
        }
    }
}
