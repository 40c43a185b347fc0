namespace TMIK;

/// <summary>Turns a chain of bones towards a target in every frame, after the animation has posed them.</summary>
public abstract class IKProcessor : Component
{
    /// <summary>Scales every joint's step.</summary>
    public float Weight = 1;

    /// <summary>Passes over the chain in a frame.</summary>
    public int IterationNum = 1;

    public Vector3 IKTailPos;
    public SceneObject? IKTailTarget;
    public IKTailType TargetType;

    /// <summary>From the root to the tip.</summary>
    public Bone[] Bones = [];

    private bool mIsPlaying;

    [Callable]
    public virtual void Play() => mIsPlaying = true;

    [Callable]
    public virtual void Stop() => mIsPlaying = false;

    public bool IsPlaying() => mIsPlaying;

    public Vector3 GetTailPos() => TargetType != IKTailType.Position && IKTailTarget.IsAlive ? IKTailTarget.Position : IKTailPos;

    /// <summary>Makes the joints' limits count from the pose that they have now.</summary>
    public void ResetBonesDefaultLocalRotation()
    {
        foreach (var bone in Bones)
            bone.Trans.Get<JointLimit>()?.RestHere();
    }

    protected abstract IKSolver? GetIKSolver();

    protected virtual void OnUpdateIK()
    {
        if (mIsPlaying)
            GetIKSolver()?.Update(Bones, Weight, GetTailPos(), IterationNum);
    }

    protected void RememberPose()
    {
        foreach (var bone in Bones)
            bone.LastRotation = bone.Trans.Rotation;
    }

    protected override void OnCreate() => mIsPlaying = false;

    protected override void LateUpdate() => OnUpdateIK();
}
