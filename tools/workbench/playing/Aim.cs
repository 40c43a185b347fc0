namespace Bixie.Workbench.Playing;

/// <summary>What a finger goes for: an object, a component's object, an object's name or path, or a screen point.</summary>
public sealed class Aim(Func<Vector2> screenPoint)
{
    /// <summary>Where it is on the screen now, from the bottom left.</summary>
    public Vector2 Point => screenPoint();

    public static implicit operator Aim(Vector2 screenPoint) => new(() => screenPoint);

    public static implicit operator Aim(SceneObject target) => new(() => Pointer.AimAt(target));

    public static implicit operator Aim(Component target) => target.Owner;

    public static implicit operator Aim(string path) => Scenes.Require(path);

    /// <summary>A point of the world, as the main camera sees it.</summary>
    public static Aim World(Vector2 point) => World(point.WithZ(0));

    /// <inheritdoc cref="World(Vector2)"/>
    public static Aim World(Vector3 point) => new(() => Camera.Main.WorldToScreen(point).XY);

    /// <summary>So many screen points beside this, for a miss.</summary>
    public Aim Off(Vector2 distance) => new(() => Point + distance);
}
