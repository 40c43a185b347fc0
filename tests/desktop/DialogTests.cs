/*
 * Dialogs are driven through a Desk as a player would, by touches and keys, and the game's side is
 * read from Heard. Frames are run between the steps so that dialogs and input take effect, except
 * where a test shows that none is needed.
 */
using Bixie.Desktop.Dialogs;
using Bixie.Desktop.Services;

namespace Bixie.Desktop.Tests;

public class DialogTests
{
    [IsolatedTheory]
    [InlineData(true, true, "0#$##$#16", false)]
    [InlineData(false, false, "", false)]
    [InlineData(true, false, "", true)]
    public void The_game_quits_only_on_a_whole_tap_on_yes(bool pressesYes, bool releasesOnYes, string heard, bool staysOpen)
    {
        var desk = new Desk();
        // Asking twice must still give one dialog, as a single answer has to leave Current null.
        Desk.Call(NativeAction.ConfirmQuit);
        Desk.Call(NativeAction.ConfirmQuit);
        desk.Run();

        var dialog = desk.Host.Dialogs.Current!;
        // Yes to yes quits, no to no closes silently, and yes to no answers nothing, so the dialog
        // stays.
        desk.Stroke(dialog.PointOf(pressesYes), dialog.PointOf(releasesOnYes));

        Assert.Equal(heard, string.Join(' ', desk.Heard));
        Assert.Equal((staysOpen, staysOpen), (desk.Host.Dialogs.Current is not null, App.IsCovered));
    }

    [IsolatedFact]
    public void An_open_dialog_takes_touches_and_the_back_key_from_the_game()
    {
        var desk = new Desk();
        // This finger is still down when the dialog opens, so the game must hear Cancelled for it,
        // without an Ended.
        desk.Host.Feed(3, TouchPhase.Began, new(10, 10));
        desk.Run();
        Host.Services.CallWithCallback((int)NativeAction.ShowMessage, -1, "Hello");
        desk.Run();
        Assert.Equal((DialogKind.Message, "Hello"), (desk.Host.Dialogs.Current!.Kind, desk.Host.Dialogs.Current.Detail));

        desk.Stroke(new(20, 20), new(20, 20));
        // Down and up fall in separate frames, and the listener notes either, so a release that
        // slipped through to the game would show.
        desk.Host.Feed(Key.Back, isDown: true);
        desk.Run();
        desk.Host.Feed(Key.Back, isDown: false);
        desk.Run();
        Assert.Equal(["Began", "Cancelled"], desk.Heard);

        // By now the dialog has gone, and the same tap reaches the game.
        desk.Stroke(new(20, 20), new(20, 20));
        Assert.Equal(["Began", "Cancelled", "Began", "Ended"], desk.Heard);
    }

    [IsolatedFact]
    public void Minimising_reaches_the_game_without_another_frame()
    {
        var desk = new Desk();
        desk.Host.IsMinimised = true;
        // Setting it again must not send a second "background".
        desk.Host.IsMinimised = true;
        Assert.True(App.IsPaused);
        desk.Host.IsMinimised = false;
        Assert.Equal(["background", "foreground"], desk.Heard);
    }
}
