/*
 * Tests the title page: its logo, the start button with its hand, the toolbar and the information
 * dialog. OpenTitle gives the fake device a channel name and a version, opens P201 and waits until
 * the page has settled. The first test opens the page itself, because it watches the arrival that
 * OpenTitle skips. What the buttons do is mostly read from the actions sent to the device.
 */
using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Tests;

public class TitleTests
{
    [IsolatedFact]
    public void TheChineseLogoArrivesAndThenStartLeadsHome()
    {
        App.Language = Language.Chinese;
        var device = ProbePage.ReplaceAllScenes(except: P201);
        ProbePage.Open(P201);
        Stage.Run(1);
        Assert.Equal((false, true, false), (IsShown("Art/title"), IsShown("Art/title_cn"), IsShown("frontLayer/start")));
        // A point below zero lies under the lower edge of the screen, so the toolbar has not come
        // up yet.
        Assert.True(Stage.PointOf(Scenes.Require("BottomLeft/info")).Y < 0);

        Stage.RunUntil(() => IsShown("frontLayer/start"));
        Stage.Run(0.5f);
        Stage.Tap("frontLayer/start");

        Assert.Equal(P101, ProbePage.Arrive().GetPageNumPublic());
        // One visit must show the device's button once and hide it once, or it would stay over the
        // pages that follow.
        Assert.Single(device.Sent(QXUtils._ACTION_VOID_MOREGAME_SHOW_BUTTON));
        Assert.Single(device.Sent(QXUtils._ACTION_VOID_MOREGAME_HIDE_BUTTON));
    }

    [IsolatedFact]
    public void TheToolbarMutesAndOpensTheInformationDialog()
    {
        var device = OpenTitle(channel: "GOOGLE_PLAY");
        Assert.False(IsShown("privacy"));
        var sound = Scenes.Require("BottomLeft/sound").Require<SpriteWidget>();
        Stage.Tap(sound.Owner);
        Stage.Tap(sound.Owner);
        Assert.Equal((true, "uiButton016"), (QXSound2D.Mute, sound.SpriteName));
        // Muting is changed here without a tap, and the picture must still follow: uiButton016
        // when muted, uiButton015 when not.
        QXSound2D.Mute = false;
        Assert.Equal("uiButton015", sound.SpriteName);

        Stage.Tap("forParent");
        Stage.Tap("BottomLeft/info");
        Stage.Run(0.6f);
        // ButtonClose comes last because it takes the other three away with the dialog.
        foreach (var button in (string[])["ButtonFacebook", "ButtonEmail", "ButtonRate", "ButtonClose"])
            Stage.Tap(button);
        Stage.Run(0.6f);

        int[] asked =
            [QXUtils._ACTION_VOID_FORPARENTS_SHOW_DIALOG, QXUtils.ACTION_VOID_OPENURL, QXUtils._ACTION_VOID_RATE_PROMPT];
        Assert.All(asked, action => Assert.Single(device.Sent(action)));
        // The version at the end is the 1.2 that OpenTitle put into the device.
        Assert.Equal(["|关于勇敢小卫士莓莓!(安卓)的反馈 V1.2"], device.Sent(QXUtils.ACTION_VOID_SENDMAIL));
        Assert.Equal(0, PopupBoxBase.PopupCount);
    }

    [IsolatedFact]
    public void SomeChannelsShowPrivacyAndOnlyTheMailButton()
    {
        OpenTitle(channel: "VIVO");
        Stage.Tap("BottomLeft/info");

        string[] buttons = ["privacy", "ButtonEmail", "ButtonRate", "ButtonFacebook"];
        // The filter keeps the order of the list, so this shows at once which two are present and
        // that the rating and Facebook buttons are missing.
        Assert.Equal(["privacy", "ButtonEmail"], buttons.Where(IsShown));
    }

    [IsolatedFact]
    public void TheStartHandStaysOutOfSightWhileADialogIsOver()
    {
        OpenTitle(channel: "");
        Stage.Tap("BottomLeft/info");
        Stage.Run(6);
        var hand = Scenes.Require("frontLayer/start/hand").Require<Skeleton>();
        Assert.False(hand.Enabled);

        Stage.Tap("ButtonClose");
        Stage.Run(0.6f);
        Assert.True(hand.Enabled);

        // The device's own dialogs cover the game as well.
        App.IsCovered = true;
        // The hand follows the cover as time runs, so each change needs a moment before it is
        // checked.
        Stage.Run(0.1f);
        Assert.False(hand.Enabled);
        App.IsCovered = false;
        Stage.Run(0.1f);
        Assert.True(hand.Enabled);
    }

    private static bool IsShown(string path) => Scenes.Find(path) is not null;

    /// <summary>
    /// The answers must be set before the page opens, since the channel decides which buttons
    /// appear. The four seconds bring in the start button and the toolbar.
    /// </summary>
    private static FakeDevice OpenTitle(string channel)
    {
        var device = ProbePage.ReplaceAllScenes(except: P201);
        device.Answers[QXUtils._ACTION_RETSTR_GET_TOVAM_CHANNEL_NAME] = channel;
        device.Answers[QXUtils.ACTION_RETSTR_GET_THISAPP_VERSION_NAME] = "1.2";
        ProbePage.Open(P201);
        Stage.Run(4);
        return device;
    }
}
