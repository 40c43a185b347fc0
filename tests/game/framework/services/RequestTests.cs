/*
 * Checks the three ways of asking a server for something: the CommonRequests routines, a bare
 * WebRequest and the message queue of HttpManager. Troubled sets up one path for each kind of good
 * or bad reply, and the tests compare what reaches the callback, what is logged as an error and
 * what the server received. Routines are driven by Finish, which steps frames until they end,
 * while the queue is awaited through what its callbacks have heard.
 */
using static Bixie.Game.Tests.LoopbackServer;

namespace Bixie.Game.Tests;

public class RequestTests
{
    /// <summary>
    /// The null msg must be read as an empty string and the unknown member passed over, so this
    /// text equals new Reply(1, "").
    /// </summary>
    private const string Good = """{"act":1,"msg":null,"unknown":[]}""";

    /// <summary>
    /// A post follows one redirect but not two, so "/twice" ends with the 307 it was given. "/cut"
    /// fails in spite of its status 200, as its body is shorter than promised. An empty reply
    /// brings neither callback nor error.
    /// </summary>
    [IsolatedTheory]
    [InlineData("/good", true, null)]
    [InlineData("/once", true, null)]
    [InlineData("/empty", false, null)]
    [InlineData("/twice", false, "\n< 307  <- MOREGAME: Redirect limit exceeded")]
    [InlineData("/error", false, $"\n< 500  <- MOREGAME: HTTP/1.1 500 X {Good}")]
    [InlineData("/cut", false, "\n< 200  <- MOREGAME: ")]
    [InlineData("/garbled", false, "\n-> ")]
    public void A_post_calls_back_only_with_a_whole_reply(string path, bool callsBack, string? error)
    {
        using var server = Troubled();
        Reply? reply = null;
        Finish(CommonRequests.RequestInfo<Reply>(server.Address + path, "莓", "sign", "abc", (_, got) => reply = got));

        Assert.Equal(callsBack ? new Reply(1, "") : null, reply);
        // Without an expected error the log must be empty; otherwise it must hold exactly one
        // line, with that text in it.
        Assert.Equal(error is null ? [] : [true], Stage.TakeErrors().Select(line => line.Contains(error!)));
        // The first request is the one to the path asked for, since a followed redirect is queued
        // after it.
        var sent = server.Requests.First();
        Assert.Equal("莓", sent.Body);
        Assert.Contains("sign: abc\nContent-Type: application/json;charset=utf-8", sent.Head);
    }

    [IsolatedFact]
    public void A_get_and_a_blocking_post_follow_more_redirects_and_complain_of_an_empty_reply()
    {
        using var server = Troubled();
        var replies = 0;
        foreach (var path in new[] { "/twice", "/empty" })
        {
            Finish(CommonRequests.RequestInfo<Reply>(server.Address + path, _ => replies++));
            // This call blocks the thread that steps the frames, and is still answered because the
            // server runs on a worker.
            CommonRequests.SyncRequestInfo<Reply>(server.Address + path, "{}", _ => replies++);
        }

        // Both replies come from "/twice", which the post above gives up on. "/empty" adds none,
        // but one error for each way of asking.
        Assert.Equal(2, replies);
        Assert.Equal(Enumerable.Repeat($"{server.Address}/empty  <- MOREGAME: response->", 2), Stage.TakeErrors());
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reply_longer_than_its_request_allows_is_refused_before_it_is_all_read(bool saysItsLength)
    {
        using var server = new LoopbackServer();
        // 64 << 20 is 67108864 bytes, 64 times the limit named in the error.
        var body = new byte[64 << 20];
        if (saysItsLength)
            server.Answer("/long", body);
        else
            server.AnswerUntilClosed("/long", body);

        using var request = new WebRequest(server.Address + "/long");
        Finish(Send());
        Assert.Contains("is longer than the 1048576 bytes it may be", request.Error);
        Assert.Empty(request.Bytes);

        IEnumerable<Wait> Send()
        {
            yield return request.Send();
        }
    }

    [IsolatedFact]
    public void A_silent_server_is_given_up_while_the_frames_go_on()
    {
        Stage.ExpectWarning("<- MOREGAME: Request timeout");
        using var server = new LoopbackServer();
        server.NeverAnswer("/");
        var routine = Routine.Start(CommonRequests.RequestInfo<Reply>(server.Address, _ => Assert.Fail()));
        // The frames are counted only once the request has reached the server, so that they pass
        // while a reply is really being waited for.
        Await(() => server.Count("/") == 1);
        Stage.Frames(100);
        Assert.True(routine.IsRunning);

        // Await gives up after sixty real seconds, so the request's own timeout must come sooner.
        Await(() => !routine.IsRunning);
        Assert.Contains($"{server.Address}  <- MOREGAME: Request timeout", Stage.Logged);
    }

    /// <summary>
    /// The picture must be wider than 64 pixels: 64 itself is refused, and without an error.
    /// </summary>
    [IsolatedTheory]
    [InlineData(65, true, true)]
    [InlineData(64, true, false)]
    [InlineData(65, false, false)]
    public void An_image_comes_when_it_is_wide_enough_and_there_is_a_network(int width, bool isOnline, bool comes)
    {
        using var server = new LoopbackServer();
        server.Answer("/i", Picture(width));
        // Clearing the answers takes away the "Y" with which the server's constructor put the
        // device online.
        if (!isOnline)
            server.Device.Answers.Clear();
        Texture? image = null;
        Finish(CommonRequests.RequestImage(server.Address + "/i", (texture, _) => image = texture));

        Assert.Equal(comes, image?.Width == width);
        Assert.Equal(isOnline ? [] : ["Internet not reachable!"], Stage.TakeErrors());
    }

    [IsolatedFact]
    public void Messages_go_one_after_another_whatever_becomes_of_each()
    {
        using var server = Troubled();
        (HttpManager.HTTP_HOST_IP, HttpManager.DataConvertor) = (server.Address, new Convertor());
        List<string> heard = [];
        // The convertor throws for this message, so it never gets as far as the server, and the
        // queue must go on to the next.
        Post("/unconvertible");
        HttpManager.POST(new Message("/good"), _ => throw new InvalidOperationException("callback"), null);
        Post("/killed");
        Post("/error");
        Post("/good");
        // The message is still waiting behind the others, so it is dropped without being sent.
        HttpManager.KillSession("/killed");
        Await(() => heard.Count == 2);

        // The failure callback gets the status line and the success callback the body. Neither is
        // called for the unconvertible or the killed message, and the first "/good" is not heard
        // because its callback throws.
        Assert.Equal(["HTTP/1.1 500 X", Good], heard);
        Assert.Equal(["/good", "/error", "/good"], server.Requests.Select(request => request.Path));
        Assert.Equal(2, Stage.TakeErrors().Count);

        void Post(string path) => HttpManager.POST(new Message(path), reply => heard.Add(((Echo)reply!).Text), heard.Add);
    }

    private static LoopbackServer Troubled()
    {
        var server = new LoopbackServer();
        server.Answer("/good", Good);
        server.Answer("/empty", "");
        server.Answer("/error", Good, 500);
        server.Answer("/garbled", "<html>");
        // The header promises eleven bytes, of which two are sent before the connection closes.
        server.Answer("/cut", "{}"u8.ToArray(), missingBytes: 9);
        server.Redirect("/once", "/good");
        // This leads to "/once" and from there to "/good", which makes two redirects.
        server.Redirect("/twice", "/once");
        return server;
    }

    private sealed record Reply(int act, string msg);

    private sealed class Message(string path) : HttpSendPackage
    {
        public override string MessageAPI => path;

        public override HttpRevPackage RelevantRevPackage { get; } = new Echo();
    }

    private sealed class Echo : HttpRevPackage
    {
        public string Text { get; set; } = "";
    }

    private sealed class Convertor : IHttpDataConvertor
    {
        public byte[] ConvertSendNetDataToBytes(HttpSendPackage package, Dictionary<string, string>? headers) =>
            package.MessageAPI == "/unconvertible" ? throw new FormatException() : [1];

        public HttpRevPackage? FillRevNetData(HttpRevPackage? package, string reply, Dictionary<string, string> headers)
        {
            ((Echo)package!).Text = reply;
            return package;
        }
    }
}
