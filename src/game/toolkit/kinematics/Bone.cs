namespace TMIK;

/// <summary>One joint of a chain.</summary>
public sealed class Bone : IHoldsReferences
{
    [Authored(Main = true)]
    public SceneObject Trans { get; set; } = null!;

    /// <summary>Its share of each of the solver's steps.</summary>
    public float Weight { get; set; } = 1;

    /// <summary>Its world rotation as the kinematics last left it.</summary>
    internal Quaternion LastRotation { get; set; } = Quaternion.Identity;

    /// <summary>Its world rotation as the animation posed it in this frame.</summary>
    internal Quaternion MotionRotation { get; set; } = Quaternion.Identity;

    /// <summary>The world rotation at which it would point something that it carries at a target.</summary>
    internal Quaternion Aiming(Vector3 carried, Vector3 target) =>
        Turns.Onto(carried - Trans.Position, target - Trans.Position) * Trans.Rotation;
}
