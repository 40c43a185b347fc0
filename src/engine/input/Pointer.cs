namespace Bixie.Engine;

/// <summary>One finger, or the mouse, from its press to its release. Positions are screen points.</summary>
public sealed class Pointer
{
    internal Pointer(int id, Vector2 position) => (Id, StartPosition, Position) = (id, position, position);

    /// <summary>The pointer whose event is being delivered; null between events.</summary>
    public static Pointer? Current { get; internal set; }

    public int Id { get; }

    public Vector2 StartPosition { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the previous event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 TotalDelta => Position - StartPosition;

    /// <summary>The camera that saw the press.</summary>
    public Camera Camera { get; internal set; } = null!;

    /// <summary>The object that gets this pointer's events.</summary>
    public SceneObject? Pressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The point under the finger in the world, on the plane z = 0.</summary>
    public Vector3 WorldPosition => Camera.ScreenToWorld(Position).WithZ(0);

    /// <summary>It has not strayed far, and nothing has taken it over.</summary>
    public bool MayClick { get; internal set; } = true;

    internal bool IsReleased { get; set; }

    /// <summary>The pointer with that id, while it is down.</summary>
    public static Pointer? Find(int id) => TouchRouter.Find(id);

    /// <summary>The topmost object that a press at a screen point would go to.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint) => TouchPicker.Pick(screenPoint, out _);

    /// <summary>
    /// The screen point at the middle of an object's touch area, or else at the object: where a player would press.
    /// </summary>
    public static Vector2 AimAt(SceneObject target) => (TouchPicker.CameraOf(target) ?? Camera.Main)
        .WorldToScreen(target.Get<Collider3D>()?.Center ?? target.Get<Collider2D>()?.Bounds.Center.WithZ(0) ?? target.Position)
        .XY;

    /// <summary>Lets go: nothing more of this touch reaches any object, neither release nor click.</summary>
    public void Drop() => (Pressed, IsDragging, MayClick) = (null, false, false);

    /// <summary>Like <see cref="Drop"/>, but the object first gets its release, as if the finger had been lifted.</summary>
    public void End()
    {
        TouchRouter.TellRelease(this);
        Drop();
    }

    /// <summary>Gives the rest of this touch to another object. It will not end in a click.</summary>
    public void HandTo(SceneObject other) => (Pressed, MayClick) = (other, false);

    /// <summary>The last movement in an object's own units.</summary>
    public Vector2 DeltaIn(SceneObject space) => WayFrom(Position - Delta, space);

    /// <summary>The whole movement since the press, in an object's own units.</summary>
    public Vector2 TotalDeltaIn(SceneObject space) => WayFrom(StartPosition, space);

    private Vector2 WayFrom(Vector2 screenPoint, SceneObject space) =>
        (space.ToLocal(WorldPosition) - space.ToLocal(Camera.ScreenToWorld(screenPoint).WithZ(0))).XY;
}
