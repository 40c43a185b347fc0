/*
 * Starts a named state or animation when the channel's time reaches a new key, and otherwise
 * leaves it running. The constructor reads all keys into requests, so a wrong name or word shows
 * at binding. Pose then compares the current key with the last one started.
 */
using System.Globalization;

namespace Bixie.Engine;

/// <summary>Keys that start an animator's states or a skeleton's animations, each of which then runs on by itself.</summary>
internal sealed class PlayBinding : Binding
{
    public const string Property = "play";

    private readonly Channel channel;
    private readonly Animator? animator;
    private readonly Skeleton? skeleton;
    private readonly Request[] requests;
    /// <summary>
    /// The key whose request was started last, or -1 so that the next pose starts one afresh.
    /// </summary>
    private int started = -1;

    public PlayBinding(SceneObject target, Channel channel)
        : base(target)
    {
        (this.channel, animator, skeleton) = (channel, target.Get<Animator>(), target.Get<Skeleton>());
        requests = Array.ConvertAll(channel.Keys, key => Read(key.Value));
    }

    public override void Begin() => started = -1;

    public override void Pose(in Moment moment, float share)
    {
        var key = channel.KeyAt(moment.Position);
        // What is hidden now takes up its part when it appears.
        if (key < 0 || !Target.IsActiveInTree)
            started = -1;
        else if (key != started)
            Start(requests[started = key], moment.Position - channel.Keys[key].Time);
    }

    /// <summary>
    /// The start is late by the time since the key, and a skeleton has covered that times its
    /// speed: 0.5 seconds late at x2 seeks to 1.
    /// </summary>
    private void Start(Request request, float late)
    {
        var (name, loops, speed) = request;
        if (animator is not null)
            animator.Restart(name, late);
        else
            skeleton!.Play(name, loops ?? skeleton.Loops(name)).AtSpeed(speed).Seek(late * speed);
    }

    /// <summary>
    /// Reads a name and then options, so "walk loop x1.5" gives walk, looping, at speed 1.5. With
    /// an animator only its states count, even if there is a skeleton too, and any option is
    /// refused.
    /// </summary>
    private Request Read(ContentNode node)
    {
        var words = node.Text.Split(' ');
        if (!(animator?.HasState(words[0]) ?? skeleton?.HasAnimation(words[0]) ?? false))
            throw node.Mistake($"{Target.Path} has no state or animation '{words[0]}'");

        return words.Skip(1).Aggregate(new Request(words[0]), (request, word) => word switch
        {
            _ when animator is not null => throw node.Mistake("an animator's states say themselves how they play"),
            "once" or "loop" => request with { Loops = word == "loop" },
            ['x', .. var factor] when float.TryParse(factor, CultureInfo.InvariantCulture, out var speed) =>
                request with { Speed = speed },
            _ => throw node.Mistake($"'{word}' is not once, loop or a speed such as x1.5"),
        });
    }

    private sealed record Request(string Name, bool? Loops = null, float Speed = 1);
}
