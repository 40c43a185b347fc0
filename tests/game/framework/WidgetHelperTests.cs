/*
 * Exercises the helpers that act on live widgets: touch events, fades, scrolling, anchors and
 * sprites. Each scene test builds a small interface with Screens.ShowWidgets, calls a helper, lets
 * the stage run past the length of the animation and then reads the widgets. The expected numbers
 * follow from the sizes written in the scene text, so the two have to be changed together.
 */
namespace Bixie.Game.Tests;

public class WidgetHelperTests
{
    /// <summary>
    /// Disabling the component does not stop its events. Dropping the focus at the beginning
    /// suppresses both the move and the end.
    /// </summary>
    [IsolatedTheory]
    [InlineData("", "begin move end")]
    [InlineData("disable", "begin move end")]
    [InlineData("drop", "begin")]
    [InlineData("end", "begin move end")]
    public void ADragRaisesItsEventsUnlessItIsTakenAway(string interference, string events)
    {
        Screens.ShowWidgets("{ name: pad, Widget: { size: 4000, touchable: true }, WidgetEventDelegate: {} }");
        var pad = Scenes.Require("pad").Require<WidgetEventDelegate>();
        var heard = new List<string>();
        pad.OnTouchBegin += _ => heard.Add("begin");
        pad.OnMoving += _ => heard.Add("move");
        pad.OnTouchEnd += _ => heard.Add("end");
        pad.OnSingleClick += _ => heard.Add("click");
        pad.Enabled = interference != "disable";
        // Added after the recording handler, which therefore notes "begin" before the focus is
        // dropped.
        if (interference == "drop")
            pad.OnTouchBegin += sender => sender.RemoveEventFocus();
        if (interference == "end")
        {
            // Ends the touch from inside its own events, the second time while it is already
            // ending. That must neither recurse nor raise the end twice.
            pad.OnMoving += _ => BixieUtils.EndCurrentTouch();
            pad.OnTouchEnd += _ => BixieUtils.EndCurrentTouch();
        }

        Stage.Drag(new(100, 200), new(130, 180));

        // A drag may raise several moves, so repeats are folded. The "end" case compares the raw
        // list, since there a repeated event would be the failure.
        Assert.Equal(events.Split(' '), interference == "end" ? heard : heard.Distinct());
        if (interference == "")
            Assert.Equal((new Vector2(130, 180), new Vector2(30, -20)), (pad.PixelLastTouchPos, pad.PixelTotalOffsetPos));
    }

    /// <summary>
    /// With the child that has no widget in front, the group stays active although the widget
    /// behind it still fades to 0.
    /// </summary>
    [IsolatedTheory]
    [InlineData("{ name: a, Widget: {} }, { name: b }", false)]
    [InlineData("{ name: b }, { name: a, Widget: {} }", true)]
    public void AFadeOutDeactivatesOnlyThroughAWidgetAmongTheFirstChildren(string children, bool staysActive)
    {
        Screens.ShowWidgets($"{{ name: group, children: [{children}] }}");
        var group = Scenes.Require("group");
        var widget = group.Child<Widget>("a");

        QXWidgetTools.FadeOutChildren(group, 0.2f, stopAllAction: true, inactive: true);
        // 0.3 seconds outlast the fade of 0.2, so the final state is what gets compared.
        Stage.Run(0.3f);
        Assert.Equal((0, staysActive), (widget.Alpha, group.Active));

        QXWidgetTools.FadeInChildren(group, 0.2f, stopAllAction: true, active: true);
        Stage.Run(0.3f);
        Assert.Equal((1, true), (widget.Alpha, group.Active));
    }

    [IsolatedFact]
    public void AListShowsThatItScrollsAndScrollsNoFurtherThanItsEnd()
    {
        // The strip is 1000 wide and the view 200, so the list can move by 800 at most.
        Screens.ShowWidgets("""
            { name: list, Panel: { clip: [-100, -50, 200, 100] }, ScrollView: Horizontal,
              children: [{ name: strip, at: [400, 0], Widget: { size: [1000, 100] } }] }
            """);
        var list = Scenes.Require("list").Require<ScrollView>();
        float After(float seconds)
        {
            Stage.Run(seconds);
            return MathF.Round(list.Owner.LocalPosition.X);
        }

        QXWidgetTools.ScrollViewAutoScroll(list, strength: 5, delay: 0.5f);
        // The list is first shown at its end, at -800, and is still there after 0.4 seconds
        // because the delay is 0.5. Then it glides back to its start.
        Assert.Equal([-800, 0], [After(0.4f), After(3)]);
        QXWidgetTools.MoveScrollView(list, 0.3f, strength: 5);
        // 0.3 of the strip's 1000 is 300. Likewise 0.9 would be 900, which is held at the limit of
        // 800.
        Assert.Equal(-300, After(3));
        QXWidgetTools.MoveScrollView(list, 0.9f, strength: 5);
        Assert.Equal(-800, After(3));
    }

    /// <summary>
    /// The margin pushes a left anchor to the right and a right one to the left, and leaves a
    /// centred one alone. The third anchor is inactive and has to be moved all the same.
    /// </summary>
    [IsolatedTheory]
    [InlineData(2400, 120)]
    [InlineData(1920, 0)]
    public void SideAnchorsMoveInOnlyOnVeryWideScreens(int width, float margin)
    {
        Screen.SetSize(width, 1080);
        Screens.ShowWidgets("{ name: a, Anchor: Left }, { name: b, Anchor: Top }, { name: c, active: false, Anchor: TopRight }");
        var root = Scenes.Require("UI Root");

        NqWidgetTools.SetUIAnchorInSafeArea(root);
        Assert.Equal([margin, 0, -margin], root.GetAllInChildren<Anchor>().Select(anchor => anchor.PixelOffset.X));
    }

    [IsolatedFact]
    public void ASwappedSpriteTakesItsOwnSizeAndIsHitOnlyWhereItIsOpaque()
    {
        Screens.ShowWidgets("{ name: sticker, scale: 2, SpriteWidget: { sprite: UI/GeneralUI/Atlas/Common/star, size: 10 } }");
        var sticker = Scenes.Require("sticker").Require<SpriteWidget>();
        // The helper expects a point in the world, so the sprite's own coordinates are converted
        // first, which brings in its scale of 2.
        bool IsClearAt(float x, float y) =>
            NqWidgetTools.IsTransparentPixelUISpriteAtPoint(sticker, sticker.Owner.ToWorld(new(x, y, 0)), 0.5f);

        NqWidgetTools.ChangeUISprite(sticker, "heart");
        // The size of 10 from the scene gives way to the new sprite's own, while the object's
        // scale is kept.
        Assert.Equal((sticker.Sprite!.Size, 2), (sticker.Size, sticker.Owner.LocalScale.X));
        // The centre is opaque and the second point misses the heart's shape. The third, 500 to
        // the side, shows that a point far from the middle counts as transparent too.
        Assert.Equal([false, true, true], [IsClearAt(0, 0), IsClearAt(45, -45), IsClearAt(500, 0)]);
    }

    /// <summary>
    /// At half size the 200 by 100 texture becomes 100 by 50, and the 50 left over is split into 25
    /// on either side. Turned, the same happens with width and height exchanged.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 25, 100, 50)]
    [InlineData(true, 25, 0, 50, 100)]
    public void ATextureFitsInTheMiddleOfItsBox(bool isTurned, float x, float y, float width, float height) =>
        Assert.Equal(new(x, y, width, height), new Texture(200, 100).BestFit(100, 100, 1, isTurned));
}
