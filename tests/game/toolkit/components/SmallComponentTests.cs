/*
 * Tests four small parts that stand alone: an object pool, a number that counts up, an object that
 * refreshes when dirty, and a button that bounces. Each test builds just the page or object it
 * needs and runs frames or time to see the effect. The Display class at the end exists only to
 * count refreshes.
 */
using static Bixie.Game.Tests.Toolkit.ToolkitStage;

namespace Bixie.Game.Tests.Toolkit;

public class SmallComponentTests
{
    [IsolatedFact]
    public void APoolGrowsOnDemandAndTakesBackOnlyItsOwn()
    {
        Stage.ExpectWarning("The pool does not contain this GameObject!");
        Stage.AddFile("Ball.template.yaml", "at: [1, 2]");
        Open(world: "- { name: pool, at: [5, 5], GameObjectPool: { m_PoolObjectsList: [{ preLoadCount: 1, template: Ball }] } }");
        var pool = Scenes.Require("pool").Require<GameObjectPool>();
        // Only one ball is loaded in advance, so the second must be made on demand. It stands at
        // the template's (1, 2), not shifted by the pool's own (5, 5).
        var (first, second) = (pool.GetGameObject(0), pool.GetGameObject(0));
        Assert.Equal([first, second], pool.Owner.Children);
        AssertNear(new(1, 2), second.Position);

        first.SetParent(null);
        // The ball was taken out of the pool's children, so recycling must bring it back under the
        // pool as well as run the reset. The next request must then return this same ball.
        pool.RecycleGameObject(0, first, () => first.Name = "reset");
        Assert.Equal(("reset", pool.Owner), (first.Name, first.Parent));
        Assert.Same(first, pool.GetGameObject(0));

        pool.RecycleGameObject(0, Root);
        Assert.Contains("The pool does not contain this GameObject!", Stage.Logged);
    }

    [IsolatedFact]
    public void ANumberCountsInShrinkingSteps()
    {
        Open("{ name: score, Label: , JumpyNumber: { ResultValue: 100, PrefixStr: x } }");
        var label = Root.Child<Label>("score");
        List<string> shown = [];
        while (label.Text != "x100")
        {
            var before = label.Text;
            Stage.RunUntil(() => label.Text != before, timeout: 0.2f);
            shown.Add(label.Text);
        }

        // Each step is a fifth of what is left, rounded down: 20 of 100, 16 of 80, 12 of 64, 10 of
        // 52. Near the end the step is held at 1, which makes 21 steps in all.
        Assert.Equal(["x20", "x36", "x48", "x58"], shown.Take(4));
        Assert.Equal(21, shown.Count);
    }

    [IsolatedFact]
    public void ADirtyObjectRefreshesOnceAFrameAtMost()
    {
        var display = new SceneObject("display").Add<Display>();
        Stage.Frames(3);
        display.Dirty();
        display.Dirty();
        Stage.Frames(3);
        // One refresh comes from the first frames, without a call to Dirty. The two calls made
        // together add only one more.
        Assert.Equal(2, display.Refreshes);
    }

    [IsolatedFact]
    public void AButtonBouncesAndSoundsAndSettlesAtItsOwnSize()
    {
        Open("{ name: ok, from: UI/GeneralUI/Prefabs/CandyButton, scale: 2, ButtonEffect: }");
        // Each tap lands while the last bounce may still be running. The button must come back to
        // its own scale of 2, so a bounce must not take a half-way size for its rest size.
        for (var i = 0; i < 4; i++)
        {
            Stage.Tap("ok");
            Assert.True(Common.IsPlaySoundEffect("Common:button"));
            Stage.Run(0.12f);
            Assert.NotEqual(2, Root.Child("ok").LocalScale.Y);
        }

        Stage.Run(1);
        AssertNear(new(2), Root.Child("ok").LocalScale);
    }

    private sealed class Display : DirtyObject
    {
        public int Refreshes { get; private set; }

        protected override void OnDoRefresh() => Refreshes++;
    }
}
