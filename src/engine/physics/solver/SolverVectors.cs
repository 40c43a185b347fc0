/*
 * Copies vectors between the engine's type and the solver's, component by component, without
 * scaling them.
 */
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Bixie.Engine;

internal static class SolverVectors
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToEngine(this SolverVector vector) => new(vector.X, vector.Y);
}
