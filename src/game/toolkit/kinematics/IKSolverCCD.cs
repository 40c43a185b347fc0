namespace TMIK;

/// <summary>Cyclic coordinate descent: from the tip down, each joint turns a little to point the tip at the target.</summary>
public sealed class IKSolverCCD : IKSolver
{
    public override void Update(Bone[] bones, float weightScale, Vector3 target, int iterationNum)
    {
        for (var pass = 0; pass < iterationNum; pass++)
        {
            for (var i = bones.Length - 2; i >= 0; i--)
            {
                var (joint, goal) = (bones[i].Trans, bones[i].Aiming(bones[^1].Trans.Position, target));
                joint.Rotation = Turns.Blend(joint.Rotation, goal, bones[i].Weight * weightScale * Time.Delta);
                joint.Get<JointLimit>()?.Apply();
            }
        }
    }
}
