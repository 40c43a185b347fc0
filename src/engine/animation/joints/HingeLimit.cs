namespace Bixie.Engine;

/// <summary>An elbow: it turns about its axis alone, between two angles.</summary>
public sealed class HingeLimit : JointLimit
{
    [Authored]
    public float Min { get; set; } = -45;

    [Authored]
    public float Max { get; set; } = 45;

    // Measured from the middle of the range, so that a joint beyond it goes back to the nearer end.
    private protected override Quaternion Limit(Quaternion turn)
    {
        var (middle, reach) = ((Min + Max) / 2, Math.Abs(Max - Min) / 2);
        return Turns.About(Axis, middle + Math.Clamp(Maths.Turn(middle, TwistOf(turn)), -reach, reach));
    }
}
