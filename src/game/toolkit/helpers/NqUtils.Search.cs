/*
 * Looks up scene objects by exact name, part of a name or its beginning, among the active scene's
 * roots, an object's direct children or its whole subtree. The public searches pair a source of
 * objects, such as Children or Below, with one of the private filters, then take the first match
 * or gather a list. The filters are lazy, so a search for one object stops at the first hit.
 */
namespace Bixie.Game.Toolkit;

/// <summary>
/// The toolkit's helpers. These search by name, see inactive objects too, and go through a subtree depth first.
/// </summary>
public static partial class NqUtils
{
    /// <summary>A root of the active scene, or else the first such object below one.</summary>
    public static SceneObject? Find(string name) =>
        GetRootByName(name) ?? GetRoots().SelectMany(Below).Named(name).FirstOrDefault();

    /// <summary>
    /// A new list, so the caller can walk it while roots are added or removed.
    /// </summary>
    public static List<SceneObject> GetRoots() => [.. Scenes.Active.Roots];

    public static SceneObject? GetRootByName(string name) => Scenes.Active.Roots.Named(name).FirstOrDefault();

    public static SceneObject? GetChildByName(SceneObject parent, string name) => parent.Children.Named(name).FirstOrDefault();

    /// <summary>
    /// With children A and B, a match anywhere below A is returned before B itself, even if B has
    /// the name.
    /// </summary>
    public static SceneObject? GetChildByNameRecursively(SceneObject parent, string name) =>
        Below(parent).Named(name).FirstOrDefault();

    public static List<SceneObject> GetChildren(SceneObject parent) => [.. parent.Children];

    public static List<SceneObject> GetChildrenByName(SceneObject parent, string name) => [.. parent.Children.Named(name)];

    public static List<SceneObject> GetChildrenByNameContains(SceneObject parent, string containsString) =>
        [.. parent.Children.Containing(containsString)];

    public static List<SceneObject> GetChildrenByNameStartsWith(SceneObject parent, string startName) =>
        [.. parent.Children.StartingWith(startName)];

    /// <param name="into">A list to append to, in place of a new one.</param>
    public static List<SceneObject> GetChildrenByNameRecursively(
        SceneObject parent, string name, List<SceneObject>? into = null) =>
        Below(parent).Named(name).AppendTo(into);

    /// <inheritdoc cref="GetChildrenByNameRecursively"/>
    public static List<SceneObject> GetChildrenByNameContainsRecursively(
        SceneObject parent, string containsString, List<SceneObject>? into = null) =>
        Below(parent).Containing(containsString).AppendTo(into);

    /// <inheritdoc cref="GetChildrenByNameRecursively"/>
    public static List<SceneObject> GetChildrenByNameStartsWithRecursively(
        SceneObject parent, string startName, List<SceneObject>? into = null) =>
        Below(parent).StartingWith(startName).AppendTo(into);

    /// <summary>
    /// Subtree starts with the parent itself, so the first is skipped: a search does not return the
    /// object it started from.
    /// </summary>
    private static IEnumerable<SceneObject> Below(SceneObject parent) => parent.Subtree().Skip(1);

    private static IEnumerable<SceneObject> Named(this IEnumerable<SceneObject> objects, string name) =>
        objects.Where(candidate => candidate.Name == name);

    private static IEnumerable<SceneObject> Containing(this IEnumerable<SceneObject> objects, string text) =>
        objects.Where(candidate => candidate.Name.Contains(text));

    private static IEnumerable<SceneObject> StartingWith(this IEnumerable<SceneObject> objects, string text) =>
        objects.Where(candidate => candidate.Name.StartsWith(text, StringComparison.Ordinal));

    /// <summary>
    /// Items go after those already in the list, which is not cleared, and the same list is
    /// returned; null makes a new one.
    /// </summary>
    private static List<T> AppendTo<T>(this IEnumerable<T> items, List<T>? list)
    {
        (list ??= []).AddRange(items);
        return list;
    }
}
