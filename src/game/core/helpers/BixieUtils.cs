namespace Bixie.Game.Core;

/// <summary>The game's toolbox, one file a topic. This one finds objects and orders the screen's layers.</summary>
public static partial class BixieUtils
{
    /// <summary>What is higher is drawn on top.</summary>
    public enum SortOrderType
    {
        BG = 0,
        Game = 1000,
        GameUI = 2000,
        Tips = 3000,
        POPUPMENU = 7000,
        ADS_LAYER = 10000,
        NextBtn = SNAPSHOT - 1,
        SNAPSHOT = 11000,
        HomeBtn = 11001,
        POPUP = 12000,
    }

    public static int GetSortOrder(SortOrderType type) => (int)type;

    /// <summary>The direct children come first, then each child's own subtree.</summary>
    public static SceneObject? FindGameObject(SceneObject? parent, string name) => parent?.FindDescendant(name);

    /// <summary>The same below the active object at a path, such as "UI Root/Screen_Center".</summary>
    public static SceneObject? FindGameObject(string parent, string name) => FindGameObject(Scenes.Find(parent), name);

    public static void ResetTransform(SceneObject go) => go.ResetLocalPlace();
}
