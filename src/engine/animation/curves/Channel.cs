namespace Bixie.Engine;

/// <summary>The keys of one property of one target, as written. What the values mean is known only once it is bound.</summary>
internal sealed class Channel
{
    private Curve? curve;

    public Channel(string target, string property, ContentNode node, ContentNode? usualEase)
    {
        (Target, Property, Source) = (target, property.TrimStart('+'), node);
        Keys = node.IsMap ? [.. ReadKeys(node, node["ease"] ?? usualEase).OrderBy(key => key.Time)] : [new(0, node)];
        IsRelative = property.StartsWith('+') || Keys.Length == 0;
        if (!node.IsMap)
            return;

        (Wave, Hop, Rate) = (node["wave"]?.As<Wave>() ?? default, node["hop"]?.As<Wave>() ?? default, node["rate"]?.Number ?? 0);
        Wrap = node["wrap"]?.As<Vector2>();
        if (Wrap is { } wrap && wrap.X >= wrap.Y)
            throw node.Mistake("wrap takes [least, most]");
        if (Property != Cue.Property && Keys is [.., { Time: Keyframe.End } last])
            throw last.Value.Mistake("only events and calls can be at 'end'");
    }

    public string Target { get; }

    public string Property { get; }

    public ContentNode Source { get; }

    public bool IsRelative { get; }

    public Keyframe[] Keys { get; }

    public Wave Wave { get; }

    public Wave Hop { get; }

    public float Rate { get; }

    public Vector2? Wrap { get; }

    /// <summary>Whether it has a motion that needs no keys and has no end.</summary>
    public bool IsEndless => Wave.Amount != 0 || Hop.Amount != 0 || Rate != 0;

    public float LastTime => Keys.LastOrDefault(key => key.Time != Keyframe.End).Time;

    public Curve CurveOf(ValueKind kind) => curve is { } known && known.Kind == kind ? known : curve = new(this, kind);

    /// <summary>The last key at or before a time; −1 before the first.</summary>
    public int KeyAt(float time)
    {
        var index = Keys.Length - 1;
        while (index >= 0 && Keys[index].Time > time)
            index--;
        return index;
    }

    public bool Replaces(Channel other) => Target == other.Target && Property == other.Property;

    private static IEnumerable<Keyframe> ReadKeys(ContentNode node, ContentNode? ease) => node.Entries
        .Where(entry => entry.Key is not ("wave" or "hop" or "rate" or "wrap" or "ease"))
        .Select(entry => Keyframe.Read(entry.Key, entry.Value, ease));
}
