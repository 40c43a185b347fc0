using System.Text;

namespace TOVAM;

/// <summary>The framework's web requests. A failure shows only as a line in the log and a callback that is not called.</summary>
public static class CommonRequests
{
    /// <summary>Anything narrower is a server's stand-in for a picture it does not have.</summary>
    private const int NarrowestImage = 65;

    /// <summary>A banner or an icon, with room to spare.</summary>
    private const long MostImageBytes = 4 << 20;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <param name="widest">The picture is decoded no wider, in its own shape: a small file may hold a huge picture.</param>
    public static IEnumerable<Wait> RequestImage(string? url, Action<Texture, string>? callback, int widest = int.MaxValue)
    {
        if (!IsOnline())
            yield break;
        if (string.IsNullOrEmpty(url))
        {
            Log.Warning("You are request a null/empty url of image!");
            yield break;
        }

        using var request = new WebRequest(url) { Timeout = Timeout, RedirectLimit = 1, MostBytes = MostImageBytes };
        yield return request.Send();
        if (request.Error is not null)
        {
            Log.Warning($"{url}  <- REQUEST:{request.Error}");
            yield break;
        }

        // Decoding takes longer than a frame for all but the smallest pictures.
        var bytes = request.Bytes;
        var decoding = Job.Start(() => Texture.Decode(bytes, widest));
        yield return decoding;
        if (decoding.Result is { Width: >= NarrowestImage } texture)
            Guard.Run(() => callback?.Invoke(texture, url));
    }

    /// <summary>Gets JSON.</summary>
    public static IEnumerable<Wait> RequestInfo<T>(string url, Action<T>? callback)
    {
        if (!IsOnline())
            yield break;

        using var request = new WebRequest(url) { Timeout = Timeout };
        yield return request.Send();
        if (request.Error is not null)
            Log.Warning($"{url}  <- MOREGAME: {request.Error}");
        else
            Deliver(request, callback);
    }

    /// <summary>Posts JSON, with a signature header when there is a value for it.</summary>
    public static IEnumerable<Wait> RequestInfo<T>(
        string url, string data, string signKey, string? signKeyValue, Action<WebRequest, T>? callback)
    {
        if (!IsOnline())
            yield break;

        using var request = new WebRequest(url)
        {
            Timeout = Timeout,
            RedirectLimit = 1,
            Body = Encoding.UTF8.GetBytes(data),
            Headers = JsonHeaders(),
        };
        if (!string.IsNullOrEmpty(signKeyValue))
            request.Headers[signKey] = signKeyValue;
        yield return request.Send();
        if (request.Error is not null)
            Log.Error($"{url}  \n< {request.StatusCode}  <- MOREGAME: {request.Error} {request.Text}");
        else if (request.Text != "")
            DeliverPosted(request, callback);
    }

    /// <summary>Posts JSON and holds the frame until the reply has come, for up to five seconds.</summary>
    public static void SyncRequestInfo<T>(string url, string data, Action<T>? callback)
    {
        if (!IsOnline())
            return;

        using var request =
            new WebRequest(url) { Timeout = Timeout, Body = Encoding.UTF8.GetBytes(data), Headers = JsonHeaders() };
        request.SendAndBlock();
        if (request.Error is not null)
            Log.Error($"{url}  <- MOREGAME: {request.Error} {request.Text}");
        else
            Deliver(request, callback);
    }

    /// <summary>Being offline is logged.</summary>
    internal static bool IsOnline()
    {
        var isOnline = QXUtils.IsNetworkAvailable();
        if (!isOnline)
            Log.Error("Internet not reachable!");
        return isOnline;
    }

    private static Dictionary<string, string> JsonHeaders() => new() { ["Content-Type"] = "application/json;charset=utf-8" };

    private static void Deliver<T>(WebRequest request, Action<T>? callback)
    {
        if (request.Text == "")
            Log.Error($"{request.Url}  <- MOREGAME: response->");
        else
            Guard.Run(() => (callback ?? (_ => { }))(WireJson.Read<T>(request.Text)));
    }

    private static void DeliverPosted<T>(WebRequest request, Action<WebRequest, T>? callback)
    {
        try
        {
            var reply = WireJson.Read<T>(request.Text);
            callback?.Invoke(request, reply);
        }
        catch (Exception exception)
        {
            Log.Error($"{request.Url}\n-> {exception.Message}\n{request.Text}");
        }
    }
}
