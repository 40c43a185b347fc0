namespace Bixie.Game.Framework;

/// <summary>Helpers over widgets. A tween that they start has its widget for an id.</summary>
public static partial class QXWidgetTools
{
    public static SceneObject? GetActiveUIRootGameObject() => Scenes.Find("UI Root");
}
