namespace Bixie.Engine;

/// <summary>How far its object may turn from the pose it rests in. Whoever turns the joint calls <see cref="Apply"/>.</summary>
public abstract class JointLimit : Component
{
    private Quaternion rest = Quaternion.Identity;

    /// <summary>In the joint's own space.</summary>
    [Authored]
    public Vector3 Axis
    {
        get;
        set => field = value != Vector3.Zero ? value.Normalized : throw new ArgumentException("an axis needs a direction");
    } = Vector3.UnitZ;

    /// <summary>Measures from the pose that the joint has now. Until then, that is the one it was created in.</summary>
    public void RestHere() => rest = Owner.LocalRotation;

    /// <summary>Turns the joint back to within the limit.</summary>
    public void Apply()
    {
        if (IsRunning)
            Owner.LocalRotation = Quaternion.Normalize(rest * Limit(Quaternion.Inverse(rest) * Owner.LocalRotation));
    }

    protected override void OnCreate() => RestHere();

    private protected abstract Quaternion Limit(Quaternion turn);

    /// <summary>The degrees of a turn that go round <see cref="Axis"/>, from −180 to 180.</summary>
    private protected float TwistOf(Quaternion turn) =>
        Maths.Turn(0, 2 * new Vector2(turn.W, Vector3.Dot(new(turn.X, turn.Y, turn.Z), Axis)).Angle);
}
