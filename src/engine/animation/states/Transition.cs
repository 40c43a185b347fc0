namespace Bixie.Engine;

/// <summary>A way into a state, taken as soon as all its conditions hold.</summary>
internal sealed class Transition
{
    /// <summary>None stands for any state.</summary>
    public List<string> From { get; set; } = [];

    public required ContentNode To { get; set; }

    public List<Condition> When { get; set; } = [];

    /// <summary>The normalised time that the state must have reached. Without conditions it is 1 unless given.</summary>
    public float? Exit { get; set; }

    public float? Fade { get; set; }

    public bool IsOpenFrom(string? state, float normalizedTime) =>
        (From.Count == 0 || From.Contains(state!)) && normalizedTime >= (Exit ?? (When.Count == 0 ? 1 : 0));
}
