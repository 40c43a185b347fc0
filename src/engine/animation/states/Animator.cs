namespace Bixie.Engine;

/// <summary>
/// A state machine whose states play clips on its object, or the animations of the <see cref="Skeleton"/> beside it.
/// </summary>
public sealed partial class Animator : Component, ICheckable
{
    private StateChart? chart;

    /// <summary>States kept in a file; those written in place add to them.</summary>
    [Authored(Main = true)]
    public AnimatorGraph? Graph { get; set; }

    /// <summary>The state to play whenever the object becomes active; the first, unless given.</summary>
    [Authored]
    public string? Default { get; set; }

    [Authored]
    public float Speed { get; set; } = 1;

    /// <summary>The name of the present state.</summary>
    public string? State => current?.Name;

    /// <summary>How many passes of the present state have played: 1 at the end of the first, and growing on.</summary>
    public float NormalizedTime => current is { Length: > 0 } ? (float)((played + Time.Tolerance) / current.Length) : 1;

    [Authored]
    private Dictionary<string, AnimatorState> States { get; set; } = [];

    [Authored]
    private List<Transition> Transitions { get; set; } = [];

    [Authored]
    private Dictionary<string, ContentNode> Parameters { get; set; } = [];

    private StateChart Chart => chart ??= MakeChart();

    public bool IsIn(string state) => State == state;

    public bool HasState(string state) => Chart.Find(state) is not null;

    /// <summary>Seconds of one pass of a state, with what its skeleton plays there.</summary>
    public float Duration(string state) =>
        Chart.Find(state)?.Length ?? throw new ContentException($"{this}: there is no state '{state}'.");

    /// <summary>Goes to a state, unless it is in it already. On an inactive object nothing happens.</summary>
    [Callable]
    public void Play(string state)
    {
        if (!IsIn(state))
            Restart(state);
    }

    /// <summary>Plays a state from its start, or from so many seconds into it.</summary>
    public void Restart(string state, float seconds = 0)
    {
        if (Chart.Find(state) is not { } found)
            Log.Error($"{this}: there is no state '{state}'.");
        else if (Owner.IsActiveInTree)
            SwitchTo(found, found.Description.Fade, seconds * found.Description.Speed);
    }

    /// <summary>Sets a parameter that stays set until a transition uses it.</summary>
    [Callable]
    public void SetTrigger(string name) => Set(name, 1, isTrigger: true);

    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0);

    public void SetInt(string name, int value) => Set(name, value);

    public int GetInt(string name) => Chart.Parameters.Get(name);

    public IEnumerable<string> Check() => Puppet.MistakesOf(trial => MakeChart().Bind(this, trial));

    private StateChart MakeChart() => new(
        new() { From = Graph, Default = Default, States = States, Transitions = Transitions, Parameters = Parameters },
        Owner.Get<Skeleton>());

    private void Set(string name, int value, bool isTrigger = false)
    {
        if (!Chart.Parameters.TrySet(name, value, isTrigger))
            Log.Error($"{this}: no condition uses '{name}', and it is not among the parameters.");
    }
}
