/*
 * Decides how many particles a stretch of time brings and gives them their starting state. Begin
 * sets the clock to minus the total delay, so nothing is born until it passes zero. Advance calls
 * Emit after moving the older particles, so newborns are moved only by their own age, in Spawn.
 */
namespace Bixie.Engine;

public sealed partial class Particles
{
    /// <summary>How much of its share of the directions a particle of a burst may stray within.</summary>
    private const float BurstJitter = 0.5f;

    // Not Chance: an effect more or less must not change what the game draws next.
    private static readonly Dice Dice = new(0xB1C5);

    private double clock;
    private float owed;
    private int turn;
    private Vector2 lastPlace;

    private float EmittingSeconds
    {
        get
        {
            // Without a rate, emitting ends with the last burst instead of lasting the whole
            // Duration.
            var seconds = Rate > 0 ? Duration : 0;
            foreach (var burst in Bursts)
                seconds = MathF.Max(seconds, burst.At);
            return seconds;
        }
    }

    private void Emit(float seconds)
    {
        var from = clock;
        clock += seconds;
        if (clock <= 0)
            return;

        foreach (var burst in Bursts)
        {
            for (var due = TimesDue(burst, clock) - TimesDue(burst, from); due > 0; due--)
                EmitBurst(burst.Count);
        }

        EmitAtRate((float)((Loop ? clock : Math.Min(clock, Duration)) - Math.Max(from, 0)));
        // A burst is due only once the clock is past its time, so a clock exactly on the end must
        // go on emitting.
        isEmitting = Loop || clock <= EmittingSeconds;
    }

    /// <summary>
    /// Counts firings up to a time; Emit subtracts two counts to get those in between. Looping with
    /// At 0.5 and Duration 1, time 0.5 gives 0, 0.6 gives 1 and 1.6 gives 2.
    /// </summary>
    private int TimesDue(Burst burst, double time) =>
        time <= burst.At ? 0 : Loop ? (int)Math.Ceiling((time - burst.At) / Duration) : 1;

    private void EmitBurst(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn((i + 0.5f + (Dice.Value - 0.5f) * BurstJitter) / count, Vector2.Zero, age: 0);
    }

    // Each is born at its own moment in the frame, where the emitter was then, so that a fast trail has no lumps.
    private void EmitAtRate(float seconds)
    {
        if (seconds <= 0)
            return;
        // The fraction left over carries into the next call. At rate 10, 0.2 seconds on top of 0.5
        // owed makes 2.5: two are born, aged 0.15 and 0.05, and 0.5 stays owed.
        for (owed += Rate * seconds; owed >= 1; owed--)
        {
            var age = (owed - 1) / Rate;
            Spawn(Dice.Value, (lastPlace - Owner.DrawnPosition.XY) * (age / seconds), age);
        }
    }

    private void Spawn(float directionShare, Vector2 worldShift, float age)
    {
        if (Sprites.Length == 0)
            return;

        var direction = Maths.Direction(Direction.At(directionShare));
        // The square root spreads particles evenly over a disc, whose area grows with the radius
        // squared.
        var particle = new Particle
        {
            Sprite = Sprites[turn++ % Sprites.Length],
            Color = Colors.Length > 0 ? Dice.Pick(Colors) : Color.White,
            Position = Box * new Vector2(Dice.Value - 0.5f, Dice.Value - 0.5f) + direction * Radius.At(MathF.Sqrt(Dice.Value)),
            Velocity = direction * Speed.At(Dice.Value),
            Unit = 1,
            Size = Size.At(Dice.Value),
            Angle = Angle.At(Dice.Value),
            Spin = Spin.At(Dice.Value),
            Life = Life.At(Dice.Value),
            Phase = Dice.Value,
        };

        if (InWorld)
            PutInWorld(ref particle, worldShift);
        // Comes after PutInWorld because gravity needs the final Unit. A particle whose life is no
        // longer than its age is never added.
        if (Move(ref particle, age))
            particles.Add(particle);
    }

    private void PutInWorld(ref Particle particle, Vector2 shift)
    {
        ref readonly var toWorld = ref Owner.LocalToWorld;
        particle.Position = Owner.DrawnPosition.XY + shift + Vector2.TransformNormal(particle.Position, toWorld);
        particle.Velocity = Vector2.TransformNormal(particle.Velocity, toWorld);
        particle.Unit = new Vector2(toWorld.M21, toWorld.M22).Length();
    }
}
