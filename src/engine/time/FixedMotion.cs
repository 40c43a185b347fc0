namespace Bixie.Engine;

/// <summary>
/// Smooths 50 steps a second into 60 pictures: whatever moved in the latest fixed step is drawn part of the way back
/// along that move, then put where it really is.
/// </summary>
internal static class FixedMotion
{
    private static readonly List<Move> Moves = [];

    public static void BeginStep()
    {
        foreach (var move in Moves)
            move.Object.FixedMoveIndex = -1;
        Moves.Clear();
    }

    public static void Record(SceneObject moved, Vector3 shift, Quaternion turn)
    {
        if (moved.FixedMoveIndex < 0)
        {
            moved.FixedMoveIndex = Moves.Count;
            Moves.Add(new(moved, Vector3.Zero, Quaternion.Identity));
        }

        var move = Moves[moved.FixedMoveIndex];
        Moves[moved.FixedMoveIndex] = move with { Shift = move.Shift + shift, Turn = turn * move.Turn };
    }

    /// <summary>Under a new parent the move means something else.</summary>
    public static void Forget(SceneObject moved)
    {
        if (moved.FixedMoveIndex >= 0)
            Moves[moved.FixedMoveIndex] = new(moved, Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>How far from its true local position an object is drawn in this frame.</summary>
    public static Vector3 Lag(SceneObject moved) =>
        moved.FixedMoveIndex < 0 ? Vector3.Zero : Moves[moved.FixedMoveIndex].Shift * (Time.FixedFraction - 1);

    public static void DrawBetweenSteps(Action draw)
    {
        for (var i = 0; i < Moves.Count; i++)
        {
            var (moved, _, turn) = Moves[i];
            Moves[i] = Moves[i] with { TruePosition = moved.LocalPosition, TrueRotation = moved.LocalRotation };
            moved.LocalPosition += Lag(moved);
            moved.LocalRotation = Quaternion.Slerp(Quaternion.Inverse(turn), Quaternion.Identity, Time.FixedFraction)
                * moved.LocalRotation;
        }

        Guard.Run(draw, "Drawing");

        foreach (var move in Moves)
            (move.Object.LocalPosition, move.Object.LocalRotation) = (move.TruePosition, move.TrueRotation);
    }

    private readonly record struct Move(SceneObject Object, Vector3 Shift, Quaternion Turn)
    {
        public Vector3 TruePosition { get; init; }

        public Quaternion TrueRotation { get; init; }
    }
}
