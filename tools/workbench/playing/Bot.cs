namespace Bixie.Workbench.Playing;

/// <summary>A routine that plays. It may read the scene to decide, but it acts only through its <see cref="Finger"/>.</summary>
public abstract class Bot
{
    private const float QuickReaction = 0.4f;
    private const float SlowReaction = 2;

    private readonly List<Routine> routines = [];
    private bool erredLastTime;

    /// <summary>True once <see cref="Play"/> has come to its end.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True once one of its routines has thrown.</summary>
    public bool HasFailed { get; private set; }

    protected Player Player { get; private set; } = null!;

    protected Finger Finger => Player.Finger;

    protected Skill Skill => Player.Skill;

    protected Dice Dice => Player.Dice;

    protected float ReactionSeconds => Skill == Skill.Clumsy ? SlowReaction : QuickReaction;

    public void Start(Player player)
    {
        Player = player;
        Do(PlayToTheEnd());
    }

    /// <summary>Ends all its routines, and forgets them with all they aimed at, and lifts the finger.</summary>
    public virtual void Stop()
    {
        routines.ForEach(routine => routine.Stop());
        routines.Clear();
        Finger.Abandon();
    }

    protected static Wait UntilShown(string path) => Wait.Until(() => Scenes.Find(path) is not null);

    /// <summary>Whether a touch aimed at an object would get to it, or to a part or holder of it.</summary>
    protected static bool IsUncovered(SceneObject target) =>
        Pointer.ObjectAt(Pointer.AimAt(target)) is not { } hit || hit.IsWithin(target) || target.IsWithin(hit);

    protected abstract IEnumerable<Wait> Play();

    /// <summary>The time a player takes to notice something. Yield it before answering what has just appeared.</summary>
    protected Wait React() => Wait.RealSeconds(ReactionSeconds);

    /// <summary>Ask at every choice: a clumsy player gets the first one wrong, and then every other one.</summary>
    protected bool Errs() => Skill == Skill.Clumsy && (erredLastTime = !erredLastTime);

    /// <summary>Runs some steps of this bot; yield it to wait for their end.</summary>
    protected Routine Do(IEnumerable<Wait> steps)
    {
        routines.RemoveAll(static routine => !routine.IsRunning);
        var routine = Routine.Start(Watched(steps));
        routines.Add(routine);
        return routine;
    }

    /// <summary>Waits until an object is shown and no mask or dialog covers it, reacts, and taps it.</summary>
    protected Routine TapWhenShown(string path)
    {
        return Do(Steps());

        IEnumerable<Wait> Steps()
        {
            SceneObject? target = null;
            yield return Wait.Until(() => (target = Scenes.Find(path)) is not null && IsUncovered(target));
            yield return React();
            yield return Finger.Tap(target!);
        }
    }

    private IEnumerable<Wait> PlayToTheEnd()
    {
        foreach (var wait in Play())
            yield return wait;
        IsDone = true;
    }

    private IEnumerable<Wait> Watched(IEnumerable<Wait> steps)
    {
        using var next = steps.GetEnumerator();
        while (Advance(next))
            yield return next.Current;
    }

    private bool Advance(IEnumerator<Wait> steps)
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception failure)
        {
            HasFailed = true;
            Log.Exception(failure, GetType().Name);
            return false;
        }
    }
}
