/*
 * Checks particle effects by counting particles, measuring their spacing and watching effects end.
 * Each test shows a scene with an object named "effect", or instantiates a template, and steps the
 * game by hand, so the expected counts follow from rate, life and elapsed time. The class shares a
 * collection with the other tests that count allocations.
 */
namespace Bixie.Engine.Tests;

[Collection(CountingAllocations.Name)]
public class ParticlesTests
{
    private const string Dot = "sprites: Particles/Bits/dot";

    /// <summary>
    /// Looks the object up by name on every use, so a test that outlives the effect has to keep its
    /// own reference.
    /// </summary>
    private static Particles Effect => Scenes.Find("effect")!.Require<Particles>();

    [IsolatedTheory]
    [InlineData("rate: 10, duration: 2", 20)]
    [InlineData("rate: 10, loop: true, delay: 1", 25)]
    [InlineData("bursts: [5, { at: 2, count: 3 }]", 8)]
    [InlineData("bursts: 4, loop: true", 16)]
    [InlineData("rate: 10, loop: true, prewarm: true", 50)]
    [InlineData("bursts: 5, autoPlay: false", 0)]
    public void It_emits_what_it_is_told_at_any_frame_rate(string emission, int expected)
    {
        Stage.Show($"- {{ name: effect, Particles: {{ {Dot}, life: 5, {emission} }} }}");

        // Fifty steps of 0.07 s make 3.5 s, less than the life of 5 s, so nothing emitted has died
        // yet. A delay of 1 leaves 2.5 s at rate 10, hence 25; four looped bursts of 4, at 0, 1, 2
        // and 3 s, give 16; prewarming starts with a full life's worth, 10 * 5 = 50.
        for (var i = 0; i < 50; i++)
            GameLoop.Step(0.07f);

        Assert.Equal(expected, Effect.Count);
    }

    [IsolatedFact]
    public void Layers_play_stop_and_sort_with_their_parent_which_goes_after_the_last_particle()
    {
        Stage.Show($$"""
            - name: effect
              Particles: { autoPlay: false, destroyWhenDone: true, order: 7 }
              children: [{ name: layer, Particles: { {{Dot}}, loop: true, rate: 60, life: 2 } }]
            """);
        var (effect, layer) = (Effect, Effect.Owner.Child<Particles>("layer"));
        Stage.Run(1);
        Assert.Equal(0, layer.Count);

        effect.Play();
        Stage.Run(3);
        effect.Stop();

        Assert.Equal(effect.DrawOrder, layer.DrawOrder);
        // The last particle is born just before the stop and lives 2 s; only then may the parent,
        // which draws nothing itself, destroy itself.
        Assert.Equal(2, Stage.RunUntil(() => !effect.IsAlive), 0.04f);
    }

    [IsolatedFact]
    public void A_trail_under_the_ui_root_stays_behind_evenly_at_the_roots_scale()
    {
        // At 60 frames a second, rate 240 gives four particles a frame. Moving 4 units within one
        // frame must spread them 1 unit apart instead of piling them up at the new place.
        Stage.Show($"- {{ name: effect, scale: 0.01, Particles: {{ {Dot}, inWorld: true, rate: 240, size: 20 }} }}");
        Effect.Clear();
        Effect.Play();
        Stage.Frames(1);

        Effect.Owner.Position = new(4, 0, 0);
        Stage.Frames(1);

        var trail = Effect.InTheAir.ToArray()[^4..];
        Assert.All(trail.Zip(trail[1..]), pair => Assert.Equal(1, pair.Second.Position.X - pair.First.Position.X, 0.01f));
        // Size 20 at the object's scale of 0.01 is 0.2 in the world.
        Assert.Equal(0.2f, trail[0].Size * trail[0].Unit, 1e-4f);
    }

    [IsolatedFact]
    public void A_steady_effect_allocates_nothing_and_leaves_the_games_random_numbers_alone()
    {
        Stage.Show($"- {{ name: effect, Particles: {{ {Dot}, loop: true, rate: 100, bursts: 9, colors: [white, ink] }} }}");
        // Three seconds of running let the buffers grow to their steady size before the count
        // begins.
        Stage.Run(3);
        Chance.Seed(5);

        Assert.Equal(0, Stage.Allocated(() => Stage.Run(2)));
        // A fresh Dice with the same seed gives the first number of the sequence, so one draw by
        // the effect from the shared Chance would make the two differ.
        Assert.Equal(new Dice(5).Value, Chance.Value);
    }

    [IsolatedFact]
    public void Every_shared_effect_shows_something_and_then_clears_itself_away()
    {
        string[] names =
        [
            "correctsmall", "correctsmall_UI", "Finish", "finish_UI", "P101_changedeco", "P101_changeMonitor",
            "P101_changeDesk", "P101_changehouse", "p101_bixieCloth",
        ];

        foreach (var name in names)
        {
            var effect = Template.Instantiate($"Particles/{name}");
            Stage.Run(0.3f);
            Assert.InRange(effect.GetAllInChildren<Particles>().Sum(layer => layer.Count), 10, 300);
            // The wait ends in a timeout if an effect does not remove itself, so a looping layer
            // in a template fails here.
            Stage.RunUntil(() => !effect.IsAlive, timeout: 4.5f);
        }
    }
}
