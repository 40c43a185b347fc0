namespace Bixie.Engine;

public abstract partial class Tween
{
    public static Sequence Sequence(object? id = null) => new() { Id = id };

    /// <summary>A plain timer.</summary>
    public static Sequence After(float seconds, Action callback) => Sequence().Wait(seconds).OnComplete(callback);

    /// <summary>Tweens a number from what it is when the tween starts.</summary>
    public static Motion To(Func<float> get, Action<float> set, float end, float seconds) =>
        Motion.Between(null, get, set, end, seconds, float.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Motion To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        Motion.Between(null, get, set, end, seconds, Vector3.Lerp);

    /// <summary>Hands every number on the way from one to another to <paramref name="set"/>.</summary>
    public static Motion Between(float start, float end, float seconds, Action<float> set) => To(() => start, set, end, seconds);

    /// <summary>Whether a tween with this id or target runs. Those inside a sequence answer only as the sequence.</summary>
    public static bool IsAnyRunning(object idOrTarget) => Tweens.Any(idOrTarget);

    public static void Kill(object idOrTarget, bool complete = false) => Tweens.Kill(idOrTarget, complete);

    public static void KillAll(bool complete = false) => Tweens.Kill(null, complete);
}
