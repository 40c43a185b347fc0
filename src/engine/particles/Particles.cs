using System.Runtime.InteropServices;

namespace Bixie.Engine;

/// <summary>
/// Sparkles, confetti and puffs. A layered effect is an object with particles on its children too: they play, stop and
/// are sorted with it.
/// </summary>
public sealed partial class Particles : Renderer
{
    private const float PrewarmStep = 1f / 20;

    private readonly List<Particle> particles = [];
    private bool isEmitting;
    private bool isFresh;
    private bool hasPlayed;

    /// <summary>Whether anything, here or below, is still to be emitted or still in the air.</summary>
    public bool IsPlaying => IsBusy(Owner);

    /// <summary>How many of its own particles are in the air.</summary>
    public int Count => particles.Count;

    internal ReadOnlySpan<Particle> InTheAir => CollectionsMarshal.AsSpan(particles);

    private Particles? Leader => Owner.Parent?.Get<Particles>();

    private bool IsLooping => Loop && isEmitting;

    private float TotalDelay => Delay + (Leader?.TotalDelay ?? 0);

    /// <summary>Starts emitting anew, here and below. What is in the air stays, and a running loop runs on.</summary>
    [Callable]
    public void Play() => ForEach(Owner, static each => each.Begin());

    /// <summary>Ends the emitting, here and below. What is in the air lives out its life.</summary>
    [Callable]
    public void Stop() => ForEach(Owner, static each => each.isEmitting = false);

    /// <summary>Stops, and takes away what is in the air.</summary>
    public void Clear() => ForEach(Owner, static each => each.Empty());

    protected override void OnEnable()
    {
        if (Leader is { } leader ? leader.IsLooping : AutoPlay)
            Play();
    }

    protected override void OnDisable() => Empty();

    protected override void Animate()
    {
        if (Time.Delta > 0 && (isEmitting || particles.Count > 0))
            Run(Time.Delta);
        if (DestroyWhenDone && hasPlayed && !IsPlaying)
            Owner.Destroy();
    }

    private void Begin()
    {
        if (IsLooping || !Enabled || !Owner.IsActiveInTree)
            return;
        (clock, owed, turn) = (-TotalDelay, 0.5f, Dice.Below(Sprites.Length));
        isEmitting = isFresh = hasPlayed = true;
    }

    private void Empty()
    {
        isEmitting = false;
        particles.Clear();
    }

    private void Run(float seconds)
    {
        // Not in Play: an effect is often put in its place only after that.
        if (isFresh)
            TakePlace();
        Advance(seconds);
        lastPlace = Owner.DrawnPosition.XY;
    }

    private void TakePlace()
    {
        (isFresh, lastPlace) = (false, Owner.DrawnPosition.XY);
        if (ViewHeight > 0 && Camera.FindMain() is { } camera)
            Owner.WorldScale = new(2 * camera.Size / ViewHeight);
        for (var ahead = Prewarm ? TotalDelay + Life.Most : 0; ahead > 0; ahead -= PrewarmStep)
            Advance(PrewarmStep);
    }

    private void Advance(float seconds)
    {
        var all = CollectionsMarshal.AsSpan(particles);
        var kept = 0;
        foreach (ref var particle in all)
        {
            if (Move(ref particle, seconds))
                all[kept++] = particle;
        }

        particles.RemoveRange(kept, all.Length - kept);
        if (isEmitting)
            Emit(seconds);
    }

    /// <summary>Answers whether it still lives.</summary>
    private bool Move(ref Particle particle, float seconds)
    {
        var before = particle.Velocity;
        particle.Velocity *= MathF.Exp(-Drag * seconds);
        particle.Velocity.Y -= Gravity * particle.Unit * seconds;
        particle.Position += (before + particle.Velocity) / 2 * seconds;
        particle.Angle += particle.Spin * seconds;
        particle.Age += seconds;
        return particle.Age < particle.Life;
    }

    private static void ForEach(SceneObject root, Action<Particles> action)
    {
        for (var i = 0; i < root.Components.Count; i++)
        {
            if (root.Components[i] is Particles each)
                action(each);
        }

        for (var i = 0; i < root.Children.Count; i++)
            ForEach(root.Children[i], action);
    }

    private static bool IsBusy(SceneObject root)
    {
        var busy = false;
        for (var i = 0; !busy && i < root.Components.Count; i++)
            busy = root.Components[i] is Particles each && (each.isEmitting || each.Count > 0);
        for (var i = 0; !busy && i < root.Children.Count; i++)
            busy = IsBusy(root.Children[i]);
        return busy;
    }
}
