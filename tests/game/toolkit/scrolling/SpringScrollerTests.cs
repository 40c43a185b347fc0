/*
 * Plays touches on a shelf of items in the world and checks where its TMScrollview lets the
 * content come to rest. OpenShelf builds the scene, Touch feeds offsets at 100 pixels to a world
 * unit, and AssertSettlesAt lets time run before it reads the grid's place. Positions carry over
 * from step to step within a test, so the order of the steps matters.
 */
using static Bixie.Game.Tests.Toolkit.ToolkitStage;

namespace Bixie.Game.Tests.Toolkit;

public class SpringScrollerTests
{
    private static SceneObject Grid => Scenes.Require("shelf/lsv__Grid");

    [IsolatedFact]
    public void TheContentFollowsOneFingerIsThrownOnAndKeepsToTheContainer()
    {
        var shelf = OpenShelf();
        var reported = Vector2.Zero;
        shelf.OnScrolling += (_, step) => reported += step;

        Touch(1, TouchPhase.Began);
        Touch(2, TouchPhase.Began, 300);
        Touch(2, TouchPhase.Moved, 500);
        Touch(2, TouchPhase.Ended, 500);
        Touch(1, TouchPhase.Moved, -50, 80);
        // Finger 2's 200 pixels count for nothing and dragScale [1, 0] drops the 80 upward, so -50
        // pixels give -0.5.
        AssertSettlesAt(-0.5f);
        Touch(1, TouchPhase.Ended, -50, 80);
        // Letting go throws it on by -1, which is the step of -0.5 times the inertia of 2.
        AssertSettlesAt(-1.5f);

        Stage.Drag(Stage.PointOf(Grid.Child("middle")), new(1300, 384));
        // The inactive item at 30 does not widen the range, which ends at 2 and -2.
        AssertSettlesAt(2);
        shelf.MoveToBottom();
        AssertSettlesAt(-2);
        shelf.MoveToTop();
        AssertSettlesAt(2);
        AssertNear(reported, Grid.LocalPosition);
    }

    [IsolatedFact]
    public void AHoldThatIsTakenAwayDoesNotLockTheContent()
    {
        var shelf = OpenShelf();
        Touch(1, TouchPhase.Began);
        Touch(1, TouchPhase.Moved, 50);
        shelf.RemoveEventFocus();
        Touch(1, TouchPhase.Ended, 150);
        AssertSettlesAt(0.5f);

        Touch(1, TouchPhase.Began, 50);
        Grid.Child("middle").Active = false;
        Touch(1, TouchPhase.Ended, 50);
        // The grid rests at 0.5, so 350 pixels meets the right item at 3.5, and the step of -100
        // leads to -0.5.
        Touch(2, TouchPhase.Began, 350);
        Touch(2, TouchPhase.Moved, 250);
        AssertSettlesAt(-0.5f);
    }

    private static TMScrollview OpenShelf()
    {
        Open(world: """
            - name: shelf
              TMScrollview: { containerSize: [2, 1], dragScale: [1, 0], inertia: 2 }
              children:
                - name: lsv__Grid
                  children:
                    - &item
                      name: middle
                      SpriteRenderer: UI/GeneralUI/Atlas/Common/gift
                      BoxCollider2D: 2
                      TMScrollviewDragItem:
                    - { <<: *item, name: left, at: [-3, 0] }
                    - { <<: *item, name: right, at: [3, 0] }
                    - { <<: *item, name: hidden, at: [30, 0], active: false }
            """);
        return Scenes.Require("shelf").Require<TMScrollview>();
    }

    private static void AssertSettlesAt(float x)
    {
        Stage.Run(3);
        AssertNear(new(x, 0), Grid.LocalPosition);
    }
}
