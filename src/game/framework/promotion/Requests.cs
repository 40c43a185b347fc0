namespace MoreGame;

/// <summary>The promotion services' requests.</summary>
public static class Requests
{
    /// <summary>Posts JSON, signed when there is an app key. A service whose address is not set is not asked.</summary>
    public static IEnumerable<Wait> RequestInfo<T>(string url, string data, Action<WebRequest, T>? callback, string appKey = "")
    {
        if (url == "")
            return [];
        var signature = appKey == "" ? "" : GetSignValue(appKey, data);
        if (signature != "")
            Log.Info($"KEY: {signature}  <-  {data}");
        return CommonRequests.RequestInfo(url, data, "sign", signature, callback);
    }

    /// <summary>The app key is the app's public id, so this guards against damage, not against forgery.</summary>
    public static string GetSignValue(string appKey, string body) => QXUtils.Md5(body + appKey).ToLowerInvariant();

    public static IEnumerable<Wait> RequestAppImages(IEnumerable<MoreGameBaseItem> items, Action<Texture, string>? callback) =>
        CommonRequests.IsOnline()
            ? items.SelectMany(item => new[] { item.icon, item.banPic }).Where(url => url != "")
                .SelectMany(url => CommonRequests.RequestImage(url, callback))
            : [];
}
