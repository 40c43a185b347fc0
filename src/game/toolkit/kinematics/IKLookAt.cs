namespace TMIK;

/// <summary>
/// Turns a head and two eyes towards the target. Its bones come in pairs, the head's first: a joint, and a marker on the
/// joint's line of sight. A pair that is missing is left out.
/// </summary>
public sealed class IKLookAt : IKProcessor, ICheckable
{
    private const int Head = 0, FirstEye = 2, SecondEye = 4;
    private const float FollowRate = 10;

    /// <summary>The most degrees that the head turns away from its pose.</summary>
    public float AngleLimit = 45;

    public float EyesAngleLimit = 30;

    /// <summary>The degrees by which the head may miss the target.</summary>
    public float Tolerance;

    public float EyesTolerance = 15;

    /// <summary>How much of its influence fades in or out in a second.</summary>
    public float IKTransitionSpeed = 5;

    public bool HeadIKUpdate = true;
    public bool EyesIKUpdate;

    private float mLookAtIKWeight;

    /// <summary>Keeps looking at where the target is now, while it fades out.</summary>
    [Callable]
    public override void Stop()
    {
        base.Stop();
        if (IKTailTarget.IsAlive)
            (IKTailPos, IKTailTarget) = (IKTailTarget.Position, null);
    }

    [Callable]
    public void LookAtImmediate() => Look(influence: 1, share: Weight > 0 ? 1 : 0);

    public IEnumerable<string> Check()
    {
        var needed = EyesIKUpdate ? SecondEye + 2 : HeadIKUpdate ? Head + 2 : 0;
        return Bones.Length < needed ? [$"it needs {needed} bones: a joint and a marker for the head, then for each eye"] : [];
    }

    protected override IKSolver? GetIKSolver() => null;

    protected override void OnStart() => RememberPose();

    protected override void OnUpdateIK()
    {
        Look(mLookAtIKWeight, Weight * Time.Delta * FollowRate);
        mLookAtIKWeight = Maths.MoveTowards(mLookAtIKWeight, IsPlaying() ? 1 : 0, Time.Delta * IKTransitionSpeed);
    }

    private void Look(float influence, float share)
    {
        if (HeadIKUpdate)
            Turn(Head, influence, AngleLimit, Tolerance, share);
        if (EyesIKUpdate)
        {
            Turn(FirstEye, influence, EyesAngleLimit, EyesTolerance, share);
            Turn(SecondEye, influence, EyesAngleLimit, EyesTolerance, share);
        }
    }

    private void Turn(int pair, float influence, float limit, float tolerance, float share)
    {
        if (pair + 1 >= Bones.Length)
            return;
        var bone = Bones[pair];
        var (posed, goal) = (bone.Trans.Rotation, bone.Aiming(Bones[pair + 1].Trans.Position, GetTailPos()));
        var allowed = Math.Min(Math.Max(0, Turns.AngleBetween(posed, goal) - tolerance), limit);
        var wanted = Turns.Towards(posed, Turns.Blend(posed, goal, influence), allowed);
        bone.Trans.Rotation = bone.LastRotation = Turns.Blend(bone.LastRotation, wanted, share);
    }
}
