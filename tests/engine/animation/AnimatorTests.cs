/*
 * Plays Animators written as YAML and checks their states, timing, events and motion. Show puts
 * one thing on the stage with a Witness and the Animator under test, and Heard reads what events
 * and the Shout behaviour have sent to that Witness. Each test then steps time by hand and reads
 * the animator or its owner.
 */
namespace Bixie.Engine.Tests.Animation;

public class AnimatorTests
{
    private static Animator Show(string animator)
    {
        Stage.Show($"- {{ name: thing, at: [1, 1], Witness: {{}}, Animator: {animator} }}");
        return Scenes.Require("thing").Require<Animator>();
    }

    private static List<string> Heard => Scenes.FindAll<Witness>()[0].Heard;

    /// <summary>
    /// A frame of 0.1 s holds 2.5 passes of 0.04 s: two full "abc", then a third that has reached b
    /// at 0.02 s but not its end. NormalizedTime counts the passes too, hence 2.5.
    /// </summary>
    [IsolatedFact]
    public void EventsComeOnceAPassEvenInOneLongFrame()
    {
        var animator = Show("{ states: { A: { length: 0.04, loop: true, events: { 0: Hear a, 0.02: Hear b, end: Hear c } } } }");
        GameLoop.Step(0.1f);

        Assert.Equal("abcabcab", string.Concat(Heard));
        Assert.Equal(2.5f, animator.NormalizedTime, 0.01f);
    }

    [IsolatedFact]
    public void TransitionsFollowParametersAndExitTimes()
    {
        var animator = Show("""
            { states: { Idle: {}, Open: { length: 1, loop: true }, Hit: { length: 0.5, when: hit, then: Idle, enter: Shout } },
                transitions: [{ from: Idle, to: Open, when: [isOpen, level > 1] },
                    { from: Open, to: Idle, when: not isOpen, exit: 1 }] }
            """);
        animator.SetBool("isOpen", true);
        Stage.Frames(1);
        // isOpen alone is not enough, since every condition in the list must hold and level is not
        // yet above 1.
        Assert.Equal("Idle", animator.State);
        animator.SetInt("level", 2);
        Stage.Frames(1);
        animator.SetBool("isOpen", false);
        // The condition is met at once, but "exit: 1" holds Open until its pass of one second is
        // over.
        Assert.Equal(1, Stage.RunUntil(() => animator.IsIn("Idle")), 0.02f);

        animator.SetTrigger("hit");
        Stage.Run(0.3f);
        animator.SetTrigger("hit");
        animator.Speed = 2;
        // The second trigger starts Hit afresh, so all 0.5 s remain and take 0.25 s at double
        // speed, plus a frame. Carrying on from 0.3 s would have taken only 0.1 s.
        Assert.Equal(0.26f, Stage.RunUntil(() => animator.IsIn("Idle")), 0.02f);
        Assert.Equal(["entered", "entered"], Heard);
    }

    [IsolatedFact]
    public void AStateThatIsLeftSettlesAndReactivationStartsAsAuthored()
    {
        var animator = Show("""
            { states: { Sway: { .: { y: { wave: 1 } } }, In: { .: { x: { 0: 0, 1: 5 } } },
                Out: { .: { scale: { 0: 1, 0.2: 0 }, active: { 0.2: false } }, events: { 0.2: Hear gone } } } }
            """);
        var thing = animator.Owner;
        Stage.Run(0.5f);
        animator.Play("In");
        Stage.Run(0.3f);
        animator.Play("In");
        // Playing the state that is already current does not restart it, so the time from before
        // the second Play still counts.
        Assert.True(animator.NormalizedTime > 0.2f);
        animator.Play("Out");
        Stage.Run(0.3f);
        // In was left after 0.3 s, yet x stands at its last key, 5, and y is back at the authored
        // 1 without Sway's wave.
        Assert.Equal((new Vector3(5, 1, 0), false), (thing.LocalPosition, thing.Active));

        animator.Play("Out");
        thing.Active = true;
        Stage.Frames(1);
        // Reactivation drops the Play made while the thing was inactive: it begins again in the
        // first state with its authored place and scale, and "gone" is not heard twice.
        Assert.Equal(("Sway", new Vector3(1, 1, 0), Vector3.One), (animator.State, thing.LocalPosition, thing.LocalScale));
        Assert.Equal(["gone"], Heard);
    }

    private sealed class Shout : StateBehaviour
    {
        public override void OnEnter(Animator animator) => animator.Owner.Send(nameof(Witness.Hear), "entered");
    }
}
