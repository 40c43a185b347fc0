namespace Bixie.Engine;

/// <summary>A shoulder: its axis, which runs along the bone, stays within a cone.</summary>
public sealed class ConeLimit : JointLimit
{
    /// <summary>The degrees that the axis may lean, in any direction.</summary>
    [Authored(Main = true)]
    public float Lean { get; set; } = 45;

    /// <summary>The degrees that the joint may turn about the axis, either way.</summary>
    [Authored]
    public float Twist { get; set; } = 180;

    private protected override Quaternion Limit(Quaternion turn)
    {
        var lean = Turns.Towards(Quaternion.Identity, Turns.Onto(Axis, Vector3.Transform(Axis, turn)), Lean);
        return lean * Turns.About(Axis, Maths.MoveTowards(0, TwistOf(turn), Math.Abs(Twist)));
    }
}
