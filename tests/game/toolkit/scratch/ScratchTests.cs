/*
 * Feeds touches to the scratch effect and looks for its trails against a black background, where
 * any other colour means a trail. Each finger holds a TMScratchRender while it is down; after
 * release the trail fades and can serve another finger. Crossing the target raises a hit, and
 * trails can also be drawn by code or follow a widget. The last test uses a trail alone, without a
 * scene.
 */
using static Bixie.Game.Tests.Toolkit.PaintStage;
using static Bixie.Game.Tests.Toolkit.ToolkitStage;

namespace Bixie.Game.Tests.Toolkit;

public class ScratchTests
{
    [IsolatedFact]
    public void EachFingerDrawsATrailThatDiesOutAndIsUsedAgain()
    {
        var scratch = OpenScratch();
        Touch(1, TouchPhase.Began, -400, 200);
        Touch(2, TouchPhase.Began, -400, -200);
        for (var x = -350; x <= 300; x += 50)
        {
            Input.Feed(1, TouchPhase.Moved, At(x, 200));
            Touch(2, TouchPhase.Moved, x, -200 + x * x / 1000f);
        }

        // The second finger follows a curve: at x = 200 its height is -200 + 40000 / 1000 = -160.
        Assert.All([At(200, 200), At(200, -160)], point => Assert.NotEqual(Color.Black, Seen(point)));
        // Both trails are fetched while the fingers are down, so that the first can be recognised
        // when finger 3 gets it.
        TMScratchRender?[] trails = [scratch.GetCurrentRenderByTouchID(1), scratch.GetCurrentRenderByTouchID(2)];
        Touch(1, TouchPhase.Ended, 300, 200);
        Assert.Equal([false, true], trails.Select(trail => trail!.IsUsed));

        Stage.Run(0.5f);
        Assert.Equal(Color.Black, Seen(At(280, 200)));
        Touch(3, TouchPhase.Began);
        Touch(3, TouchPhase.Moved, 50);
        Assert.Same(trails[0], scratch.GetCurrentRenderByTouchID(3));
    }

    [IsolatedFact]
    public void OneLongStepHitsTheTargetItCrossesUnlessDisabled()
    {
        var scratch = OpenScratch();
        List<string> heard = [];
        var hit = Vector2.Zero;
        scratch.OnScratchDragBegin += _ => heard.Add("begin");
        scratch.OnScratchDragMoving += (_, _) => heard.Add("move");
        scratch.OnScratchDragEnd += _ => heard.Add("end");
        scratch.OnTriggerHit += (_, point, target) => { hit = point; heard.Add(target.Name); };

        // The finger jumps over the ball in one move, so the hit must come from the line between
        // the two positions.
        Stage.Drag(At(-500, 0), At(100, 0), seconds: 0.02f);
        Stage.Drag(At(-500, 100), At(100, 100), seconds: 0.02f);
        scratch.IsEnable = false;
        Stage.Drag(At(-500, 0), At(100, 0));
        // The second drag passes 100 pixels above the ball's centre and misses; the third is
        // silent because scratching is disabled.
        Assert.Equal(["begin", "move", "melon", "end", "begin", "move", "end"], heard);
        // The hit is reported where the line enters the ball on its left side, not at its centre.
        AssertNear(At(-50, 0), hit.WithZ(0), tolerance: 1.1f);
    }

    [IsolatedFact]
    public void ItScratchesOnRequestAndTrailsAWidgetUntilAFingerDrags()
    {
        var scratch = OpenScratch();
        var comet = Root.Child<Widget>("comet");
        scratch.Follow2DObject(comet, new(0, 0.25f));
        comet.Owner.MoveLocalXTo(600, 1).Linear();
        Stage.Run(0.5f);
        scratch.AddScratch(new(0.1f, 0.1f), new(0.9f, 0.1f));
        Stage.Frames(1);
        // Half way through its second the comet is near x = 300, so 280 lies just behind it; the
        // offset of 0.25 puts the trail 192 pixels higher.
        Assert.NotEqual(Color.Black, Seen(At(280, 192)));
        Assert.True(Seen(new Vector2(0.7f, 0.1f) * Screen.Size) is { R: 1, G: > 0.9f, B: < 0.1f });

        Stage.Drag(At(0, -300), At(10, -300), seconds: 0.02f);
        Stage.Run(0.4f);
        // The comet is still moving, but a finger drag has ended the following, so nothing glows
        // behind it any more.
        Assert.Equal(Color.Black, Seen(At(comet.Owner.LocalPosition.X - 15, 192)));
    }

    [Fact]
    public void ABandKeepsItsNewestPointsAndWidensTowardsThem()
    {
        var trail = new TMScratchRender();
        List<int> corners = [];
        for (var x = 0; x < 13; x++)
        {
            trail.AddNewPoint(new(x, 0));
            corners.Add(trail.GenerateVextexes());
        }

        // Fewer than three points give no corners, and each further one adds 12. The trail holds
        // 12 points, so the count stops at 12 * 10 = 120 when the thirteenth pushes out the
        // oldest.
        Assert.Equal([0, 0, 12, 24, 36, 48, 60, 72, 84, 96, 108, 120, 120], corners);
        // Index 0 is now the point at x = 1. The half width grows from 0.001 there to 0.5 at index
        // 6, and the last argument picks the side.
        Assert.Equal(new(1, 0.001f), trail.CalcVerticalPoint(0, 1, 1));
        Assert.Equal(new(7, -0.5f), trail.CalcVerticalPoint(6, 7, -1));
    }

    /// <summary>The camera looks along x, so that its own axes are not the world's.</summary>
    private static TMScratch OpenScratch()
    {
        Open("{ name: comet, Widget: 10 }", """
            - name: eye
              at: [-10, 0, 0]
              rotation: [0, 90, 0]
              Camera: { isMain: true, depth: 0.5, background: black }
              TMScratch: { hitTarget: melon }
            - { name: melon, MeshRenderer: { mesh: { ball: 0.5 }, color: 8BD450 }, SphereCollider3D: 0.5 }
            """);
        return Scenes.Require("eye").Require<TMScratch>();
    }
}
