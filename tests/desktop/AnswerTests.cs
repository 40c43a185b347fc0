/*
 * Calls from the game, given as an action number and a parameter string, are checked by what they
 * leave behind in a Desk. Host.Services.Call or Desk.Call makes the request, then
 * desk.World.Opened shows what was handed to the system and desk.Host.Dialogs.Current what the
 * player is told. The Desk must exist before the call, since the results are read from it.
 * SavePicture supplies the file for the tests that mail or share a picture.
 */
using System.Text;
using System.Text.RegularExpressions;
using Bixie.Desktop.Dialogs;
using Bixie.Desktop.Services;

namespace Bixie.Desktop.Tests;

public class AnswerTests
{
    /// <summary>
    /// The cast wraps after 255, so the last 44 bytes repeat 0 to 43. With all 256 byte values
    /// present, a picture passed through a text encoding on its way would come out different.
    /// </summary>
    private static readonly byte[] Picture = [.. Enumerable.Range(0, 300).Select(i => (byte)i)];

    /// <summary>
    /// Each row makes the same call twice, first with programs to open the link and then without.
    /// In the mail row the &amp; of "A&amp;B" must become %26, or it would end the subject and
    /// begin another field.
    /// </summary>
    [IsolatedTheory]
    [InlineData(1, "https://example.org/a b", "https://example.org/a%20b", DialogKind.NoBrowser)]
    [InlineData(1, "https://example.org/privacy|||1", "https://example.org/privacy", DialogKind.Privacy)]
    [InlineData(2, "team@example.org|A&B", "mailto:team@example.org?subject=A%26B&body=", DialogKind.NoMailProgram)]
    [InlineData(23, ",Like it, rate it,http://example.org/store,0", "http://example.org/store", DialogKind.NoStore)]
    [InlineData(63, "id|https://example.org/parents", "https://example.org/parents", DialogKind.Parents)]
    public void An_address_is_opened_or_a_dialog_says_why_not(int action, string parameter, string link, DialogKind otherwise)
    {
        var desk = new Desk();
        Host.Services.Call(action, parameter);
        Assert.Equal([link], desk.World.Opened);
        Assert.Null(desk.Host.Dialogs.Current);

        desk.World.HasPrograms = false;
        Host.Services.Call(action, parameter);
        Assert.Equal(otherwise, desk.Host.Dialogs.Current?.Kind);
    }

    /// <summary>
    /// The bad value differs by row: empty, not a web address, a line break that would add a mail
    /// header, or a file that is not a picture to send. Both checks matter, as a dialog alone would
    /// not show that nothing was opened.
    /// </summary>
    [IsolatedTheory]
    [InlineData(1, "", DialogKind.NoAddress)]
    [InlineData(1, "/t+album", DialogKind.NoAddress)]
    [InlineData(1, "file:///bin/sh", DialogKind.NoAddress)]
    [InlineData(1, "--help; javascript:alert(1)", DialogKind.NoAddress)]
    [InlineData(1, "|||1", DialogKind.Privacy)]
    [InlineData(2, "|Feedback", DialogKind.NoMailAddress)]
    [InlineData(2, "a@example.org\r\nBcc: b@example.org|Feedback", DialogKind.NoMailAddress)]
    [InlineData(2, "|Look|At this|/etc/passwd", DialogKind.NoPicture)]
    [InlineData(8, "id|/bin/sh|", DialogKind.NoPicture)]
    [InlineData(8, "id||", DialogKind.NoPicture)]
    [InlineData(23, ",Rate it,,0", DialogKind.NoStore)]
    [InlineData(25, ",", DialogKind.NotOffered)]
    [InlineData(63, "|", DialogKind.Parents)]
    public void What_is_not_set_or_not_safe_opens_nothing_but_is_answered(int action, string parameter, DialogKind answer)
    {
        var desk = new Desk();
        Host.Services.Call(action, parameter);
        Assert.Empty(desk.World.Opened);
        Assert.Equal(answer, desk.Host.Dialogs.Current?.Kind);
    }

    [IsolatedFact]
    public void A_mailed_picture_becomes_a_draft_that_carries_it()
    {
        // These are 47 bytes in UTF-8, so 64 characters in Base64, which is long for one encoded
        // word of a mail header.
        const string Subject = "勇敢小卫士莓莓! 一张很好看的照片";
        var desk = new Desk();
        // The address before the first bar is empty, which is accepted here because a picture
        // comes along; "|Feedback" without one is answered with NoMailAddress.
        Desk.Call(NativeAction.SendMail, $"|{Subject}|看看吧|{SavePicture()}");

        // What was opened is the path of the draft. Splitting at the boundary gives the headers,
        // then the text, then the picture.
        var parts = File.ReadAllText(Assert.Single(desk.World.Opened)).Split("--gallant-bixie-part");
        // The bytes of all encoded words are joined before they are decoded, so the subject may be
        // split over several words.
        var words = Regex.Matches(parts[0], @"\?B\?(.*?)\?=").SelectMany(word => Convert.FromBase64String(word.Groups[1].Value));
        Assert.StartsWith("X-Unsent: 1\r\n", parts[0]);
        Assert.Equal(Subject, Encoding.UTF8.GetString([.. words]));
        Assert.Equal("看看吧", Encoding.UTF8.GetString(BodyOf(parts[1])));
        Assert.Equal(Picture, BodyOf(parts[2]));

        // The body follows the first blank line. Base64 decoding skips white space, so wrapped
        // lines and the break before the next boundary do no harm.
        static byte[] BodyOf(string part) => Convert.FromBase64String(part.Split("\r\n\r\n")[1]);
    }

    [IsolatedTheory]
    [InlineData(2, "|Look|At this|{0}", DialogKind.PictureNotMailed)]
    [InlineData(8, "id|{0}|", DialogKind.PictureNotShared)]
    public void Where_nothing_opens_a_picture_the_player_is_told_where_it_is(int action, string parameter, DialogKind answer)
    {
        // Programs are missing from the start, so the dialog's Detail has to carry the path,
        // including any bar in its name.
        var desk = new Desk { World = { HasPrograms = false } };
        var path = SavePicture();
        Host.Services.Call(action, parameter.Replace("{0}", path));
        Assert.Equal((answer, path), (desk.Host.Dialogs.Current!.Kind, desk.Host.Dialogs.Current.Detail));
    }

    [IsolatedFact]
    public void Ads_and_stores_are_declined_without_a_word_to_the_player()
    {
        var desk = new Desk();
        Host.Services.Call(22, ",Rate it,https://example.org/store,0");
        Desk.Call(NativeAction.AnalyticsEvent, "gameIn,P003");
        Desk.Call(NativeAction.ShowInterstitial, "1");
        desk.Run();

        // Comparing the whole list after half a second of frames also catches a second answer or a
        // late one.
        Assert.Equal(["0#$##$#121"], desk.Heard);
        Assert.Equal("0", Host.Services.Ask(79, ""));
        Assert.Contains("Event: gameIn,P003", Stage.Logged);
        Assert.Empty(desk.World.Opened);
        Assert.Null(desk.Host.Dialogs.Current);
    }

    // The game puts the name straight after the folder it is told.
    private static string SavePicture()
    {
        // Outside Windows the name keeps its bar, the same character that separates the fields of
        // a parameter, so a path cut at each bar would not be found. Windows allows no bar in file
        // names.
        var path = Host.Services.Ask(40, "") + "screen|shot.png".Replace('|', OperatingSystem.IsWindows() ? '-' : '|');
        Assert.Equal(Folders.Temp, Path.GetDirectoryName(path));
        AtomicFile.Write(path, Picture);
        return path;
    }
}
