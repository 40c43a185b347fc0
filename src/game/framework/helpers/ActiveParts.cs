namespace Bixie.Game.Framework;

/// <summary>
/// Walks what would show of an object if the object itself did: a child that is switched off hides all below it.
/// </summary>
public static class ActiveParts
{
    public static IEnumerable<SceneObject> ActiveSubtree(this SceneObject top) =>
        top.Children.Where(child => child.Active).SelectMany(ActiveSubtree).Prepend(top);

    public static IEnumerable<T> GetAllOnActive<T>(this SceneObject top) =>
        top.ActiveSubtree().SelectMany(part => part.Components.OfType<T>());
}
