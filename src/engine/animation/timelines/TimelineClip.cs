namespace Bixie.Engine;

/// <summary>
/// A stretch of a <see cref="TimelineTrack{TClip}"/>. Content sets the public fields and properties of its class.
/// </summary>
public abstract class TimelineClip
{
    /// <summary>Seconds from the timeline's start.</summary>
    public float Start { get; init; }

    public float Duration { get; init; }

    public float End => Start + Duration;

    /// <summary>How far a time of the timeline is through this clip, from 0 to 1.</summary>
    public float Progress(float time) => time >= End ? 1 : Maths.Progress(Start, End, time);

    internal static TClip Read<TClip>(string start, ContentNode node, SceneObject scope) where TClip : TimelineClip
    {
        var given = node.IsMap || node.IsEmpty ? node.Entries : Shorthand<TClip>(node);
        var settings = new OrderedDictionary<string, ContentNode>(given)
        {
            [nameof(Start)] = new(start, node.File, node.Line),
        };
        return Binder.ReadMembers<TClip>(new(settings, node.File, node.Line), scope);
    }

    // A bare value sets the one member that the class itself declares.
    private static Dictionary<string, ContentNode> Shorthand<TClip>(ContentNode node) =>
        Member.AllOf(typeof(TClip)).Where(member => member.Info.DeclaringType == typeof(TClip)).ToList() is [var only]
            ? new() { [only.Name] = node }
            : throw node.Mistake($"a {typeof(TClip).Name} takes 'name: value' pairs");
}
