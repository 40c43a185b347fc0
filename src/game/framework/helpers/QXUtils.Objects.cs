namespace Bixie.Game.Framework;

public static partial class QXUtils
{
    /// <summary>The first direct child of that name, active or not.</summary>
    public static SceneObject? FindGameObjectByName(SceneObject? parent, string name) => parent?.FindChild(name);

    /// <summary>The direct children come first, then each child's own subtree.</summary>
    public static SceneObject? FindGameObjectByNameInAllChildren(SceneObject? parent, string name) =>
        parent?.FindDescendant(name);

    public static T? FindComponent<T>(SceneObject? go, string name) where T : class => go?.FindDescendant(name)?.Get<T>();

    /// <summary>Makes one of a template at the template's own local place; null when the path names none.</summary>
    public static SceneObject? InstantiatePrefab(string prefabFullpath, SceneObject? parent = null) =>
        Content.Find<Template>(prefabFullpath)?.Instantiate(parent);

    /// <summary>Puts a child on its new parent's origin, unturned and at scale 1.</summary>
    public static SceneObject AddChild(SceneObject parent, SceneObject child, bool layerFollowParent)
    {
        if (layerFollowParent)
            child.Layer = parent.Layer;
        child.SetParent(parent, keepWorldPlace: false);
        child.ResetLocalPlace();
        return child;
    }
}
