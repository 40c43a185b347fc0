using System.Diagnostics.CodeAnalysis;

namespace TOVAM;

/// <summary>Small operations on collections and on the scene tree.</summary>
public static partial class Extensions
{
    public static bool IsEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? list) => list is not { Count: > 0 };

    public static bool IsNotEmpty<T>([NotNullWhen(true)] this IReadOnlyCollection<T>? list) => !list.IsEmpty();

    /// <summary>Any element; nothing from an empty list.</summary>
    public static T? GetRandom<T>(this IReadOnlyList<T> list) => list.IsEmpty() ? default : Chance.Pick(list);

    /// <summary>The first element of each key. Sequences have an extension of this name already, so this one is none.</summary>
    public static IEnumerable<TSource> DistinctBy<TSource, TKey>(IEnumerable<TSource> source, Func<TSource, TKey> keySelector) =>
        source.DistinctBy(keySelector);

    public static T GetOrAddComponent<T>(this Component script) where T : Component, new() => script.Owner.GetOrAdd<T>();

    /// <summary>"Root/Panel/Button", or with <paramref name="leadingSlash"/> "/Root/Panel/Button".</summary>
    public static string GetHierarchyPath(this SceneObject obj, bool leadingSlash = false) =>
        leadingSlash ? $"/{obj.Path}" : obj.Path;

    /// <summary>
    /// Follows a path, without a leading slash, down from a root of the active scene. It sees inactive objects too.
    /// </summary>
    public static SceneObject? FindByHierarchyPath(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var names = path.Split('/');
        var root = Scenes.Active.Roots.FirstOrDefault(candidate => candidate.Name == names[0]);
        return names.Skip(1).Aggregate(root, (reached, name) => reached?.FindChild(name));
    }
}
