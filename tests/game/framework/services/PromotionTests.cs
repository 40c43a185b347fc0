/*
 * Runs the promotion client against a LoopbackServer: it fetches the list, keeps and offers icons,
 * shows the buttons and sends the stored reports. The server's port is known only once it exists,
 * so Services writes its address into the settings before a test starts the client with
 * InitPromote or shows a scene. Offer then swaps the empty list for one with a single icon. The
 * client moves on game time and its requests on real time, so tests wait with Await where only the
 * network matters and with RunUntil where the client's cycle must turn as well.
 */
using MoreGame;
using static Bixie.Game.Tests.LoopbackServer;

namespace Bixie.Game.Tests;

public class PromotionTests
{
    private const string EntryPath = "/promote_app/more/icon_info/v1";
    private const string ReportPath = "/v2/promo";
    private const string Reports = "MORE_GAME_REPORT_EVENT";

    private static PromoteManager Client => PromoteManager.Instance!;

    [IsolatedFact]
    public void The_list_is_asked_for_until_it_comes_and_its_icons_are_kept_for_a_day()
    {
        // The first reply carries no list, so the client has to ask again. Two list requests in
        // all are expected: this one and the one that Offer answers.
        using var server = Services();
        server.Answer(EntryPath, """{"act":2}""");
        QXUtils.InitPromote();
        Await(() => server.Count(EntryPath) == 1);
        Assert.Equal("""{"channel":"","appId":"app","language":"EN"}""", server.Requests.First().Body);

        Offer(server, "/icons/cat");

        // The icon is written on a worker, and offered on the frame after that: wait for what the player sees.
        RunUntil(() => Client.GetRandomIcon().link != "");
        Assert.True(File.Exists($"{Folders.Data}/more_game/cat"));
        // Each value comes from Offer: 96 is the width of its default picture, "cat" the last part
        // of the icon's address and "go:cat" the launch address in the list.
        Assert.Equal((96, "cat", "go:cat"),
            Client.GetRandomIcon() is var shown ? (shown.icon!.Width, shown.textureId, shown.link) : default);

        // One second past the day the kept icon no longer counts: the default one is shown until a
        // second download arrives.
        Clock.Set(Clock.Instant.AddHours(24).AddSeconds(1));
        Assert.Same(Client.defaultIcon, Client.GetRandomIcon().icon);
        Await(() => Client.GetRandomIcon().link != "");
        // Thirty more seconds are three of the client's cycles, time enough for a needless request
        // to show up in the counts. Only the icon is fetched anew, not the list.
        Stage.Run(30);
        Assert.Equal((2, 2), (server.Count(EntryPath), server.Count("/icons/cat")));
    }

    [IsolatedFact]
    public void A_huge_icon_in_a_small_file_is_kept_at_the_size_it_is_shown()
    {
        using var server = Services();
        var huge = new Texture(2048, 2048).EncodePng();
        Offer(server, "/icons/huge", huge);
        QXUtils.InitPromote();
        RunUntil(() => Client.GetRandomIcon().link != "");

        // The file is small although its picture is 2048 pixels wide, so a limit on bytes alone
        // would let it through. It must be the picture that is scaled down, both on disk and in
        // memory.
        Assert.True(huge.Length < 100_000);
        Assert.Equal(120, Texture.Load($"{Folders.Data}/more_game/huge")!.Width);
        Assert.Equal(120, Client.GetRandomIcon().icon!.Width);
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fetched_icon_is_kept_and_offered_on_the_same_frames_however_busy_the_workers_are(bool busy)
    {
        using var server = Services();
        Offer(server, "/icons/cat");
        QXUtils.InitPromote();
        Await(() => Client.IsEntryDataReady);

        // The list has come, and the icon is asked for: the frames wait while it comes over the network, which needs workers.
        Assert.True(SpinWait.SpinUntil(() => WebRequest.Underway == 0, TimeSpan.FromSeconds(30)));
        List<(bool Kept, bool Offered)> frames = [];
        using (busy ? new BusyWorkers() : null)
        {
            for (var frame = 0; frame < 4; frame++)
            {
                // Each step is followed by one look at disk and offer, so the list records the
                // exact frame of each change: the file is there after the second step and the icon
                // is offered after the third.
                GameLoop.Step();
                frames.Add((File.Exists($"{Folders.Data}/more_game/cat"), Client.GetRandomIcon().link != ""));
            }
        }

        Assert.Equal([(false, false), (true, false), (true, true), (true, true)], frames);
    }

    /// <summary>
    /// After the last slash these leave a name with backslashes in it, the name ".." and no name at
    /// all.
    /// </summary>
    [IsolatedTheory]
    [InlineData(@"/icon?to=..\..\preferences.json")]
    [InlineData("/icon?to=/..")]
    [InlineData("/icon?to=/")]
    public void An_icon_whose_name_could_leave_the_folder_is_refused(string path)
    {
        Stage.ExpectWarning("is not kept: its name is no plain file name.");
        using var server = Services();
        Offer(server, path);
        QXUtils.InitPromote();
        Await(() => Stage.Logged.Any(line => line.Contains("is not kept")));
        // The folder itself is missing, so the refusal comes before anything is made on disk.
        Assert.False(Directory.Exists($"{Folders.Data}/more_game"));
    }

    [IsolatedFact]
    public void Stored_reports_go_out_signed_five_at_a_time()
    {
        using var server = Services();
        // Three plus signs end a report. The six after "2" enclose an empty one, which must be
        // skipped and not sent: seven reports go out, five in the first round and two in the next.
        Preferences.SetString(Reports, "1+++2++++++3+++4+++5+++6+++7+++");
        QXUtils.InitPromote();
        RunUntil(() => Preferences.GetString(Reports) == "6+++7+++");
        RunUntil(() => Preferences.GetString(Reports) == "");

        var sent = server.Requests.Where(request => request.Path == ReportPath).ToList();
        Assert.Equal("1234567", string.Concat(sent.Select(request => request.Body)));
        // The signature is the lower-case MD5 of the body followed by the package name, here "1"
        // and "app".
        Assert.Contains($"sign: {CryptUtils.Md5("1app").ToLowerInvariant()}", sent[0].Head);
    }

    [IsolatedFact]
    public void Without_addresses_nothing_is_sent_and_a_report_with_plus_signs_is_stored_whole()
    {
        // A bare server leaves the settings without its address, unlike Services.
        using var server = new LoopbackServer();
        Clock.Set(new(2026, 3, 2, 10, 0, 0, TimeSpan.FromHours(-3.5)));
        Client.ReportAd("C+++", C.AD_ACTION_CLICK, "", "", "", "");
        Stage.Run(25);

        // The store is cut at "+++", so a single piece proves that the plus signs of the id are
        // not written there as they are. The offset of three and a half hours is stored in whole
        // hours, as -03:00.
        var stored = WireJson.Read<ReportRequestModel>(
            Assert.Single(Preferences.GetString(Reports).Split("+++", StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(("C+++", "2026-03-02 10:00:00", "-03:00"), (stored.promoteAppId, stored.localTime, stored.localTimeZone));
    }

    [IsolatedFact]
    public void The_buttons_report_shows_and_clicks_once_there_is_a_list()
    {
        using var server = Services();
        Offer(server, "/cat");
        Stage.Show("""
            - { from: Pages/UIRoot, children: [{ name: small, from: moregame/IconButton }, { name: big, from: moregame/BigButton }] }
            """);
        Assert.Null(Scenes.Find("big"));
        Await(() => Client.IsEntryDataReady);
        // This passes a frame number divisible by 60 and stops one after it: from frame 130 it
        // runs 51 frames, to 181, and from 120 it runs 61, to 181 as well.
        Stage.Frames(61 - (int)(Time.Frame % 60));
        Stage.Tap("small");
        Stage.Tap("small");

        Assert.Equal(["moregame_butt_game_own"], server.Device.Sent(QXUtils._ACTION_VOID_MOREGAME_BUTTON_SHOW));
        Assert.Equal(["moregame_butt_game_own"], server.Device.Sent(QXUtils._ACTION_VOID_MOREGAME_BUTTON_CLICK));
        Stage.Load("Test");
        Assert.NotNull(Scenes.Find("big/en"));
    }

    // The client's cycle takes ten seconds of game time, and its requests real time.
    private static void RunUntil(Func<bool> condition) => Await(() =>
    {
        // Forty polls make up one cycle of ten seconds.
        Stage.Run(0.25f);
        return condition();
    });

    private static LoopbackServer Services()
    {
        var server = new LoopbackServer();
        Stage.AddFile(
            "SettingAsset.yaml", $"product: {{ promotionService: '{server.Address}', trackingService: '{server.Address}/' }}");
        // This name comes back as the appId of the list request and as part of a report's
        // signature.
        server.Device.Answers[QXUtils._ACTION_RETSTR_GET_ANDROID_PACKAGENAME] = "app";
        server.Answer(EntryPath, """{"act":0,"data":null}""");
        server.Answer(ReportPath, "{}");
        return server;
    }

    private static void Offer(LoopbackServer server, string iconPath, byte[]? icon = null)
    {
        // The server looks a reply up by the path in the request line, so the key must be the
        // address as Uri escapes it, not the raw text with its backslashes.
        server.Answer(new Uri(server.Address + iconPath).PathAndQuery, icon ?? Picture(96));
        server.Answer(EntryPath, WireJson.Write(
            new MoreGameEntryDataResponseModel(
                1, data: new([new(lowIconUrl: server.Address + iconPath, appLaunchUrl: "go:cat")]))));
    }
}
