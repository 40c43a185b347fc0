namespace Bixie.Engine;

// These searches see inactive objects too. Those named Find… answer null; the others are for what the content must have.
public sealed partial class SceneObject
{
    /// <summary>The object at a path of child names, such as "node/icon".</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.FindChild(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>The object of that name (or path) anywhere below: the children first, then each child's own subtree.</summary>
    public SceneObject? FindDescendant(string name)
    {
        var found = FindChild(name);
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].FindDescendant(name);
        return found;
    }

    /// <summary>
    /// Resolves a path as content writes it. "." is this object and ".." its parent; any other path is tried from here,
    /// then from each object further up, then from the roots of the scene.
    /// </summary>
    public SceneObject? FindNearest(string path)
    {
        if (path is "." or "")
            return this;
        if (path == ".." || path.StartsWith("../", StringComparison.Ordinal))
            return Parent?.FindNearest(path[2..].TrimStart('/'));
        return FindChild(path) ?? (Parent is null ? RootOf?.FindRooted(path) : Parent.FindNearest(path));
    }

    public SceneObject Child(string path) => FindChild(path) ?? throw new ContentException($"{Path} has no child {path}");

    public SceneObject Descendant(string name) =>
        FindDescendant(name) ?? throw new ContentException($"there is no {name} below {Path}");

    public T Child<T>(string path) where T : class => Child(path).Require<T>();

    public T Descendant<T>(string name) where T : class => Descendant(name).Require<T>();

    /// <summary>This object and all below it, depth first.</summary>
    public IEnumerable<SceneObject> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);
}
