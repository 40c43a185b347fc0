/*
 * Reads a state's settings from one content node, and leaves animation, then and when as nodes for
 * LiveState and StateChart to work out against the skeleton and the other states.
 */
namespace Bixie.Engine;

/// <summary>A state as content describes it: a clip, perhaps a skeleton's animation, and the ways in and out.</summary>
internal sealed record AnimatorState(Clip Clip) : IReadable<AnimatorState>
{
    private static readonly string[] Settings = ["animation", "speed", "fade", "then", "when", "enter"];

    public ContentNode? Animation { get; private init; }

    public float Speed { get; private init; } = 1;

    /// <summary>
    /// Null differs from 0: Animator then fades the clip over 0 seconds, but hands the null on to
    /// the skeleton's animation.
    /// </summary>
    public float? Fade { get; private init; }

    public ContentNode? Then { get; private init; }

    public ContentNode? When { get; private init; }

    public List<StateBehaviour> Behaviours { get; private init; } = [];

    public static AnimatorState Read(ContentNode node) => new(Clip.Read(node, node["from"]?.As<Clip>(), Settings))
    {
        Animation = node["animation"],
        Speed = node["speed"]?.Number ?? 1,
        Fade = node["fade"]?.Number,
        Then = node["then"],
        When = node["when"],
        Behaviours = node["enter"]?.As<List<StateBehaviour>>() ?? [],
    };
}
