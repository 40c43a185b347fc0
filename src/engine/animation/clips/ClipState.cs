namespace Bixie.Engine;

/// <summary>One clip of a <see cref="ClipPlayer"/>, and how far it has played.</summary>
public sealed class ClipState
{
    internal ClipState(string name, Clip clip) => (Name, Clip, Repeat) = (name, clip, clip.Loops ? Repeat.Loop : Repeat.Once);

    public string Name { get; }

    public Clip Clip { get; }

    public float Length => Clip.Length;

    /// <summary>Seconds played. It goes on growing past the length while the clip repeats.</summary>
    public float Time
    {
        get => Played;
        set => (Played, WasMoved) = (value, true);
    }

    public float Speed { get; set; } = 1;

    public Repeat Repeat { get; set; }

    internal float Played { get; set; }

    internal bool WasMoved { get; set; }

    internal BoundClip? Bound { get; set; }
}
