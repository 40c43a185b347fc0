/*
 * Merges the graph's layers and the skeleton's animations into one table of states, one ordered
 * list of transitions and one set of parameters. The constructor gathers them, and Bind ties the
 * states to the animator's object and reports names that lead nowhere. In its turns the animator
 * asks Take for an open way, which tests the parameters that the animator has set and uses up
 * their triggers.
 */
namespace Bixie.Engine;

/// <summary>One animator's states, transitions and parameters, gathered from its graphs and its skeleton.</summary>
internal sealed class StateChart
{
    private const string NoState = "none";

    private readonly Dictionary<string, LiveState> states = [];
    private readonly List<Transition> transitions = [];
    private readonly string? defaultName;

    public StateChart(AnimatorGraph graph, Skeleton? skeleton)
    {
        // Layers come furthest first, so a nearer graph's state replaces one of the same name.
        foreach (var (name, state) in graph.Layers.SelectMany(layer => layer.States))
            states[name] = new(name, state, skeleton);
        // Settled before the skeleton's animations join, so that none of them becomes the default
        // unless it is named.
        defaultName = graph.Layers.LastOrDefault(layer => layer.Default is not null)?.Default ?? states.Keys.FirstOrDefault();
        foreach (var name in skeleton?.Rig?.Animations ?? [])
            states.TryAdd(name, new(name, new(Clip.Empty), skeleton));

        GatherTransitions(graph);
        // TryPass looks names up without a check, so each must be declared; the graph's start
        // values come after and overwrite the 0.
        foreach (var condition in transitions.SelectMany(transition => transition.When))
            Parameters.Declare(condition.Parameter);
        foreach (var (name, start) in graph.Layers.SelectMany(layer => layer.Parameters))
            Parameters.Declare(name, start);
    }

    public AnimatorParameters Parameters { get; } = new();

    public LiveState? Default => defaultName is null ? null : Find(defaultName);

    public LiveState? Find(string name) => states.GetValueOrDefault(name);

    public void Bind(Animator animator, Puppet puppet)
    {
        foreach (var state in states.Values)
            state.Bind(animator.Owner, puppet);
        // The name "none" goes unreported, which lets an animator start in no state.
        if (defaultName is not (null or NoState) && Default is null)
            puppet.Report(new($"{animator.Source}: there is no state '{defaultName}' to be the default"));
        foreach (var transition in transitions)
        {
            foreach (var name in transition.From.Append(transition.To.Text).Where(name => Find(name) is null))
                puppet.Report(transition.To.Mistake($"there is no state '{name}'"));
        }
    }

    /// <summary>Takes the first transition that is open now.</summary>
    public Transition? Take(LiveState? from, float normalizedTime)
    {
        foreach (var transition in transitions)
        {
            // Only a trigger starts the present state over; a bool would do so in every frame.
            var needsTrigger = transition.From.Count == 0 && transition.To.Text == from?.Name;
            // State and time are tested first, since TryPass clears the triggers as soon as it
            // succeeds.
            if (transition.IsOpenFrom(from?.Name, normalizedTime) && Parameters.TryPass(transition.When, needsTrigger))
                return transition;
        }

        return null;
    }

    private void GatherTransitions(AnimatorGraph graph)
    {
        // The order decides which open transition wins: those from "when", then the listed ones,
        // then those from "then", which have no conditions and so wait for the end of a pass.
        foreach (var state in states.Values)
        {
            if (state.Description.When is { } when)
                transitions.Add(new() { To = new(state.Name, when.File, when.Line), When = when.As<List<Condition>>() });
        }

        transitions.AddRange(graph.Layers.SelectMany(layer => layer.Transitions));
        foreach (var state in states.Values)
        {
            if (state.Description.Then is { } then)
                transitions.Add(new() { From = [state.Name], To = then });
        }
    }
}
