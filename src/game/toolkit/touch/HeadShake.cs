namespace Bixie.Game.Toolkit;

/// <summary>The game's "no" to a wrong move: a shrug of a sound while the thing shakes its head. Nothing scolds.</summary>
public static class HeadShake
{
    private const string Sound = "Common:wrong";

    /// <summary>Turns from where it stands, and back.</summary>
    private static readonly (float Degrees, float Seconds)[] Turns =
        [(15, 0.05f), (-15, 0.1f), (15, 0.1f), (-15, 0.1f), (0, 0.05f)];

    public static float Seconds { get; } = Turns.Sum(turn => turn.Seconds);

    /// <summary>A sequence that more may be appended to: the thing is straight again at its end.</summary>
    public static Sequence No(SceneObject thing)
    {
        Common.PlaySoundEffect(Sound);
        var angle = thing.LocalAngle;
        var shake = Tween.Sequence(thing);
        foreach (var (degrees, seconds) in Turns)
            shake.Append(thing.RotateLocalTo(angle + degrees, seconds));
        return shake;
    }
}
