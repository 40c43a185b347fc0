using System.Diagnostics.CodeAnalysis;

namespace Bixie.Engine;

/// <summary>What scene objects and components share: an identity, and a life that can end.</summary>
public abstract class Entity
{
    private static readonly List<(Entity Entity, double When)> Doomed = [];
    private static int lastId;

    private protected Entity()
    {
    }

    /// <summary>A number that nothing else has in this run. It is the hash code too.</summary>
    public int Id { get; } = ++lastId;

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame, or of the frame in which a delay runs out.</summary>
    public void Destroy(float delay = 0) => Doomed.Add((this, Time.Exact + delay));

    public abstract void DestroyNow();

    public sealed override int GetHashCode() => Id;

    public sealed override bool Equals(object? other) => ReferenceEquals(this, other);

    internal static void DestroyPending()
    {
        for (var i = 0; i < Doomed.Count; i++)
        {
            if (Doomed[i].When <= Time.Exact + Time.Tolerance)
                Doomed[i].Entity.DestroyNow();
        }

        Doomed.RemoveAll(static doomed => doomed.Entity.IsDestroyed);
    }
}

public static class EntityLife
{
    extension([NotNullWhen(true)] Entity? entity)
    {
        /// <summary>False for null and for what has been destroyed.</summary>
        public bool IsAlive => entity is { IsDestroyed: false };
    }
}
