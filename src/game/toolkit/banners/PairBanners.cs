namespace Bixie.Game.Toolkit;

/// <summary>What one pair's finish and boss banners are dressed in.</summary>
internal sealed record PairBanners(GamePair Pair, string AtlasName, string BossVoice)
{
    private static readonly PairBanners[] All =
    [
        new(GamePair.Fly, "UIFly", "UFO:bossname"),
        new(GamePair.Ghost, "UIGhost", "Ghost:bossname"),
        new(GamePair.Clean, "UIClean", "Snake:bossname"),
        new(GamePair.Find, "UIFind", "Monster:bossname"),
        new(GamePair.Run, "UIRun", "Monkey:bossname"),
        new(GamePair.Bubble, "UIBubble", "Pop:bossname"),
    ];

    /// <summary>Null unless the page on the screen is a pair's first game.</summary>
    public static PairBanners? OfFirstGame => Array.Find(All, banners => banners.Pair.FirstGame == CurrentPage);

    /// <summary>Null unless the page on the screen is a pair's second game.</summary>
    public static PairBanners? OfSecondGame => Array.Find(All, banners => banners.Pair.SecondGame == CurrentPage);

    public Atlas Atlas => Content.Load<Atlas>($"UI/MiniGameGenealUI/Atlas/{AtlasName}");

    private static PageNumber? CurrentPage => PBase.Current?.GetPageNumPublic();

    /// <summary>Shows the pair's own words, in the player's language, on the banner's part of the same name.</summary>
    public void Write(SceneObject banner, string part)
    {
        var words = banner.Descendant<SpriteWidget>(part);
        words.Sprite = Atlas[BixieUtils.GetSpriteNameByLang(part)];
        words.MakePixelPerfect();
    }
}
