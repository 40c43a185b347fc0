/*
 * Tests popup dialogs and what is built on them or beside them: message boxes, tips and the guide
 * mask. The dialog tests show and hide a box, wait for mIsShowed or for its object to go inactive,
 * and check time, place and scale. Showing and hiding take time, so a test that wants a standing
 * box must first wait for mIsShowed. Faults in a dialog's make-up are reported as logged errors,
 * which the test takes and compares.
 */
using static Bixie.Game.Tests.Toolkit.ToolkitStage;

namespace Bixie.Game.Tests.Toolkit;

public class DialogTests
{
    /// <summary>
    /// Each case is a popup mode, given by its number, with the seconds that its show and its hide
    /// each take.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0, 0.6f)]
    [InlineData(1, 0.35f)]
    [InlineData(2, 0.6f)]
    [InlineData(3, 0.5f)]
    public void ADialogComesAndGoesAndComesBackToTheSamePlace(int mode, float seconds)
    {
        Open();
        var dialog = Spawn("Dialog").Add<PopupBoxBase>();
        var content = dialog.Owner.Child<Widget>("content");
        // Adding the component switches the object off, so a dialog stays unseen until Show.
        Assert.False(dialog.Owner.Active);

        // The second round would reveal a place, scale or alpha left over from the first hide.
        // Only that round destroys the dialog, as the first must leave it usable.
        for (var round = 0; round < 2; round++)
        {
            dialog.Show(null, (PopupBoxBase.PopupMode)mode);
            Assert.Equal(seconds, Stage.RunUntil(() => dialog.mIsShowed), 0.04f);
            AssertNear(Vector2.Zero, content.Owner.LocalPosition);
            Assert.Equal((Vector3.One, 1f), (content.Owner.LocalScale, content.Alpha));

            dialog.Hide(null, autoDestroy: round == 1);
            Assert.Equal(seconds, Stage.RunUntil(() => !dialog.Owner.Active), 0.04f);
        }

        Assert.Equal((false, 0), (dialog.IsAlive, PopupBoxBase.PopupCount));
    }

    // Content that needs 1130 units keeps 1024 / 1130 of its size on a 4:3 screen, and all of it on wider ones.
    [IsolatedTheory]
    [InlineData(1024, 0, 0.906f)]
    [InlineData(1024, 2, 0.906f)]
    [InlineData(1024, 3, 0.906f)]
    [InlineData(1363, 0, 1)]
    [InlineData(2436, 1, 1)]
    public void ADialogTooWideForANarrowScreenShrinksToFitEachTimeItComes(int width, int mode, float scale)
    {
        // The screen must have its size before the page and the dialog are made.
        Screen.SetSize(width, 768);
        Open();
        var dialog = Spawn("Dialog").Add<PopupBoxBase>();
        var content = dialog.Owner.Child<Widget>("content");
        content.Owner.Add(new FitWidth { Width = 1130 });

        // The first hide must not spoil the fit: the second show has to end at the same reduced
        // scale and not at 1.
        for (var round = 0; round < 2; round++)
        {
            dialog.Show(null, (PopupBoxBase.PopupMode)mode);
            Stage.RunUntil(() => dialog.mIsShowed);
            Assert.Equal(scale, content.Owner.LocalScale.X, 0.001f);
            dialog.Hide(null, autoDestroy: false);
            Stage.RunUntil(() => !dialog.Owner.Active);
        }
    }

    [IsolatedFact]
    public void AShowCallsOffAHideThatIsUnderWay()
    {
        Open();
        var dialog = Spawn("Dialog").Add<PopupBoxBase>();
        dialog.Show(null, PopupBoxBase.PopupMode.ScaleOutbackWithAlpha);
        Stage.Run(1);
        // If the show did not call off this hide, its callback would fail the test, and
        // autoDestroy would remove the dialog.
        dialog.Hide(() => Assert.Fail("The hide went on."), autoDestroy: true);
        Stage.Run(0.2f);
        dialog.Show(null, PopupBoxBase.PopupMode.ScaleOutbackWithAlpha);
        Stage.Run(1);

        Assert.True(dialog.IsRunning);
        // The mask must be back at its full 0.45, though the broken-off hide had begun to fade it.
        Assert.Equal(0.45f, dialog.Owner.Child<Widget>("mask").Alpha, 0.001f);
    }

    [IsolatedFact]
    public void ADialogWithoutItsPartsSaysSoAndStillCloses()
    {
        Open();
        var dialog = new SceneObject("bare", Root).Add<PopupBoxBase>();
        // Both errors come up when the component is added. Taking them here keeps them out of the
        // second check below.
        Assert.Equal(["Need a content in the gameobject!", "Need a mask in the gameobject!"], Stage.TakeErrors());

        // Without content, the show must still run its callback, which starts the hide. Show and
        // hide each report the missing widget, hence the same message twice.
        dialog.Show(() => dialog.Hide(null, autoDestroy: true), PopupBoxBase.PopupMode.ScaleOutbackWithAlpha);
        Stage.RunUntil(() => !dialog.IsAlive);
        Assert.Equal(["Need ContentWidget!!!!", "Need ContentWidget!!!!"], Stage.TakeErrors());
    }

    [IsolatedFact]
    public void AMessageBoxTakesOneAnswerAndOnlyOnceItStands()
    {
        Open();
        List<MessageBox.Result> answers = [];
        var box = MessageBox.PopopYesNo("Sure?", answers.Add);
        Stage.Run(0.15f);
        // After 0.15 seconds the box is still coming up, so this tap must give no answer.
        Stage.Tap(box.Owner.Descendant("Yes"));
        Assert.Empty(answers);
        Assert.Equal(("Sure?", false), (box.Owner.Descendant<Label>("Description").Text, box.Owner.Descendant("Ok").Active));

        Stage.RunUntil(() => box.mIsShowed);
        // Both buttons are tapped with no time between them. Only the first may count, although
        // the box is still there while it closes.
        Stage.Tap(box.Owner.Descendant("No"));
        Stage.Tap(box.Owner.Descendant("Yes"));
        Assert.Equal([MessageBox.Result.No], answers);
        Stage.RunUntil(() => !box.IsAlive, timeout: 1);
    }

    [IsolatedTheory]
    [InlineData("Yes", MessageBox.Result.Yes)]
    [InlineData("No", MessageBox.Result.No)]
    [InlineData("Ok", MessageBox.Result.OK)]
    public void EachButtonOfAMessageBoxAnswersForItself(string button, MessageBox.Result answer)
    {
        Open();
        List<MessageBox.Result> answers = [];
        // Asking for all results at once brings up the three buttons together, so each can be
        // tapped by name.
        var box = MessageBox.Popup("Sure?", (int)MessageBox.Result.All, answers.Add);
        Stage.RunUntil(() => box.mIsShowed);
        Stage.Tap(box.Owner.Descendant(button));

        Assert.Equal([answer], answers);
    }

    [IsolatedFact]
    public void ATipRemovesItself()
    {
        Open();
        ShowTips.Popup("Need more hearts!");
        var text = Root.Child("Screen_Center").Descendant<Label>("TipText");
        Assert.Equal("Need more hearts!", text.Text);
        Assert.InRange(Stage.RunUntil(() => !text.IsAlive), 2, 3);
    }

    [IsolatedFact]
    public void AGuideMaskLetsOnlyItsHoleBeTappedAndItsCallbackLastsAsLongAsThePage()
    {
        // The two buttons lie far apart, so the hole over one can't let a tap through to the
        // other.
        const string Buttons = """
            { name: build, from: UI/GeneralUI/Prefabs/CandyButton, at: [400, -250] },
            { name: other, from: UI/GeneralUI/Prefabs/CandyButton, at: [-600, 300] }
            """;
        Open(Buttons);
        List<string> heard = [];
        Root.Child<Button>("other").Clicked += () => heard.Add("other");
        var mask = GuideMask.LoadGuideMask(Root.Child("build"));
        mask.SetMaskClickCallback(() => heard.Add("hole"));

        // The first tap on the other button is swallowed by the mask. The tap in the hole runs the
        // callback and takes the mask away, so the next tap on the other button is heard.
        Stage.Tap("other");
        Stage.Tap("build");
        Stage.Tap("other");
        Assert.Equal(["hole", "other"], heard);

        // A second mask without a callback of its own runs the first one's, but not once the page has been left.
        GuideMask.LoadGuideMask(Root.Child("build"));
        Stage.Tap("build");
        // Only the page is changed and the device stays. The tap after it must add nothing, which
        // leaves the list at three entries.
        ShowPage(Buttons);
        GuideMask.LoadGuideMask(Root.Child("build"));
        Stage.Tap("build");
        Assert.Equal(["hole", "other", "hole"], heard);
    }
}
