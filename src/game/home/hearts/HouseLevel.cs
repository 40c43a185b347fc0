namespace Bixie.Game.Home;

/// <summary>What the counter, the level panel and the level-up show all say about the house's level.</summary>
internal static class HouseLevel
{
    public static bool IsTop => GameManager.Instance.GetHouseLevel() >= GameManager.TopHouseLevel;

    /// <summary>The share of the next level's hearts gathered so far: 1 or more when it is due, and 1 at the top.</summary>
    public static float Progress =>
        IsTop ? 1 : (float)GameManager.Instance.GetLevelUpNum() / GameManager.Instance.GetNeedLevelUpNum();

    public static void ShowStar(SpriteWidget star, int level) => NqWidgetTools.ChangeUISprite(star, $"levelicon{level}");
}
