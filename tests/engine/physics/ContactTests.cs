/*
 * Checks which contacts are reported between colliders, in what order and how often. Each test
 * attaches ContactRecorder components to objects of a scene, moves things by position or velocity,
 * runs the game, and compares the recorded events. Some tests change objects between or even
 * inside the callbacks.
 */
namespace Bixie.Engine.Tests;

public class ContactTests
{
    [IsolatedTheory]
    [InlineData("Body2D: kinematic", "", true)]
    [InlineData("", "Body2D: static", true)]
    [InlineData("Body2D: { gravityScale: 0 }", "Body2D: kinematic", true)]
    [InlineData("", "", false)]
    public void Two_triggers_meet_when_either_has_a_body_even_in_widget_units(string photoBody, string slotBody, bool meet)
    {
        // Two widgets 100 wide with centres 101 apart leave a gap of 1 unit, which at the root's
        // scale is about 0.0026 in the world. A tolerance in world units larger than that would
        // report a contact too early.
        Stage.Show($$"""
            - name: root
              layer: UI
              scale: 0.0026042
              children:
                - { name: slot, BoxCollider2D: { size: 100, isTrigger: true }, {{slotBody}} }
                - name: hand
                  children: [{ name: photo, at: [-101, 0], BoxCollider2D: { size: 100, isTrigger: true }, {{photoBody}} }]
            """);
        var (photo, slot) = (ContactRecorder.On("root/hand/photo"), ContactRecorder.On("root/slot"));
        Stage.Run(2);
        Assert.Empty(photo.Events);

        // Moving the hand puts the photo at -99, an overlap of 1 unit, and later at 101, a gap of
        // 1 on the other side.
        photo.Owner.Parent!.LocalPosition = new(2, 0, 0);
        Stage.Run(1);
        photo.Owner.Parent.LocalPosition = new(202, 0, 0);
        Stage.Run(0.1f);

        Assert.Equal(meet ? ["begin slot", "end slot"] : [], photo.Events);
        Assert.Equal(meet ? ["begin photo", "end photo"] : [], slot.Events);
        // One second holds 50 steps of 0.02 s; the first reports the begin and the other 49 go on.
        Assert.Equal(meet ? 49 : 0, slot.StepsInContact);
    }

    [IsolatedFact]
    public void A_part_that_turns_solid_in_flight_strikes_what_it_passed_through()
    {
        // The part starts inside the boss as a trigger and leaves at speed 6, so after a second it
        // is clear of it, near -6.
        Stage.Show("""
            - { name: boss, BoxCollider2D: 2 }
            - { name: part, Body2D: { gravityScale: 0, velocity: [-6, 0] }, CircleCollider2D: { isTrigger: true } }
            """);
        var (boss, part) = (ContactRecorder.On("boss"), Scenes.Find("part")!);
        Stage.Run(1);

        part.Require<Collider2D>().IsTrigger = false;
        part.Require<Body2D>().Velocity = new(30, 0);
        Stage.Run(1);

        Assert.Equal(["begin part", "end part", "hit part"], boss.Events);
        // Coming back at speed 30 from the left, it meets the boss's left face at -1.
        Assert.Equal(-1, boss.LastPoint.X, 0.02f);
    }

    [IsolatedFact]
    public void The_nearest_contact_comes_first_and_a_callback_may_destroy_the_rest()
    {
        // Both triggers overlap the ball, and its own child does too, but contacts within one body
        // are not reported.
        Stage.Show("""
            - { name: far, at: [-0.9, 0], CircleCollider2D: { isTrigger: true } }
            - { name: near, at: [0.5, 0], CircleCollider2D: { isTrigger: true } }
            - name: ball
              Body2D: { gravityScale: 0 }
              CircleCollider2D: 0.5
              children: [{ name: own, CircleCollider2D: { isTrigger: true } }]
            """);
        var ball = ContactRecorder.On("ball");
        // The begin of the far contact is already due in the same step. Once its object is
        // destroyed, and the ball itself has a new parent, that event has to be dropped.
        ball.Begun = other =>
        {
            Scenes.Find("far")!.DestroyNow();
            ball.Owner.SetParent(other.Owner);
        };

        Stage.Frames(1);

        Assert.Equal(["begin near"], ball.Events);
    }
}
