using System.Collections.Concurrent;
using System.Text;

namespace TOVAM;

/// <summary>One HTTP exchange. It runs on worker threads; its results may be read once it <see cref="IsDone"/>.</summary>
public sealed class WebRequest(string url) : IDisposable
{
    private const int UsualRedirects = 32;
    private const int ChunkBytes = 1 << 16;

    /// <summary>What a reply may be, for a request that says no more: a page of JSON with room to spare.</summary>
    public const long UsualMostBytes = 1 << 20;

    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(30);
    private static readonly ConcurrentDictionary<int, HttpClient> ClientsByRedirects = new();

    private static int underway;

    private readonly CancellationTokenSource abandoned = new();
    private Task? transfer;

    public string Url => url;

    /// <summary>With a body it is a POST, without one a GET.</summary>
    public byte[]? Body { get; init; }

    public Dictionary<string, string> Headers { get; init; } = [];

    /// <summary>For the whole exchange. Without one it is given up only when the server falls silent.</summary>
    public TimeSpan? Timeout { get; init; }

    public int RedirectLimit { get; init; } = UsualRedirects;

    /// <summary>A longer reply is refused, or given up once it passes the limit: a server can send without end.</summary>
    public long MostBytes { get; init; } = UsualMostBytes;

    public bool IsDone => transfer is { IsCompleted: true };

    /// <summary>How many requests have been sent and are not yet done.</summary>
    internal static int Underway => Volatile.Read(ref underway);

    /// <summary>Of the download, from 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>Null when it went well.</summary>
    public string? Error { get; private set; }

    /// <summary>0 when no reply came.</summary>
    public int StatusCode { get; private set; }

    public Dictionary<string, string> ResponseHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>Sets off, and returns what a routine yields to wait for the end.</summary>
    public Wait Send()
    {
        Interlocked.Increment(ref underway);
        transfer = Task.Run(Transfer);
        transfer.ContinueWith(static _ => Interlocked.Decrement(ref underway), TaskContinuationOptions.ExecuteSynchronously);
        return Wait.Until(() => IsDone);
    }

    /// <summary>Holds the calling thread, and so the frame, until the end.</summary>
    public void SendAndBlock()
    {
        Send();
        transfer!.Wait();
    }

    public void Dispose() => abandoned.Cancel();

    private static HttpClient NewClient(int redirects) =>
        new(new SocketsHttpHandler { MaxAutomaticRedirections = redirects, UseCookies = false });

    private async Task Transfer()
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(abandoned.Token);
        limit.CancelAfter(Timeout ?? LongestSilence);
        try
        {
            using var message = NewMessage();
            using var reply = await ClientsByRedirects.GetOrAdd(RedirectLimit, NewClient)
                .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            await Receive(reply, limit);
        }
        catch (Exception exception)
        {
            Error = exception is OperationCanceledException ? "Request timeout" : exception.Message;
        }
    }

    private HttpRequestMessage NewMessage()
    {
        var message = new HttpRequestMessage(Body is null ? HttpMethod.Get : HttpMethod.Post, url);
        message.Content = Body is null ? null : new ByteArrayContent(Body);
        foreach (var (name, value) in Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} has a line break in it.");
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    private string TooLong(long? bytes) =>
        $"The reply{(bytes is null ? "" : $" of {bytes} bytes")} is longer than the {MostBytes} bytes it may be";

    private async Task Receive(HttpResponseMessage reply, CancellationTokenSource limit)
    {
        StatusCode = (int)reply.StatusCode;
        foreach (var (name, values) in reply.Headers.Concat(reply.Content.Headers))
            ResponseHeaders[name] = string.Join(", ", values);

        if (reply.Content.Headers.ContentLength > MostBytes)
        {
            Error = TooLong(reply.Content.Headers.ContentLength.Value);
            return;
        }

        using var body = new MemoryStream();
        await using var stream = await reply.Content.ReadAsStreamAsync(limit.Token);
        var chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk, limit.Token) is > 0 and var count)
        {
            if (body.Length + count > MostBytes)
            {
                Error = TooLong(null);
                return;
            }

            body.Write(chunk, 0, count);
            Progress = (float)body.Length / reply.Content.Headers.ContentLength ?? 0;
            if (Timeout is null)
                limit.CancelAfter(LongestSilence);
        }

        (Bytes, Progress) = (body.ToArray(), 1);
        Error = StatusCode switch
        {
            >= 400 => $"HTTP/{reply.Version} {StatusCode} {reply.ReasonPhrase}",
            >= 300 when reply.Headers.Location is not null => "Redirect limit exceeded",
            _ => null,
        };
    }
}
