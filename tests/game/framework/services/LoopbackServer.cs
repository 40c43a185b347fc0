using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Bixie.Game.Tests;

/// <summary>A real HTTP server on the loopback address, which answers as well or as badly as a test wants.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, byte[]?> replies = new();

    /// <summary>Also launches the game on a device that is online.</summary>
    public LoopbackServer()
    {
        Device.Answers[QXUtils._ACTION_RETSTR_CHECK_NETWORK_AVAILABLE] = "Y";
        listener.Start();
        _ = Task.Run(Serve);
    }

    public FakeDevice Device { get; } = FakeDevice.Launch();

    public string Address => $"http://{listener.LocalEndpoint}";

    public ConcurrentQueue<(string Path, string Head, string Body)> Requests { get; } = new();

    public static byte[] Picture(int width) => new Texture(width, 8).EncodePng();

    /// <summary>
    /// Runs frames until something is so, with the game's clock hardly moving while the network takes its time.
    /// </summary>
    public static void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            GameLoop.Step(0.0005f);
            return condition();
        },
        TimeSpan.FromSeconds(60)));

    public static void Finish(IEnumerable<Wait> steps)
    {
        var routine = Routine.Start(steps);
        Await(() => !routine.IsRunning);
    }

    public void Answer(string path, string body, int status = 200) => Answer(path, Encoding.UTF8.GetBytes(body), status);

    public void Answer(string path, byte[] body, int status = 200, string headers = "", int missingBytes = 0) => replies[path] =
    [
        .. Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status} X\r\nConnection: close\r\n{headers}Content-Length: {body.Length + missingBytes}\r\n\r\n"),
        .. body,
    ];

    /// <summary>A reply that runs until the connection closes, and so cannot be told by its length before it is read.</summary>
    public void AnswerUntilClosed(string path, byte[] body) =>
        replies[path] = [.. Encoding.ASCII.GetBytes("HTTP/1.1 200 X\r\nConnection: close\r\n\r\n"), .. body];

    public void Redirect(string path, string to) => Answer(path, [], 307, $"Location: {to}\r\n");

    public void NeverAnswer(string path) => replies[path] = null;

    public int Count(string path) => Requests.Count(request => request.Path == path);

    public void Dispose() => listener.Dispose();

    private async Task Serve()
    {
        while (true)
            _ = Converse(await listener.AcceptTcpClientAsync());
    }

    private async Task Converse(TcpClient client)
    {
        using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        List<string> head = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
            head.Add(line);
        var body = new char[head.Find(line => line.StartsWith("Content-Length: ")) is { } length ? int.Parse(length[16..]) : 0];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);

        var path = head[0].Split(' ')[1];
        Requests.Enqueue((path, string.Join('\n', head), Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body))));
        if (!replies.ContainsKey(path))
            Answer(path, "", 404);
        if (replies[path] is { } reply)
        {
            await client.GetStream().WriteAsync(reply);
            client.Close();
        }
        else
            await reader.ReadToEndAsync();
    }
}
