namespace TMIK;

/// <summary>A chain that reaches for its target by cyclic coordinate descent.</summary>
public class IKCCD : IKProcessor
{
    private readonly IKSolverCCD mSolver = new();

    protected override IKSolver GetIKSolver() => mSolver;
}
