namespace Bixie.Engine;

/// <summary>Keeps its object on a bone of a skeleton.</summary>
public sealed class BoneFollower : Component, ICheckable
{
    [Authored(Main = true)]
    public string Bone { get; set; } = Engine.Bone.RootName;

    /// <summary>The nearest one above, unless given.</summary>
    [Authored]
    public Skeleton? Skeleton { get; set; }

    /// <summary>Art pixels from the bone's pivot, with y up.</summary>
    [Authored]
    public Vector2 Offset { get; set; }

    /// <summary>Whether the object turns with the bone.</summary>
    [Authored]
    public bool Turns { get; set; } = true;

    private Skeleton? Followed => Skeleton ?? Owner.Parent?.GetInParents<Skeleton>();

    public IEnumerable<string> Check()
    {
        if (Followed?.HasBone(Bone) != true)
            yield return $"{Source}: {Owner.Path} finds no skeleton with a bone '{Bone}'";
    }

    protected override void LateUpdate()
    {
        if (Followed is not { IsAlive: true } skeleton)
            return;
        Owner.Position = skeleton.BonePosition(Bone, Offset).WithZ(Owner.Position.Z);
        if (Turns)
            Owner.Rotation = skeleton.Owner.Rotation * Maths.Euler(0, 0, skeleton.BoneAngle(Bone));
    }
}
