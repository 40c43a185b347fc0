/*
 * Checks how raw touches become events, in TouchEventTrigger for colliders in the world and in
 * WidgetEventListener for widgets. Trigger and Listener each open a scene with one touchable
 * thing; Trigger also records the names of the events in order, and the tests compare that list.
 * Assigning a handler with "=" replaces the recording one, which some tests do on purpose.
 */
using static Bixie.Game.Tests.Toolkit.ToolkitStage;

namespace Bixie.Game.Tests.Toolkit;

public class TouchAdapterTests
{
    [IsolatedFact]
    public void ATriggerReportsStepsInTheWorldAtItsOwnDepth()
    {
        var (trigger, heard) = Trigger();
        TouchEventData last = default;
        trigger.onTouchEnded += (_, touch) => last = touch;

        Touch(1, TouchPhase.Began, 10, 0);
        Touch(1, TouchPhase.Moved, 60, 0);
        Touch(1, TouchPhase.Moved, 60, 80);
        Touch(1, TouchPhase.Ended, 60, 80);

        // The release at the place of the last move adds no further "moved", and after a drag
        // there is no click.
        Assert.Equal(["began", "moved", "moved", "ended"], heard);
        AssertNear(new(0.6f, 0.8f), last.worldPosition);
        // The last step reported is that of the last move, from (0.6, 0) to (0.6, 0.8), though the
        // finger rested before its release.
        AssertNear(new(0, 0.8f), last.deltaInWorld);
        // The press came 10 pixels to the right of the trigger's centre, which is 0.1 in the
        // world.
        AssertNear(new(0.1f, 0), last.touchBeganOffsetInWorld);
        // The depth is that of the trigger, which stands at z 2.
        Assert.Equal(2, last.worldPosition.Z, 0.001f);
    }

    [IsolatedFact]
    public void ATriggerFollowsOneFingerButIsFreeAgainAfterADrag()
    {
        var (_, heard) = Trigger();
        Touch(1, TouchPhase.Began);
        Touch(2, TouchPhase.Began);
        Touch(2, TouchPhase.Ended);
        // The release comes at a new place, so a "moved" is reported before "ended". It lies far
        // outside the collider, so no click follows.
        Touch(1, TouchPhase.Ended, 500, 0);
        Assert.Equal(["began", "moved", "ended"], heard);

        heard.Clear();
        // Another finger can take over as soon as the first is lifted.
        Touch(3, TouchPhase.Began);
        Touch(3, TouchPhase.Ended);
        Assert.Equal(["began", "ended", "click"], heard);
    }

    [IsolatedFact]
    public void ABrokenTouchIsSilentUntilTheNextPress()
    {
        var (trigger, heard) = Trigger();
        // Replaces the handler that records "began", so even the press leaves no trace in the
        // list.
        trigger.onTouchBegan = (_, touch) => touch.trigger.BreakMovedAndEnded();
        Stage.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(10));
        Assert.Empty(heard);
        Assert.Empty(trigger.allTouchEventData);

        trigger.onTouchBegan = null;
        Stage.Tap(trigger.Owner);
        // The break held for one press. "began" is missing because its handler is now null.
        Assert.Equal(["ended", "click"], heard);
    }

    [IsolatedFact]
    public void AListenerDecidesTheDirectionOnceForEachPress()
    {
        var listener = Listener();
        (int X, int Y, Func<bool> Direction)[] drags =
        [
            (0, 20, listener.IsDragOutUp), (20, 20, listener.IsDragOutUp), (20, -20, listener.IsDragOutRight),
            (-20, -20, listener.IsDragOutDown), (-20, 20, listener.IsDragOutLeft), (-20, 0, listener.IsDragOutLeft),
        ];
        // On an exact diagonal each direction wins one corner: (20, 20) is up, (20, -20) right,
        // (-20, -20) down and (-20, 20) left.
        foreach (var (x, y, isExpectedDirection) in drags)
        {
            Touch(1, TouchPhase.Began);
            Touch(1, TouchPhase.Moved, 5, 0);
            // 5 pixels are too few to count as a drag.
            Assert.False(listener.IsDragOut());
            Touch(1, TouchPhase.Moved, x, y);
            // The release lies five times as far on the opposite side, so (0, 20) ends at (0,
            // -100). The direction found first must stand.
            Touch(1, TouchPhase.Ended, -5 * x, -5 * y);
            Assert.True(isExpectedDirection(), $"{x}, {y}");
        }
    }

    [IsolatedFact]
    public void ABrokenListenerStillClicksAndADisabledOneHearsNothing()
    {
        var listener = Listener();
        List<string> heard = [];
        listener.onTouchEnded = (_, _) => heard.Add("ended");
        listener.onClick = (_, _) => heard.Add("click");

        listener.onTouchBegan = (_, _) => listener.BreakMovedAndEnded();
        Stage.Tap(listener.Owner);
        // The collider goes off during the press, so neither "ended" nor "click" may follow. The
        // one click in the list comes from the first tap.
        listener.onTouchBegan = (_, _) => listener.ColliderEnabled = false;
        Stage.Tap(listener.Owner);

        Assert.Equal(["click"], heard);
    }

    private static WidgetEventListener Listener()
    {
        Open("{ name: item, Widget: { touchable: true } }");
        return WidgetEventListener.Get(Root.Child("item"));
    }

    private static (TouchEventTrigger Trigger, List<string> Heard) Trigger()
    {
        // The collider reaches 1 to each side, or 100 pixels, so presses near the middle hit it
        // and a release at 500 does not.
        Open(world: "- { name: ghost, at: [0, 0, 2], BoxCollider2D: { size: 2 } }");
        var trigger = TouchEventTrigger.GetTrigger(Scenes.Require("ghost"));
        List<string> heard = [];
        trigger.onTouchBegan += (_, _) => heard.Add("began");
        trigger.onTouchMoved += (_, _) => heard.Add("moved");
        trigger.onTouchEnded += (_, _) => heard.Add("ended");
        trigger.onClick += (_, _) => heard.Add("click");
        return (trigger, heard);
    }
}
