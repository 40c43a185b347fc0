/*
 * Feeds touches at the centre of the screen and checks which object receives them and which events
 * it hears. Show builds the widgets and the world from separate texts, and the Ear on an object
 * writes its events into Probe's diary. Fed touches are handled only when frames run, so each test
 * feeds first, then steps, then reads the diary. TakeDiary also empties it, so a second look in
 * the same test sees only what is new.
 */
using System.Runtime.CompilerServices;
using static Bixie.Engine.Tests.WidgetScene;

namespace Bixie.Engine.Tests;

public class TouchTests
{
    /// <summary>
    /// Lies at the middle of the world, behind whatever widgets a test puts there, and hears the
    /// touches they let through.
    /// </summary>
    private const string Thing = "[{ name: thing, BoxCollider2D: 2, Ear: }]";

    /// <summary>
    /// Widgets go by their panel's depth first and by their own only within it, so "low" at -5
    /// beats 99. A widget's collider stops a touch even if nothing listens, as "mask" shows, but
    /// not where it is faded out or clipped away.
    /// </summary>
    [IsolatedTheory]
    [InlineData("[]", "thing")]
    [InlineData(
        "[{ name: a, Widget: { depth: 2, touchable: true }, Ear: }, { name: b, Widget: { touchable: true }, Ear: }]", "a")]
    [InlineData("""
        [{ name: a, Panel: 1, children: [{ name: low, Widget: { depth: -5, touchable: true }, Ear: }] },
         { name: b, Widget: { depth: 99, touchable: true }, Ear: }]
        """, "low")]
    [InlineData("[{ name: mask, Widget: , BoxCollider2D: 9999 }]", "mask")]
    [InlineData("[{ name: faded, Panel: { alpha: 0 }, children: [{ name: a, Widget: { touchable: true } }] }]", "thing")]
    [InlineData(
        "[{ name: cut, Panel: { clip: [20, 20, 9, 9] }, children: [{ name: a, Widget: { touchable: true } }] }]", "thing")]
    public void A_press_goes_to_the_topmost_collider_widgets_before_the_world(string widgets, string expected)
    {
        Show(widgets, Thing);
        Assert.Equal(expected, Pointer.ObjectAt(Middle)?.Name);
    }

    [IsolatedFact]
    public void In_the_world_a_collider_that_nothing_listens_to_lets_touches_through()
    {
        // The wall is nearer but has no listener, so the touch passes it. The part has none
        // either, but its parent does, and so the touch goes to "area".
        Show("[]", "[{ name: area, Ear: , children: [{ name: part, BoxCollider2D: 2 }] }, { name: wall, at: [0, 0, -1], BoxCollider2D: 2 }]");
        Assert.Equal("area", Pointer.ObjectAt(Middle)?.Name);
    }

    /// <summary>
    /// Between 12 and 60 the touch stops counting as a click, though a drag is heard from 12 on. At
    /// 400 the finger ends off the thing, which still hears the release because it was pressed
    /// there.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0, "thing.press thing.release thing.click")]
    [InlineData(12, "thing.press thing.drag thing.release thing.click")]
    [InlineData(60, "thing.press thing.drag thing.release")]
    [InlineData(400, "thing.press thing.drag thing.release")]
    public void A_wobbly_tap_is_a_click_and_a_drag_is_not(float distance, string expected)
    {
        Show("[]", Thing);
        Stage.Drag(Middle, Middle + new Vector2(distance, 0));
        Assert.Equal(expected, Probe.TakeDiary());
    }

    [IsolatedFact]
    public void Taps_within_one_frame_are_all_heard_and_a_dropped_touch_is_heard_no_more()
    {
        Show("[]", Thing);
        // All four events wait before the first frame, so keeping only the latest state of the
        // finger would lose the first tap.
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended })
            Input.Feed(Touch.MouseId, phase, Middle);
        Stage.Frames(4);
        Assert.Equal(
            "thing.press thing.release thing.click thing.press thing.release thing.click thing.double", Probe.TakeDiary());

        Scenes.Require("thing").Require<Ear>().Drops = true;
        Stage.Tap("thing");
        Assert.Equal("thing.press", Probe.TakeDiary());
    }

    [IsolatedFact]
    public void What_was_clicked_last_goes_with_its_scene()
    {
        var clicked = ShowAndClick();
        Show("[]");
        // The second collection takes what finalizers still held during the first, so a target
        // that is left afterwards is really referenced from somewhere.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(clicked.TryGetTarget(out _));
    }

    /// <summary>
    /// With 300 the first finger lands beside the thing and holds nothing, so the one press comes
    /// from the second finger. With 0 and no multi-touch it is the first finger's.
    /// </summary>
    [IsolatedTheory]
    [InlineData(true, 0, 2)]
    [InlineData(false, 0, 1)]
    [InlineData(false, 300, 1)]
    public void A_second_finger_counts_with_multi_touch_or_when_the_first_holds_nothing(bool allowed, float firstX, int presses)
    {
        Show("[]", Thing);
        UICamera.Main!.AllowMultiTouch = allowed;
        Input.Feed(0, TouchPhase.Began, Middle + new Vector2(firstX, 0));
        Input.Feed(1, TouchPhase.Began, Middle);
        Stage.Frames(1);
        Assert.Equal(presses, Probe.Diary.Count);
    }

    // Nothing of the scene may be left in the caller's frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject> ShowAndClick()
    {
        Show("[]", Thing);
        Stage.Tap("thing");
        Assert.Equal("thing.press thing.release thing.click", Probe.TakeDiary());
        return new(Scenes.Require("thing"));
    }
}
