namespace Bixie.Engine;

/// <summary>A joint of a rig. Places are art pixels from the rig's origin, with y up.</summary>
internal sealed record Bone(string Name, int Parent, Vector2 Pivot)
{
    public const string RootName = "root";

    public float Rotation { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>A factor on every keyed turn, by which a character tones down a shared animation.</summary>
    public float Swing { get; init; } = 1;

    public float Spring { get; init; }

    /// <summary>The middle of what it carries. Known only for springs and meshes.</summary>
    public Vector2 Tip { get; init; }

    public Flutter? Flutter { get; init; }

    /// <summary>Moves what is drawn on this bone from where it is drawn to where the pose has it, within the parent.</summary>
    public Matrix3x2 Place(in BonePose pose, float extraDegrees) =>
        Matrix3x2.CreateScale(Scale * pose.Scale * new Vector2(1 / MathF.Max(pose.Squash, 0.01f), pose.Squash), Pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation + pose.Rotation * Swing + extraDegrees), Pivot)
        * Matrix3x2.CreateTranslation(pose.Offset);
}
