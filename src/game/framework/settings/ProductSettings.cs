namespace Bixie.Game.Framework;

/// <summary>The ids and addresses under which a publisher ships the game. All are empty until the settings give them.</summary>
public sealed class ProductSettings
{
    /// <summary>This game's id in the cross-promotion service.</summary>
    public string AppId { get; init; } = "";

    public string InterstitialAdId { get; init; } = "";

    /// <summary>This game's id in the social network that photos are shared to.</summary>
    public string SocialAppId { get; init; } = "";

    public string StoreUrl { get; init; } = "";

    /// <summary>The scheme and host of the maker's web site.</summary>
    public string WebSiteUrl { get; init; } = "";

    public string MoreGamesUrl { get; init; } = "";

    public string ParentsUrl { get; init; } = "";

    public string PrivacyUrl { get; init; } = "";

    public string SocialPageUrl { get; init; } = "";

    public string FeedbackMail { get; init; } = "";

    /// <summary>The scheme and host of each of the maker's services.</summary>
    public string PromotionService { get; init; } = "";

    /// <inheritdoc cref="PromotionService"/>
    public string MoreGamesService { get; init; } = "";

    /// <inheritdoc cref="PromotionService"/>
    public string CrossPromotionService { get; init; } = "";

    /// <inheritdoc cref="PromotionService"/>
    public string TrackingService { get; init; } = "";

    /// <summary>The maker's own pages in the app stores.</summary>
    public string DeveloperPageIos { get; init; } = "";

    /// <inheritdoc cref="DeveloperPageIos"/>
    public string DeveloperPageIosEducation { get; init; } = "";

    /// <inheritdoc cref="DeveloperPageIos"/>
    public string DeveloperPageAndroid { get; init; } = "";
}
