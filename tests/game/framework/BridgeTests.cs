/*
 * Checks the bridge between the game and its device in both directions. FakeDevice records a call
 * from the game as a number with a text. Its Tell sends back a message of three fields parted by
 * #$#: a number, a text, and the number of the action that decides who receives it. The tests
 * compare the exact texts, so the order of fields is part of what they hold fast.
 */
namespace Bixie.Game.Tests;

public class BridgeTests
{
    [IsolatedFact]
    public void ASecondApplicationObjectIsRefused()
    {
        FakeDevice.Launch();
        var first = QXApplication.AppInstance;
        Stage.Show("- { name: Another, QXApplication: {} }");

        Assert.Contains("only one instance", Assert.Single(Stage.TakeErrors()));
        Assert.Same(first, QXApplication.AppInstance);
        Assert.True(first.IsAlive);
    }

    [IsolatedFact]
    public void TheMenuKeyAsksToQuitAndConsentQuits()
    {
        var device = FakeDevice.Launch();
        Input.Feed(Key.Menu, isDown: false);
        Stage.Frames(3);
        // Three frames pass, yet the released key asks only once.
        Assert.Equal([(16, "")], device.Calls);

        // Two fields, four fields, and a word where the first or the last number belongs: none of
        // them may count as consent.
        foreach (var malformed in new[] { "0#$#16", "0#$##$##$#16", "x#$##$#16", "0#$##$#quit" })
            device.Tell(malformed);
        Assert.False(App.IsQuitRequested);

        device.Tell("0#$##$#16");
        Assert.True(App.IsQuitRequested);
    }

    [IsolatedFact]
    public void MessagesReachTheirHandlerOrElseTheLatestCallback()
    {
        var device = FakeDevice.Launch();
        var listener = new SceneObject("listener").Add<Listener>();
        // All receivers write to this one list, so it also shows the order in which they were
        // reached.
        var heard = listener.Heard;
        QXUtils.OnShareResultCallback += (result, text) => heard.Add($"shared {result} {text}");
        QXUtils.onAdsClick += kind => heard.Add($"clicked {kind}");

        // Nobody has asked for an answer yet, so this message is dropped and not kept for the
        // callback set next.
        device.Tell("7#$#dropped#$#500");
        QXUtils.CallAction_Void_Callback(7, 7, "", (tag, value) => heard.Add($"{tag} {value}"));
        string[] messages =
        [
            "7#$#hello#$#500", "1#$#ok#$#999", "2#$#no#$#999", "0#$#3#$#122", "0#$##$#144",
            "0#$#OnFoo,a,b#$#56", "0#$#OnFoo#$#56",
        ];
        // Action 56 calls a method by name and passes on what follows the first comma, here "a,b".
        // Without an argument, OnFoo is not called.
        foreach (var message in messages)
            device.Tell(message);

        Assert.Equal(["7 hello", "shared True ok", "shared False no", "clicked 3", "foo a,b"], heard);
    }

    [IsolatedTheory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AnInterstitialSilencesTheGameAndKeepsThePlayersMute(bool mute, int volumeAfterwards)
    {
        var device = FakeDevice.Launch();
        QXSound2D.Mute = mute;

        device.Tell("0#$##$#119");
        Assert.Equal(0, Mixer.Volume);
        device.Tell("0#$##$#120");
        // The volume returns to 1 only if the player had not muted the game before the
        // interstitial.
        Assert.Equal(volumeAfterwards, Mixer.Volume);
    }

    [IsolatedFact]
    public void WrappersWriteTheirFieldsInTheDevicesOrder()
    {
        var device = FakeDevice.Launch();
        Screen.SetSize(2048, 1536);
        Stage.Show("- { name: UI Root, UIRoot: {} }");

        QXUtils.OpenURL(" link ", openInApp: true);
        QXUtils.SendEMail("", "subject", "body");
        QXUtils.SharePhoto("file", "words", "id");
        QXUtils.ShowAds("A", QXUtils.ADSIZE_BANNER_AUTO, -2, -2);
        // On this screen the size is doubled, from 100 by 50 to 200 by 100, while the position 10,
        // 20 is sent as given.
        QXUtils.ShowMoreGameButton(10, 20, 100, 50, "app", "url");
        QXUtils.FirstTimeRating("t", "m", "u");
        QXUtils.UmengEvent("e");
        QXUtils.UmengEvent("e", "a", "b");

        Assert.Equal(
            [
                (1, "link|||1"), (2, "|subject|body|"), (8, "id|file|words"), (12, "5,-2,-2,0,0,A,0,0"),
                (19, "10,20,200,100,1,app,url,0"), (22, "t,m,u,0"), (43, "e"), (43, "e,a,b"),
            ],
            device.Calls);
    }

    /// <summary>
    /// A number that is missing or unreadable counts as 0 and does not spoil the other: "{x,50}"
    /// still gives 50.
    /// </summary>
    [Theory]
    [InlineData("{320,50}", 320, 50)]
    [InlineData("{x,50}", 0, 50)]
    [InlineData("{320,", 320, 0)]
    [InlineData(",5", 0, 0)]
    [InlineData("", 0, 0)]
    public void ASizeIsReadAsFarAsItGoes(string reply, float x, float y) =>
        Assert.Equal(new(x, y), QXUtils.ParsePositionString(reply));

    /// <summary>
    /// At 14 the first reminder comes 24 hours later. At 23 and at 5 that would be night, so it
    /// moves back to 22 o'clock, 23 and 17 hours ahead. The rest count from its day: noon after 1,
    /// 3 and 5 days, 18 o'clock after 2, 4 and 6.
    /// </summary>
    [IsolatedTheory]
    [InlineData(14, "24 46 94 142 76 124 172")]
    [InlineData(22, "24 38 86 134 68 116 164")]
    [InlineData(23, "23 37 85 133 67 115 163")]
    [InlineData(5, "17 31 79 127 61 109 157")]
    public void RemindersFillTheWeekAndNeverComeAtNight(int hour, string hoursAhead)
    {
        var device = FakeDevice.Launch();
        Clock.Set(new(2026, 3, 2, hour, 0, 0, TimeSpan.Zero));

        // Both halves of the first text are the same, so the result does not depend on which one
        // is sent.
        QXUtils.AddCommonLocalNotifications("next|||next", "noon", "evening");

        string[] texts = ["next", "noon", "noon", "noon", "evening", "evening", "evening"];
        Assert.Equal(
            texts.Zip(hoursAhead.Split(' '), (text, hours) => $"{text}|{int.Parse(hours) * 3600}|0|notifi.mp3"),
            device.Sent(50));
    }

    [IsolatedFact]
    public void ThePlayButtonAsksForOneInterstitialARunButNotOnItsFirstPress()
    {
        var device = FakeDevice.Launch();
        QXUtils.ShowChartboostOnPlayButton();
        QXUtils.ShowChartboostOnPlayButton();
        // Two presses in the very first run ask for nothing. After the restart, two presses four
        // seconds apart make a single call.
        Assert.Empty(device.Calls);

        Stage.Restart(static () =>
        {
            var device = FakeDevice.Launch();
            QXUtils.ShowChartboostOnPlayButton();
            Stage.Run(4);
            QXUtils.ShowChartboostOnPlayButton();
            Assert.Equal([(31, "1")], device.Calls);
        });
    }

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        [Callable]
        private void OnFoo(string argument) => Heard.Add($"foo {argument}");
    }
}
