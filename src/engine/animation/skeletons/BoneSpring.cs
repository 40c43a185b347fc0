namespace Bixie.Engine;

/// <summary>A weight on a bone's tip that follows it on a spring; the bone turns towards the weight.</summary>
internal struct BoneSpring
{
    private const float Stiffness = 260;
    private const float Damping = 11;
    private const float LongestStep = 1f / 60;
    private const float WidestDegrees = 32;

    private Vector2 weight;
    private Vector2 velocity;
    private bool hasStarted;

    /// <summary>Moves the weight on, and tells by how many degrees it lags behind the tip.</summary>
    public float Follow(Vector2 pivot, Vector2 tip, float seconds)
    {
        if (!hasStarted)
            (weight, hasStarted) = (tip, true);
        for (; seconds > 0; seconds -= LongestStep)
        {
            var step = MathF.Min(seconds, LongestStep);
            velocity += ((tip - weight) * Stiffness - velocity * Damping) * step;
            weight += velocity * step;
        }

        var (arm, lag) = (tip - pivot, weight - tip);
        if (arm.LengthSquared() < 1e-6f)
            return 0;
        var degrees = float.RadiansToDegrees((arm.X * lag.Y - arm.Y * lag.X) / arm.LengthSquared());
        return WidestDegrees * MathF.Tanh(degrees / WidestDegrees);
    }
}
