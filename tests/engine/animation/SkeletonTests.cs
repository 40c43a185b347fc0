/*
 * Checks skeletons playing the Doll rig: bones and followers, queued animations, skins and
 * attachments, rigs built on others, drawing, and allocation. Most tests get their doll from
 * Doll.Show; those that need more components add the files and write the scene themselves. Time
 * moves only through Stage, so expected times follow from the lengths and speeds in the rig file.
 */
namespace Bixie.Engine.Tests.Animation;

[Collection(CountingAllocations.Name)]
public class SkeletonTests
{
    [IsolatedFact]
    public void AFollowerRidesOnItsBoneThroughCrossFadeAndMirror()
    {
        var doll = Doll.Show();
        var hand = doll.Owner.Child("hand");
        Assert.True(Vector2.Distance(new(1, 1), hand.Position.XY) < 0.001f);

        doll.Mirror = true;
        doll.Play("up");
        Stage.Run(0.25f);
        // Half of the 0.5 s fade has passed, so the arm is at 45 of its 90 degrees, and the mirror
        // turns that to -45. The tip of an arm one unit long is then at (-0.707, 1 + 0.707).
        Assert.Equal(-45, hand.Angle, 0.1f);
        Assert.True(Vector2.Distance(new(-0.707f, 1.707f), hand.Position.XY) < 0.01f);
    }

    [IsolatedFact]
    public void QueuedAnimationsWaitForTheEndOfAPassOrTheirDelay()
    {
        var doll = Doll.Show("rig: Doll, animation: idle");
        List<string> completed = [];
        doll.Completed += playback => completed.Add(playback.Name);
        Stage.Run(1.5f);

        doll.Queue("lift").AtSpeed(2).OnComplete(() => completed.Add("mine"));
        doll.Queue("idle", loop: true);
        doll.Queue("wink", delay: 0.3f);
        // Idle is halfway through its second pass and finishes it first, 0.5 s. Lift lasts 1 s and
        // takes half of that at double speed. Wink has a delay, so it cuts in 0.3 s after idle
        // began without waiting for a pass.
        Assert.Equal(0.5f, Stage.RunUntil(() => doll.Current!.Name == "lift"), 0.03f);
        Assert.Equal(0.5f, Stage.RunUntil(() => doll.Current!.Name == "idle"), 0.02f);
        Assert.Equal(0.3f, Stage.RunUntil(() => doll.Current!.Name == "wink"), 0.02f);
        Stage.Run(2);

        // The two idles are the passes before lift. The later idle is cut short and adds none. A
        // playback's own OnComplete comes before the skeleton's Completed event.
        Assert.Equal(["idle", "idle", "mine", "lift", "wink"], completed);
        Assert.Equal(["lifted"], doll.Owner.Require<Witness>().Heard);
    }

    [IsolatedFact]
    public void KeysShowAnAttachmentWithoutUndoingTheCostume()
    {
        var doll = Doll.Show();
        var eyes = doll.FindSlot("eyes")!;
        eyes.Wear("eyes-fancy");
        doll.Play("wink");
        Stage.Frames(1);
        Assert.Equal("eyes-shut", eyes.Shown!.Name);
        Stage.Run(0.3f);
        // At 0.2 s the key "worn" hands the slot back to what Wear chose, not to the rig's
        // default.
        Assert.Equal("eyes-fancy", eyes.Shown!.Name);

        // A name that is not found falls back to the slot's own attachment.
        eyes.Wear("no such thing");
        Assert.Equal("eyes", eyes.Shown!.Name);
        doll.Skin = "blue";
        Assert.Same(doll.Rig!.FindSkin("blue")!.Find("body", "body"), doll.FindSlot("body")!.Shown);
    }

    [IsolatedFact]
    public void ARigBuildsOnOthersAndOnlyASharedOneMayNameWhatIsMissing()
    {
        // Doll has no bone 'tail'. A rig marked shared may name it all the same, and the track is
        // passed over in the heir.
        Stage.AddFile("Shared.rig.yaml",
            "{ shared: true, animations: { nod: { tail: { y: 1 }, eyes: shut, body: { x: 100 } } } }");
        Stage.AddFile("Heir.rig.yaml", "{ from: [Doll, Shared], animations: { nod: { from: nod, arm: { y: 50 } } } }");
        Stage.AddFile("Bad.rig.yaml", "from: Doll\nanimations: { nod: { tail: { y: 1 } } }");
        var doll = Doll.Show("rig: Heir, animation: nod");

        // The heir's nod adds to the one it builds on: the body carries the arm 1 to the right,
        // and the arm itself rises 0.5 from its height of 1.
        Assert.True(Vector2.Distance(new(1, 1.5f), doll.BonePosition("arm")) < 0.001f);
        var mistake = Assert.Throws<ContentException>(() => Content.Load<Rig>("Bad"));
        Assert.StartsWith("Bad.rig.yaml:2: there is no bone 'tail'", mistake.Message);
    }

    [IsolatedFact]
    public void AnAnimatorPlaysTheRigsAnimationsAsStates()
    {
        Doll.AddFiles();
        Stage.Show("""
            - name: doll
              Witness: {}
              Animator: { default: idle, states: { lift: { when: go, then: idle, events: { end: Hear done } } } }
              Skeleton: Doll
            """);
        var doll = Scenes.Require("doll");
        doll.Require<Animator>().SetTrigger("go");
        doll.Require<Animator>().Speed = 2;
        Stage.Run(0.6f);

        // Lift's own event comes at half its length and the state's end event after it. At double
        // speed both fall within 0.5 s of the 0.6 s run.
        Assert.Equal(["lifted", "done"], doll.Require<Witness>().Heard);
        Assert.Equal("idle", doll.Require<Skeleton>().Current!.Name);
    }

    [IsolatedFact]
    public void ItDrawsItsPoseAlsoWithSwappedAndRepackedPictures()
    {
        var doll = Doll.Show("rig: Doll, animation: up");
        new SceneObject("camera") { Position = new(0, 0, -10) }.Add<Camera>();
        // The body reaches up to 1.5 and the raised arm to 2, so 0.5 shows the body and 1.8 shows
        // only the arm.
        Assert.Equal(new Color(1, 0, 0), ColorAt(0, 0.5f));
        Assert.Equal(new Color(0, 1, 0), ColorAt(0, 1.8f));

        var (paint, arm) = (new Material { Texture = new(4, 4) }, doll.FindSlot("arm")!);
        arm.Attachment = arm.Attachment!.With(paint);
        // Painted after the attachment was made from it, so the picture must follow later changes
        // to the texture.
        paint.Texture.Clear(Color.White);
        Assert.Equal(Color.White, ColorAt(0, 1.8f));

        var skin = new RigSkin("all");
        skin.Add(doll.Rig!.DefaultSkin);
        // Added after the default skin, so its body replaces the red one while the other parts
        // stay.
        skin.Add(doll.Rig.FindSkin("blue")!);
        doll.CurrentSkin = skin.Repack("packed", largestSide: 128, spacing: 2, out var atlas);
        Assert.InRange(Math.Max(atlas.Width, atlas.Height), 1, 128);
        Assert.All(doll.Slots, slot => Assert.Same(atlas, slot.Shown!.Sprite.Texture));
        Assert.Equal(new Color(0, 0, 1), ColorAt(0, 0.5f));
        Assert.Equal(new Color(0, 1, 0), ColorAt(0, 1.8f));

        static Color ColorAt(float x, float y)
        {
            var point = Camera.Main.WorldToScreen(new(x, y, 0));
            return Surface.Capture().GetPixel((int)point.X, (int)point.Y);
        }
    }

    [IsolatedFact]
    public void SteadyFramesAllocateNothing()
    {
        Doll.AddFiles();
        Stage.Show("""
            - name: doll
              Witness: {}
              Skeleton: { rig: Doll, animation: idle }
              IdleMotion: { sway: 3, glow: 0.2, pulse: 0.1 }
              Animator: { states: { A: { loop: true, .: { level: { 0: 0, 0.2: 1 }, word: { 0: a, 0.1: b } } }, B: { when: go } } }
              Timeline: { autoplay: true, tracks: { hand: { scale: { 0: 1, 99: 2 }, active: { 0: true } } } }
              children: [{ name: hand, BoneFollower: eyes }]
            """);
        // A first second lets loading and first-time work allocate before counting starts. The
        // keys of state A pass several times within the counted run, and the key at 99 keeps the
        // timeline from ending during it.
        Stage.Run(1);
        Assert.Equal(0, Stage.Allocated(() => Stage.Run(2)));
    }
}
