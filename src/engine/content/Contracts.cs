namespace Bixie.Engine;

/// <summary>Something loaded from content and shared by all who use it.</summary>
public interface IAsset
{
    /// <summary>Does ahead of time, on a worker thread, the slow work that first use would otherwise do.</summary>
    void Prepare() { }
}

/// <summary>An asset that has a resource path. In YAML a text names it by path; anything else describes it in place.</summary>
public interface IAsset<TSelf> : IAsset where TSelf : class, IAsset<TSelf>
{
    /// <summary>Reads it from <see cref="ContentFiles"/>, on any thread. Callers go through <see cref="Content"/>.</summary>
    static abstract TSelf? Find(string path);
}

/// <summary>A type with a YAML notation of its own.</summary>
public interface IReadable<TSelf> where TSelf : IReadable<TSelf>
{
    static abstract TSelf Read(ContentNode node);
}

/// <summary>A component or asset that can find mistakes in its content which loading alone does not show.</summary>
public interface ICheckable
{
    /// <summary>One line a mistake. A component is asked with its tree built and its fields set, but never created.</summary>
    IEnumerable<string> Check();
}

/// <summary>
/// Lets content set this property or private field of a component, and makes clones copy it.
/// Public fields need no mark, nor do the public properties of plain data classes.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute
{
    /// <summary>The member that a bare value sets, as in <c>SpriteRenderer: UI/Home/rug</c>.</summary>
    public bool Main { get; init; }

    /// <summary>What content calls it, when that is not its own name.</summary>
    public string? Name { get; init; }
}
