/*
 * Plays the hints and finger tips on a staged scene, moves the clock on by set amounts and reads
 * scale, alpha or position to see where each animation stands. Looping hints are judged by their
 * rhythm: Appearances steps frame by frame and notes when a widget fades in. Stopping a hint must
 * also end its later rounds, so those tests run on well past the next one.
 */
using static Bixie.Game.Tests.Toolkit.ToolkitStage;

namespace Bixie.Game.Tests.Toolkit;

public class HintTests
{
    [IsolatedFact]
    public void AScaleHintNeverDriftsHoweverOftenItIsRestarted()
    {
        Open("{ name: phone, scale: 2 }");
        var phone = Root.Child("phone");
        for (var i = 0; i < 5; i++)
        {
            // The peak is 2 * 1.5 = 3. Each restart has to begin again from the resting scale 2;
            // growing from the current 3 would give 4.5 on the second round.
            NqHintTools.ShowScaleHint(phone, scaleRatio: 0.5f, startDelay: 0);
            Stage.Run(0.1f);
            Assert.Equal(3, phone.LocalScale.X, 0.1f);
        }

        NqHintTools.ShowScaleHint(phone, restart: false);
        Assert.Equal(3, phone.LocalScale.X, 0.1f);
        NqHintTools.StopScaleHint(phone);
        // Seven seconds leave a loop that survived the stop time to show itself.
        Stage.Run(7);
        Assert.Equal(2, phone.LocalScale.X);
    }

    [IsolatedFact]
    public void AMoveHintSlidesThreeTimesRestsAndStartsOver()
    {
        Open("{ name: hand, Widget: }");
        var hand = Root.Child<Widget>("hand");
        NqHintTools.ShowMoveHint(hand, Vector3.Zero, Vector3.UnitX, startDelay: 1, restartDelay: 2);

        // Slides start 1.4 seconds apart. The third starts at 3.9, ends at 5.3, and the restart
        // delay of 2 gives 7.3; the start delay of 1 is not applied again.
        Assert.Equal([1.1f, 2.5f, 3.9f, 7.3f], Appearances(hand, seconds: 8));
        NqHintTools.HideMoveHint(hand);
        Assert.Empty(Appearances(hand, seconds: 8));
    }

    [IsolatedFact]
    public void AMaskHintFadesInWhilePlayIsFrozen()
    {
        Open(world: "- { name: mask, active: false, SpriteRenderer: UI/GeneralUI/Atlas/Common/white }");
        var mask = Scenes.Active.Roots[^1].Require<SpriteRenderer>();
        NqHintTools.ShowMaskHint(mask, Vector3.One, () => Time.Scale = 0);
        Stage.Run(0.25f);
        // Alpha still reaches half way though the callback has set the time scale to 0, so the
        // fade can't depend on scaled time.
        Assert.Equal((0f, 0.5f, Vector3.One), (Time.Scale, mask.Color.A, mask.Owner.Position));

        NqHintTools.HideMaskHint(null, () => Assert.Fail("There is no mask."));
    }

    [IsolatedFact]
    public void ASlidingFingerPlayedTwiceRunsOnceAndStopsForGood()
    {
        Open();
        var tip = Spawn("FingerMoveTip").Require<FingerMoveTip>();
        var finger = tip.Owner.Require<Widget>();
        (tip.startPos, tip.endPos) = (Vector3.UnitX, Vector3.UnitY);
        tip.PlayFingerTip();
        Stage.Run(0.4f);
        tip.PlayFingerTip();
        Stage.Frames(2);
        // A second run left over from the first PlayFingerTip would add times between these.
        Assert.Equal([0f, 0.9f, 1.8f, 5.8f], Appearances(finger, seconds: 6.2f), (a, b) => MathF.Abs(a - b) < 0.15f);

        tip.StopFingerTip();
        Assert.Empty(Appearances(finger, seconds: 10));
        AssertNear(Vector2.UnitX, tip.Owner.Position);
    }

    [IsolatedFact]
    public void ACirclingFingerGoesAnticlockwiseFromTheRight()
    {
        Open("""
            { name: tip, from: UI/GeneralUI/Prefabs/FingerCircleTip,
              FingerCircleTip: { centerPos: [1, 0], radius: 0.5, angleSpeed: 3.1416, duration: 0.5, repeatForver: false } }
            """);
        var tip = Root.Child<FingerCircleTip>("tip");
        AssertNear(new(1.5f, 0), tip.Owner.Position);
        tip.PlayFingerTip();
        // The angle covered is 3.1416 * 0.5, a quarter turn, which takes the finger from (1.5, 0)
        // to (1, 0.5). Playing lasts longer than the duration of 0.5 seconds.
        Assert.Equal(2.7f, Stage.RunUntil(() => !tip.IsPlaying), 0.1f);
        AssertNear(new(1, 0.5f), tip.Owner.Position);
    }

    [IsolatedTheory]
    [InlineData("FingerClickTip", 2.4f)]
    [InlineData("BubbleTip", 3.6f)]
    public void SomeTipsHideUntilPlayedAndAgainAfterwards(string template, float seconds)
    {
        Open();
        var tip = Spawn(template).Require<TipActionBase>();
        // The tip needs a frame to hide itself before it is played.
        Stage.Frames(1);
        Assert.False(tip.Owner.Active);

        tip.repeatForver = false;
        tip.PlayTip();
        Stage.RunUntil(() => tip.Owner.Active, timeout: 0.1f);
        Assert.Equal(seconds, Stage.RunUntil(() => !tip.Owner.Active), 0.1f);
    }

    /// <summary>The times, to a tenth of a second, at which a widget fades in.</summary>
    private static List<float> Appearances(Widget widget, float seconds)
    {
        List<float> times = [];
        for (var start = Time.Now; Time.Now - start < seconds;)
        {
            var before = widget.Alpha;
            Stage.Frames(1);
            // Only the upward crossing of 0.7 counts, so a widget that stays visible is noted once
            // per fade.
            if (before < 0.7f && widget.Alpha >= 0.7f)
                times.Add(MathF.Round(Time.Now - start, 1));
        }

        return times;
    }
}
