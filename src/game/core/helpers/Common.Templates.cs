namespace Bixie.Game.Core;

public static partial class Common
{
    /// <summary>
    /// Makes one of a template, and fills those of its labels named "@…" that are active from the strings table.
    /// </summary>
    public static SceneObject InstantiateDump(string path) => Localised(Template.Instantiate(path));

    /// <summary>The same on a parent's origin, unturned and at scale 1.</summary>
    public static SceneObject InstantiateDump(string path, SceneObject parent, bool layerFollowParent = true) =>
        QXUtils.AddChild(parent, Localised(Template.Instantiate(path, parent)), layerFollowParent);

    private static SceneObject Localised(SceneObject instance)
    {
        KeyedLabel.Fill(instance.GetAllOnActive<Label>());
        return instance;
    }
}
