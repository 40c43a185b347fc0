namespace Bixie.Engine;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool isMatrixStale = true;
    private int matrixVersion;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (Time.InFixedStep && IsActiveInTree)
                FixedMotion.Record(this, value - localPosition, Quaternion.Identity);
            TeleportLocal(value);
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (value == localRotation)
                return;
            if (Time.InFixedStep && IsActiveInTree)
                FixedMotion.Record(this, Vector3.Zero, value * Quaternion.Inverse(localRotation));
            localRotation = value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale)
                return;
            localScale = value;
            MarkMoved();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * Mirrored(localRotation, Parent.WorldScale);
        set => LocalRotation = Parent is null ? value : Mirrored(Quaternion.Inverse(Parent.Rotation) * value, Parent.WorldScale);
    }

    /// <summary>
    /// The scales from the root down to here, multiplied. Exact unless something stretched has turned children.
    /// </summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? localScale : localScale * Parent.WorldScale;
        set => LocalScale = Parent is null ? value : Unscaled(value, Parent.WorldScale);
    }

    /// <summary>The turn in the plane of the screen, in degrees anticlockwise. Setting it undoes any tilt.</summary>
    public float Angle
    {
        get => Rotation.ToEuler().Z;
        set => Rotation = Maths.Euler(0, 0, value);
    }

    /// <inheritdoc cref="Angle"/>
    public float LocalAngle
    {
        get => localRotation.ToEuler().Z;
        set => LocalRotation = Maths.Euler(0, 0, value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Where the object appears in this frame: behind <see cref="Position"/> when it moves in fixed steps.</summary>
    public Vector3 DrawnPosition => Position + DrawnLag;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshMatrix();
            return ref localToWorld;
        }
    }

    /// <summary>
    /// Changes whenever <see cref="LocalToWorld"/> may have, so that what derives from it can be kept until then.
    /// </summary>
    public int TransformVersion
    {
        get
        {
            RefreshMatrix();
            return matrixVersion;
        }
    }

    internal int FixedMoveIndex { get; set; } = -1;

    private Vector3 DrawnLag => Parent is null
        ? FixedMotion.Lag(this)
        : Parent.DrawnLag + Vector3.TransformNormal(FixedMotion.Lag(this), Parent.LocalToWorld);

    /// <summary>Sets the position without it counting as motion, so that a jump made in a fixed step is not smoothed.</summary>
    public void Teleport(Vector3 position) => TeleportLocal(Parent?.ToLocal(position) ?? position);

    /// <inheritdoc cref="Teleport"/>
    public void TeleportLocal(Vector3 position)
    {
        if (position == localPosition)
            return;
        localPosition = position;
        MarkMoved();
    }

    /// <summary>Puts the object on its parent's origin, unturned and at scale 1.</summary>
    public void ResetLocalPlace()
    {
        TeleportLocal(Vector3.Zero);
        (LocalRotation, LocalScale) = (Quaternion.Identity, Vector3.One);
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Unscaled(Vector3.Transform(inParent - localPosition, Quaternion.Inverse(localRotation)), localScale);
    }

    // An axis that is scaled to nothing has no way back.
    private static Vector3 Unscaled(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);

    // Seen in a mirror, a turn goes the other way.
    private static Quaternion Mirrored(Quaternion turn, Vector3 scale)
    {
        var sign = Vector3.CopySign(Vector3.One, scale);
        return new(turn.X * sign.Y * sign.Z, turn.Y * sign.X * sign.Z, turn.Z * sign.X * sign.Y, turn.W);
    }

    private void MarkMoved()
    {
        if (isMatrixStale)
            return;
        isMatrixStale = true;
        foreach (var child in children)
            child.MarkMoved();
    }

    private void RefreshMatrix()
    {
        if (!isMatrixStale)
            return;
        localToWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        localToWorld.Translation = localPosition;
        if (Parent is not null)
            localToWorld *= Parent.LocalToWorld;
        isMatrixStale = false;
        matrixVersion++;
    }
}
