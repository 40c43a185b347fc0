namespace TMIK;

/// <summary>A way of turning a chain's joints so that its tip nears a target.</summary>
public abstract class IKSolver
{
    public abstract void Update(Bone[] bones, float weightScale, Vector3 target, int iterationNum);
}
