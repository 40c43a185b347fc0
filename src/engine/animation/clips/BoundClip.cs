namespace Bixie.Engine;

/// <summary>A clip tied to the objects that it moves.</summary>
internal sealed class BoundClip
{
    private readonly Clip clip;
    private readonly Binding[] bindings;
    private readonly SceneObject?[] receivers;
    private CueCursor cursor;
    private float fadeSeconds;
    private bool isSettled;
    private int run;

    /// <summary>What cannot be bound is reported to the puppet and left out.</summary>
    public BoundClip(Clip clip, SceneObject root, Puppet puppet)
    {
        (this.clip, cursor, Length, Loops) = (clip, new(clip.Cues), clip.Length, clip.Loops);
        // A squash works on whatever the scale is, so it goes last.
        var channels = clip.Channels.Where(channel => channel.Property != Cue.Property)
            .OrderBy(channel => channel.Property == "squash");
        bindings = [.. channels.Select(channel => puppet.Bind(channel, root)).OfType<Binding>()];
        receivers = Array.ConvertAll(clip.Cues, cue => puppet.FindReceiver(cue, root));
    }

    public float Length { get; set; }

    public bool Loops { get; set; }

    /// <summary>Starts it at a time, fading from whatever the properties are now.</summary>
    public void Begin(double played = 0, float fade = 0)
    {
        run++;
        (fadeSeconds, isSettled) = (fade, false);
        cursor.Seek(played, Length, Loops);
        foreach (var binding in bindings)
            binding.Begin();
    }

    /// <summary>Poses the objects and makes the calls that are due. Once over, it leaves the objects to others.</summary>
    public void Advance(double played, float sinceBegin = float.MaxValue)
    {
        var thisRun = run;
        Pose(played, sinceBegin);
        while (thisRun == run && cursor.TryTake(played, Length, Loops, out var index))
        {
            if (receivers[index] is { IsAlive: true } receiver)
                receiver.Send(clip.Cues[index].Method, clip.Cues[index].Argument, required: false);
        }
    }

    public void Pose(double played, float sinceBegin = float.MaxValue)
    {
        var moment = new Moment(played, Length, Loops);
        var share = sinceBegin < fadeSeconds ? Ease.InOutSine.At(sinceBegin / fadeSeconds) : 1;
        if (isSettled && moment.IsOver)
            return;
        isSettled = moment.IsOver && share >= 1;
        foreach (var binding in bindings)
        {
            if (binding.Target.IsAlive)
                binding.Pose(moment, share);
        }
    }

    /// <summary>
    /// Ends it. Of what <paramref name="next"/> does not take over, a loop leaves nothing, and any other clip its last values.
    /// </summary>
    public void Leave(BoundClip? next)
    {
        run++;
        foreach (var binding in bindings)
        {
            if (!isSettled && binding.Target.IsAlive && next?.Moves(binding.Dial) != true)
                binding.Leave(Loops ? null : new Moment(Length, Length, loops: false));
        }
    }

    private bool Moves(Dial? dial)
    {
        foreach (var binding in bindings)
        {
            if (dial is not null && binding.Dial == dial)
                return true;
        }

        return false;
    }
}
