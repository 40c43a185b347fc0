/*
 * Checks the life cycle of scene objects: creation, start, activity, callbacks, messages, cloning,
 * loading and parenting. Most tests build a scene from YAML or by hand, let the stage run some
 * frames, then compare the text taken from the probes' shared diary, so the order of hooks is part
 * of the result. Taking the diary empties it, which is why a second check in the same test lists
 * just what came later. GarbageWatch serves the one test about memory: it looks during its own
 * creation whether the previous scene is still held.
 */
using System.Runtime.CompilerServices;

namespace Bixie.Engine.Tests;

public class LifeCycleTests
{
    [IsolatedFact]
    public void A_scene_is_whole_before_the_first_creation_and_starts_after_the_last()
    {
        // The friend link points to an object further down the text, so it can be resolved only
        // once the whole scene exists.
        Stage.Show("""
            - { name: a, Probe: { friend: b/inner } }
            - name: b
              children: [{ name: inner, Probe: { number: 7 } }, { name: asleep, active: false, Probe: }]
            """);
        // The 7 is read by a's create hook from inner, which has not had its own create yet:
        // fields and links are filled in before the first hook runs. Both starts come after both
        // creates, and the inactive object gets neither.
        Assert.Equal("a.create(7) inner.create a.start inner.start", Probe.TakeDiary());
        Assert.Null(Scenes.Find("asleep"));

        // The object has to be reached through its parent, since Find passes over inactive ones.
        // Activating it creates it at once, while its start waits for the next frame.
        Scenes.Require("b").Child("asleep").Active = true;
        Assert.Equal("asleep.create", Probe.TakeDiary());
        Stage.Frames(1);
        Assert.Equal("asleep.start", Probe.TakeDiary());
    }

    [IsolatedFact]
    public void An_object_that_hides_itself_while_it_is_created_starts_when_it_is_shown()
    {
        var dialog = new SceneObject("dialog");
        // The hook runs inside Add, so the dialog is already inactive when the first frame comes
        // and its start is held back, not lost.
        dialog.Add(new Probe { Created = () => dialog.Active = false });
        Stage.Frames(2);
        Assert.Equal("dialog.create", Probe.TakeDiary());

        dialog.Active = true;
        Stage.Frames(2);
        Assert.Equal("dialog.start", Probe.TakeDiary());
    }

    [IsolatedFact]
    public void Destruction_waits_for_the_end_of_the_frame_and_ends_routines_calls_and_tweens()
    {
        var parent = new SceneObject("parent");
        var probe = new SceneObject("p", parent).Add<Probe>();
        var routine = probe.StartRoutine([Wait.Seconds(1)]);
        var tween = probe.Owner.MoveTo(Vector3.One, 1).OnComplete(probe.Ping);
        // The call is due at 0.5 s, the routine and the tween at 1 s. The two seconds run further
        // down pass all three times, so a survivor would add a ping to the diary.
        probe.CallLater(nameof(Probe.Ping), 0.5f);

        // Destroying the parent takes the child with it, but at the end of the frame. The probe
        // therefore still gets its start in that frame, as the diary shows, before its destroy.
        parent.Destroy();
        Assert.True(probe.IsAlive);
        Stage.Frames(1);
        Assert.False(probe.IsAlive || probe.Owner.IsAlive || routine.IsRunning || tween.IsRunning);
        Stage.Run(2);
        Assert.Equal("p.create p.start p.destroy", Probe.TakeDiary());
    }

    [IsolatedFact]
    public void Deactivation_ends_routines_but_not_delayed_calls()
    {
        var probe = new SceneObject("p").Add<Probe>();
        var routine = probe.StartRoutine([Wait.Seconds(1)]);
        // The first call comes after 0.1 s and the rest 0.2 s apart: 0.1, 0.3 and 0.5 give the
        // three pings before the cancel. With the two numbers swapped there would be four.
        probe.CallEvery(nameof(Probe.Ping), 0.1f, 0.2f);
        probe.Owner.Active = false;
        Stage.Run(0.5f);
        probe.CancelCalls(nameof(Probe.Ping));
        Stage.Run(0.5f);

        Assert.False(routine.IsRunning);
        // No start is in the diary because the object was hidden before its first frame; the pings
        // arrive although it stays hidden.
        Assert.Equal("p.create p.ping p.ping p.ping", Probe.TakeDiary());
    }

    [IsolatedFact]
    public void A_callback_that_throws_is_logged_with_its_path_and_the_frame_goes_on()
    {
        new SceneObject("bad", new SceneObject("root")).Add<Probe>().Updated = () => throw new InvalidOperationException("boom");
        var updates = 0;
        new SceneObject("good").Add<Probe>().Updated = () => updates++;
        Stage.Frames(1);

        Assert.Equal(1, updates);
        // The logged text begins with the path from the root and the component's type, followed by
        // the exception. Single also proves that one throw gives one entry.
        Assert.StartsWith("root/bad (Probe): System.InvalidOperationException: boom", Assert.Single(Stage.TakeErrors()));
    }

    [IsolatedFact]
    public void Messages_reach_only_marked_methods()
    {
        var probe = new SceneObject("p").Add<Probe>();
        // The text is converted to the int that the method takes, and the method is found although
        // it is private: the Callable mark decides, not the access level.
        probe.Owner.Send("SetNumber", "12");
        probe.Owner.Send(nameof(Probe.Ping), "an argument that is not wanted");
        // A public method without the mark is refused with a logged error, and no "reached" gets
        // into the diary.
        probe.Owner.Send(nameof(Probe.NotCallable));

        Assert.Equal(12, probe.Number);
        Assert.Equal("p.create p.ping", Probe.TakeDiary());
        Assert.Contains("NotCallable", Assert.Single(Stage.TakeErrors()));
    }

    [IsolatedFact]
    public void A_clone_points_into_itself_where_the_original_did()
    {
        Stage.Show("""
            - { name: outside }
            - { name: a, at: [1, 2], Probe: { others: [inner, outside] }, children: [{ name: inner }] }
            """);
        // Changed after loading, so the clone has to copy the live value and not what the scene
        // text said.
        Scenes.Require("a").Require<Probe>().Number = 3;
        var clone = Scenes.Require("a").Clone();

        Assert.Equal(("a(Clone)", new Vector3(1, 2, 0), 3), (clone.Name, clone.Position, clone.Require<Probe>().Number));
        // A link to something inside the copied tree moves to the matching copy, while a link to
        // something outside still names the same object.
        Assert.Equal([clone.Child("inner"), Scenes.Require("outside")], clone.Require<Probe>().Others);
    }

    [IsolatedFact]
    public void A_single_load_keeps_only_what_was_marked_and_a_failed_one_keeps_everything()
    {
        Stage.AddFile("Scenes/Top.scene.yaml", "[{ name: kept }, { name: rest }]");
        Stage.AddFile("Scenes/Next.scene.yaml", "[{ name: next, Probe: }]");
        Stage.Show("[{ name: old, Probe: }]");
        Scenes.Load("Top", LoadMode.Additive);
        // The load fails before anything of the present scenes is dropped, so all three objects
        // are still there, in the order they were added.
        Stage.Load("Nowhere");
        Assert.Contains("Nowhere", Assert.Single(Stage.TakeErrors()));
        Assert.Equal(["old", "kept", "rest"], Scenes.ActiveObjects().Select(found => found.Name));

        Scenes.Require("kept").KeepAcrossScenes();
        Stage.Load("Next");
        // The object carried over is listed after those of the new scene.
        Assert.Equal(["next", "kept"], Scenes.ActiveObjects().Select(found => found.Name));
        // The old scene's destroy comes before the new scene's first create.
        Assert.Equal("old.create old.start old.destroy next.create next.start", Probe.TakeDiary());
    }

    [IsolatedFact]
    public void A_scene_that_is_unloaded_is_let_go_of_before_the_next_one_is_made()
    {
        Stage.AddFile("Scenes/Next.scene.yaml", "[{ name: next, GarbageWatch: }]");
        Stage.Show("[{ name: old, Probe: }]");
        KeepBusyAndWatch("old");

        // GarbageWatch collects while the new scene is being created, so by then the routine, the
        // tween and the delayed call must have released the old object.
        Stage.Load("Next");
        Assert.False(GarbageWatch.FoundAlive);
    }

    [IsolatedFact]
    public void A_new_parent_leaves_the_place_in_the_world_alone_even_in_a_mirror()
    {
        var mirror = new SceneObject("mirror") { LocalPosition = new(5, 1, 0), LocalScale = new(-2, 2, 1), LocalAngle = 30 };
        var thing = new SceneObject("thing") { LocalPosition = new(1, 2, 3), LocalAngle = 20 };
        // A point off the object's origin is followed, so that a wrong angle or scale shows up as
        // well as a wrong position.
        var tip = thing.ToWorld(Vector3.One);

        thing.SetParent(mirror);
        Assert.True(Vector3.Distance(tip, thing.ToWorld(Vector3.One)) < 1e-4f);
        // Without a parent the local angle of 20 was also the world angle, and it has to read the
        // same under a parent that is mirrored and turned by 30.
        Assert.Equal(20, thing.Angle, 0.01f);
    }

    // Whatever runs on the old object would hold it until its next turn; nothing of it may stay in the test's frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void KeepBusyAndWatch(string name)
    {
        var old = Scenes.Require(name);
        var probe = old.Require<Probe>();
        probe.StartRoutine([Wait.Seconds(10)]);
        old.MoveTo(Vector3.One, 10);
        probe.CallLater(nameof(Probe.Ping), 10);
        // A weak reference lets the test ask about the object without keeping it alive.
        GarbageWatch.Watched = new(old);
    }
}

/// <summary>Collects garbage as it is made, and notes whether the object watched was still held.</summary>
public sealed class GarbageWatch : Component
{
    public static WeakReference? Watched { get; set; }

    /// <summary>
    /// Stays null when no watch was created or nothing was watched. Assert.False fails on null, so
    /// the test cannot pass without a real look.
    /// </summary>
    public static bool? FoundAlive { get; private set; }

    protected override void OnCreate()
    {
        // The second collection frees what was waiting for a finalizer during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        FoundAlive = Watched?.IsAlive;
    }
}
