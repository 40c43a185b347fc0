namespace Bixie.Engine;

/// <summary>The states and transitions of an <see cref="Animator"/>, kept in an ".animator.yaml".</summary>
public sealed class AnimatorGraph : IAsset<AnimatorGraph>
{
    public const string Ending = ".animator.yaml";

    /// <summary>The graph that this one adds to.</summary>
    [Authored]
    internal AnimatorGraph? From { get; set; }

    [Authored]
    internal string? Default { get; set; }

    [Authored]
    internal Dictionary<string, AnimatorState> States { get; set; } = [];

    [Authored]
    internal List<Transition> Transitions { get; set; } = [];

    [Authored]
    internal Dictionary<string, ContentNode> Parameters { get; set; } = [];

    /// <summary>This graph and those it builds on, the furthest first.</summary>
    internal IEnumerable<AnimatorGraph> Layers => (From?.Layers ?? []).Append(this);

    public static AnimatorGraph? Find(string path) => Content.ReadData<AnimatorGraph>(path, Ending);
}
