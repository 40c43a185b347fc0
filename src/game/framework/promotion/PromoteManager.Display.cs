namespace MoreGame;

// What buttons and tables are given to show.
public sealed partial class PromoteManager
{
    private const int UsualRounding = 30;
    private const int MostBanners = 5;

    /// <summary>The more-games table, for an application that fetches it.</summary>
    public static MoreGameDataModel? mMoreGameData { get; set; }

    /// <summary>The interstitial, for an application that fetches it.</summary>
    public InterstitialDataModel? mInterstitialData { get; set; }

    public Texture? defaultIcon => field ??= Content.Find<Texture>("tmmoregame_button_default");

    /// <summary>One of the service's apps if its icon is at hand, else one from the settings, else the built-in icon.</summary>
    public DisplayModel GetRandomIcon() => IsEntryDataReady && GetEntryTexAction() is { icon: not null } promoted
        ? promoted
        : GetRandomDefault() ?? new() { icon = defaultIcon };

    public List<DisplayModel> GetBanners() => [.. mMoreGameData?.appBannerData?.Take(MostBanners).Select(Display) ?? []];

    public List<DisplayModel> GetTables() =>
        [.. mMoreGameData?.appTableData?.Select(item => Display(item) with { buttonText = isChinese ? "安装" : "Install" }) ?? []];

    public DisplayModel? GetInterstitialInfo() => mInterstitialData is not { } data ? null : new()
    {
        appName = data.appName,
        interstitial =
            GetTexture(Screen.Width > Screen.Height ? data.image?.landscapeUrl : data.image?.portraitUrl, isForFetching: false),
        launchUrl = data.appLaunchUrl,
        packageName = data.appId,
        link = data.appLink,
    };

    public DisplayModel? GetTexAction() => mMoreGameData is null
        ? null
        : PickIcon(mMoreGameData.appTableData ?? [], item => [item.icon], item => new() { link = item?.link ?? "" });

    private static DisplayModel? GetRandomDefault() =>
        I18N.GetRandomPromoteGame() is { } game
            && Content.Find<Texture>($"moregame/defaulticons/{game.key.Split('_')[0]}") is { } icon
            ? new() { icon = icon, link = game.value, roundAngle = UsualRounding, markType = "ad" }
            : null;

    private DisplayModel GetEntryTexAction() => PickIcon(
        mMoreGameEntryDataList,
        entry => [entry.lowIconUrl, entry.highIconUrl],
        entry => new()
        {
            link = entry?.appLaunchUrl ?? "",
            markType = entry?.markType ?? "",
            roundAngle = entry?.roundAngle ?? UsualRounding,
        });

    /// <summary>
    /// A random cached icon and the app it belongs to, if any; with nothing cached, a random app and its first icon.
    /// </summary>
    private DisplayModel PickIcon<T>(
        IReadOnlyList<T> apps, Func<T, string[]> iconsOf, Func<T?, DisplayModel> describe) where T : class
    {
        var cached = mCachedTextures.Keys.ToList().GetRandom();
        var app = cached is null ? apps.GetRandom() : apps.FirstOrDefault(candidate => iconsOf(candidate).Contains(cached));
        var url = cached ?? (app is null ? "" : iconsOf(app)[0]);
        var model = describe(app) with { icon = GetIcon(url, isForFetching: false), textureId = LastSegment(url) };
        if (app is not null)
            Log.Info((cached is null ? "MoreGame Internal Get Random:" : "MoreGame Internal Get Cached:") + model.link);
        return model;
    }

    private DisplayModel Display(MoreGameBaseItem item) => new()
    {
        appName = item.appName,
        icon = GetIcon(item.icon, isForFetching: false),
        banner = GetTexture(item.banPic, isForFetching: false),
        desc = item.desc,
        textureId = LastSegment(item.banPic),
        launchUrl = item.launchUrl,
        packageName = item.appId,
        link = item.link,
    };
}
