/*
 * Shows controls built from text on a UI root, works them with simulated touches and checks
 * positions in the root's own units. The root is 768 units high on every screen, and its width
 * follows from the screen's shape. Middle is the screen's centre and the root's origin, so offsets
 * from it can be compared with local positions. Show comes after any change of the screen's size,
 * and frames must run before a touch has its effect.
 */
using static Bixie.Engine.Tests.WidgetScene;

namespace Bixie.Engine.Tests;

public class ControlTests
{
    /// <summary>
    /// The anchor and its seven aliases make eight items of width 200, 1600 in all, behind a window
    /// 400 wide that reaches from -200 to 200. The scroll and drag tests take their numbers from
    /// these sizes.
    /// </summary>
    private const string Shelf = """
        [{ name: list, Panel: { clip: [-200, -50, 400, 100] }, ScrollView: Horizontal, Table: { pivot: Left }, children: [
            &item { name: item, Widget: { size: [200, 100], touchable: true }, ScrollHandle: ,
                    DragDropItem: { cloneOnDrag: true, pickUp: Vertical, carryRoot: UI Root } },
            *item, *item, *item, *item, *item, *item, *item ] }]
        """;

    /// <summary>
    /// Half the width in units is 768 * 2436 / 1125 / 2 = 831.488 on the wide screen, and half the
    /// height stays 384.
    /// </summary>
    [IsolatedTheory]
    [InlineData(1024, 768, 512)]
    [InlineData(2436, 1125, 831.488f)]
    public void An_anchor_holds_its_corner_on_any_screen(int width, int height, float x)
    {
        Screen.SetSize(width, height);
        Show("[{ name: corner, Anchor: TopRight }]");
        Assert.True(Vector2.Distance(new(x, 384), Scenes.Require("corner").LocalPosition.XY) < 0.01f);
    }

    /// <summary>
    /// A screen of 1024 units against 1280 gives 0.8, while the wider ones keep 1 and are not
    /// enlarged.
    /// </summary>
    [IsolatedTheory]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(1363, 768, 1)]
    [InlineData(2436, 1125, 1)]
    public void What_fits_a_width_shrinks_only_on_a_narrower_screen(int width, int height, float share)
    {
        Screen.SetSize(width, height);
        Show("[{ name: stage, FitWidth: 1280, children: [{ name: boss, at: [600, 0], Widget: }] }]");
        Assert.Equal(share, Scenes.Require("UI Root/stage").LocalScale.X, tolerance: 0.001);
        // World units count half the screen's height as 1, so the aspect is the right edge: 600 *
        // 0.8 / 384 = 1.25 is still inside 1.33.
        Assert.True(Scenes.Require("UI Root/stage/boss").Position.X < Screen.Aspect);
    }

    [IsolatedFact]
    public void A_button_squashes_calls_its_list_and_comes_back_to_its_size()
    {
        Show("[{ name: page, Probe: , children: [{ name: go, scale: 2, Widget: , Button: Ping, PressScale: }] }]");
        var button = Scenes.Require("go");
        // Empties the diary of what building the scene wrote, so that only the button's calls are
        // compared.
        Probe.TakeDiary();

        Input.Feed(Touch.MouseId, TouchPhase.Began, Middle);
        Stage.Frames(1);
        Assert.True(button.LocalScale.Y < 2);
        Input.Feed(Touch.MouseId, TouchPhase.Ended, Middle);
        Stage.Frames(2);
        // The second tap comes while the first squash may still be on its way back. The button
        // must return to 2 all the same, and not take a squashed size for its own.
        Stage.Tap(button);
        Stage.Run(1);

        Assert.Equal("page.ping page.ping", Probe.TakeDiary());
        Assert.Equal(new(2), button.LocalScale);
    }

    [IsolatedFact]
    public void A_new_pivot_leaves_a_widget_and_its_touch_area_where_they_are()
    {
        Show("[{ name: w, rotation: 90, Widget: { size: [200, 100], pivot: TopLeft, touchable: true } }]");
        var widget = Scenes.Require("w").Require<Widget>();
        var before = widget.Owner.Require<Collider2D>().Bounds;

        // The pivot's way of (100, -50) inside the widget becomes (50, 100) once turned by 90
        // degrees, so the shift has to follow the rotation.
        widget.MovePivot(Side.Center);
        Assert.True(Vector2.Distance(before.Center, widget.Owner.Position.XY) < 1e-5f);
        Assert.True(Vector2.Distance(before.Min, widget.Owner.Require<Collider2D>().Bounds.Min) < 1e-5f);
    }

    [IsolatedFact]
    public void A_scroll_view_follows_glides_on_and_springs_back_from_its_end()
    {
        Show(Shelf);
        var view = Scenes.Require("list").Require<ScrollView>();
        view.ResetPosition();
        Assert.Equal(-200, view.Owner.LocalPosition.X, 0.1f);

        Stage.Drag(Middle + new Vector2(50, 0), Middle - new Vector2(100, 0), seconds: 0.2f);
        // The finger moves 150 to the left, from -200 to -350, and the rest of the range allows
        // for the first of the glide.
        Assert.InRange(view.Owner.LocalPosition.X, -380, -349);
        Stage.RunUntil(() => !view.IsMoving);
        Assert.InRange(view.Owner.LocalPosition.X, -600, -450);

        Stage.Drag(Middle, Middle - new Vector2(600, 0), seconds: 0.1f);
        Stage.RunUntil(() => !view.IsMoving);
        // At the far end the content's right edge meets the window's at 200, so its left edge lies
        // at 200 - 1600.
        Assert.Equal(200 - 1600, view.Owner.LocalPosition.X, 0.1f);
        // An item lies at this point too, but 10 beyond the window's edge, where the clip keeps it
        // from being touched.
        Assert.Null(Pointer.ObjectAt(Middle - new Vector2(210, 0)));
    }

    [IsolatedFact]
    public void A_drag_across_the_list_carries_a_clone_of_the_same_name_until_it_is_let_go()
    {
        Show(Shelf);
        // The first item reaches from 0 to 200 as the view has not been reset, so the grip is its
        // centre and the clone's position equals the finger's.
        var grip = Middle + new Vector2(100, 0);
        Stage.Drag(grip, grip + new Vector2(0, 200), release: false);
        var clone = Scenes.Require("UI Root").Child("item");
        Assert.True(Vector2.Distance(new(100, 200), clone.LocalPosition.XY) < 0.1f);

        Input.Feed(Touch.MouseId, TouchPhase.Ended, grip + new Vector2(0, 200));
        Stage.Frames(1);
        Assert.False(clone.IsAlive);
        Assert.Equal(8, Scenes.Require("list").Children.Count);
    }
}
