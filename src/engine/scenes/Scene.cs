namespace Bixie.Engine;

/// <summary>A loaded scene: a name, and the trees of objects that are unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    internal SceneObject? FindRooted(string path)
    {
        var (rootName, rest) = path.Split('/', 2) is [var first, var below] ? (first, below) : (path, null);
        return RootList.Where(root => root.Name == rootName)
            .Select(root => rest is null ? root : root.FindChild(rest))
            .FirstOrDefault(found => found is not null);
    }

    /// <summary>Every root becomes active before the first creation step, so that any of them can find the others.</summary>
    internal void Awaken()
    {
        var roots = RootList.ToArray();
        foreach (var root in roots)
            root.UpdateActivity();
        foreach (var root in roots)
            root.RefreshComponents();
    }

    internal void DestroyAll()
    {
        while (RootList.Count > 0)
            RootList[0].DestroyNow();
    }
}
