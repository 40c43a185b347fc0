/*
 * Covers clips from single curves up to whole scenes. KeysGiveValues evaluates a curve on its own;
 * the other tests show YAML scenes with a ClipPlayer or IdleMotion, step frames and compare the
 * things with values worked out by hand. The last one builds a faulty scene file without playing
 * it and reads what its component reports.
 */
namespace Bixie.Engine.Tests.Animation;

public class ClipTests
{
    /// <summary>
    /// The authored value is 100, far from the keys, so a result shows whether a curve replaces it
    /// or adds to it. InQuad at 0.5 gives 0.25 of 10, which is 2.5. The hop adds its full height of
    /// 2 to the key's 1 and gives 3. The rate brings 100 to 106 after 2 s, which wraps past 105 to
    /// 96.
    /// </summary>
    [Theory]
    [InlineData("{ 0: 0, 1 Linear: 10 }", 0.25f, 2.5f)]
    [InlineData("{ 0: 0, 1: 10, ease: InQuad }", 0.5f, 2.5f)]
    [InlineData("{ 0: 0, 1 Step: 10 }", 0.99f, 0)]
    [InlineData("{ 1: 3, 2: 5 }", 0, 3)]
    [InlineData("{ 0: 0, 1: 10, 2: 20, 3: 30 }", 1.25f, 12.5f)] // keeps its pace through a key
    [InlineData("{ 0: 0, 1: 10, 2: 10, 3: 0 }", 1.5f, 10)] // never overshoots
    [InlineData("{ wave: [2, 1] }", 5.25f, 102)] // without keys it adds to the authored value, and ignores the passes
    [InlineData("{ 0: 1, hop: [2, 1] }", 1.5f, 3)]
    [InlineData("{ rate: 3, wrap: [95, 105] }", 2, 96)]
    public void KeysGiveValues(string keys, float time, float expected)
    {
        var curve = new Channel(".", "x", ContentNode.Parse(keys, "test"), null).CurveOf(ValueKind.Number);
        Assert.Equal(expected, curve.At(new(time, 4, loops: true), rest: new(100)).X, 0.001f);
    }

    [IsolatedFact]
    public void AClipMovesPlacesLooksAndMembersAndBuildsOnAnother()
    {
        Stage.AddFile("Base.clip.yaml",
            "{ ease: Linear, child: { x: { 0: 0, 1: 99 }, +scale: { 0: 1, 1: 3 }, alpha: { 0: 1, 1: 0 } } }");
        Stage.Show("""
            - name: root
              ClipPlayer:
                clip:
                  from: Base
                  ease: Linear
                  child: { +x: { 0: 0, 1: 2 }, level: { 0: 0, 1: 8 }, Witness.count: { 0: 0, 1: 10 }, word: { 0.4: loud } }
              children: [{ name: child, at: [5, 1], scale: 2, Witness: {} }]
            """);
        var child = Scenes.Require("root/child");
        var witness = child.Require<Witness>();
        Assert.Equal("quiet", witness.word);

        // These frames bring the clip to its middle. +x adds 1 to the authored 5, and takes the
        // place of Base's x, which would have led to 99. +scale is 2 there and multiplies the
        // authored 2 to 4. Alpha comes from Base unchanged.
        Stage.Frames(29);
        Assert.Equal(6, child.LocalPosition.X, 0.01f);
        Assert.Equal(4, child.LocalScale.Y, 0.01f);
        Assert.Equal(0.5f, witness.Color.A, 0.01f);
        Assert.Equal((4, 5, "loud"), (MathF.Round(witness.level), witness.Count, witness.word));

        Stage.Run(0.6f);
        Assert.False(child.Parent!.Require<ClipPlayer>().IsPlaying);
        // Exact, because a finished clip leaves its last key in place: 5 + 2.
        Assert.Equal(7, child.LocalPosition.X);
    }

    /// <summary>
    /// Both clips move a child named c and the same member, but in opposite directions, so a
    /// binding shared between the two would show up as equal levels.
    /// </summary>
    [IsolatedFact]
    public void OneMemberMovesOnEveryThingThatHasIt()
    {
        Stage.Show("""
            - { name: a, ClipPlayer: { clip: { ease: Linear, c: { level: { 0: 0, 1: 8 } } } }, children: [{ name: c, Witness: {} }] }
            - { name: b, ClipPlayer: { clip: { ease: Linear, c: { level: { 0: 0, 1: -8 } } } }, children: [{ name: c, Witness: {} }] }
            """);
        Stage.Run(1.5f);
        Assert.Equal((8, -8), (Level("a/c"), Level("b/c")));

        static float Level(string path) => Scenes.Require(path).Require<Witness>().level;
    }

    [IsolatedFact]
    public void IdleMotionWrapsAndLeavesRoomForTweens()
    {
        Stage.Show("- { name: cloud, at: [4, 0], IdleMotion: { drift: 1, wrap: [-5, 5], bob: [1, 2], pulse: 0.2 } }");
        var cloud = Scenes.Require("cloud");
        // Stands for a tween that sets the scale while the idle motion is pulsing it.
        cloud.LocalScale = new(3);
        Stage.Frames(119);
        cloud.Require<IdleMotion>().Enabled = false;

        // Drifting 2 units from 4 gives 6, which wraps past 5 to -4. Switching the component off
        // keeps the drift but takes the pulse away again, so the scale is exactly the 3 set above.
        Assert.True(Vector3.Distance(new(-4, 0, 0), cloud.LocalPosition) < 0.01f, $"{cloud.LocalPosition}");
        Assert.Equal(new(3), cloud.LocalScale);
    }

    [IsolatedFact]
    public void AFrozenPageStopsIdleMotionButNotTheUnscaledOne()
    {
        Stage.Show("""
            - { name: plain, IdleMotion: { bob: [1, 2] } }
            - { name: hint, IdleMotion: { bob: [1, 2], unscaled: true } }
            """);
        Stage.Frames(10);
        // Frames still run after this, but scaled time stands still, so only a motion on unscaled
        // time can go on.
        Time.Scale = 0;
        var (plain, hint) = (Scenes.Require("plain").LocalPosition, Scenes.Require("hint").LocalPosition);
        Stage.Frames(20);

        Assert.Equal(plain, Scenes.Require("plain").LocalPosition);
        Assert.NotEqual(hint, Scenes.Require("hint").LocalPosition);
    }

    /// <summary>
    /// The component is written on the second line of the file, which is why each message must
    /// begin with that line number. The thing has no children and no Skeleton, so names of objects,
    /// bones and animations find nothing.
    /// </summary>
    [IsolatedTheory]
    [InlineData("Animator: { states: { A: { nobody: { x: 1 } } } }", "no object 'nobody'")]
    [InlineData("Animator: { states: { A: { .: { alpha: 1 } } } }", "no 'alpha'")]
    [InlineData("Animator: { states: { A: { events: { 1: Gone } } } }", "no [Callable] method Gone")]
    [InlineData("Animator: { states: { A: { then: B } } }", "no state 'B'")]
    [InlineData("Animator: { states: { A: { animation: run } } }", "animation 'run'")]
    [InlineData("Timeline: { tracks: { thing: { play: { 0: run } } } }", "animation 'run'")]
    [InlineData("Timeline: { tracks: { thing: { x: { soon: 1 } } } }", "'soon' is no time")]
    [InlineData("BoneFollower: hand", "bone 'hand'")]
    public void TheCheckNamesLineAndCause(string component, string cause)
    {
        Stage.AddFile("Scenes/Bad.scene.yaml", $"- name: thing\n  {component}");
        var thing = Content.Load<SceneFile>("Scenes/Bad").Build("Bad").Roots[0];

        // Single also fails when one cause is reported twice.
        var mistake = Assert.Single(thing.Require<ICheckable>().Check());
        Assert.StartsWith("Scenes/Bad.scene.yaml:2:", mistake);
        Assert.Contains(cause, mistake);
    }
}
