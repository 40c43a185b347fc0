/*
 * Starts tweens under an id made from the target and the kind of hint, by which the matching stop
 * or hide method finds and kills them. The scale, move and fade hints clear an earlier run, set
 * the starting state and share Play, which builds a round of three repeats and a rest; the mask
 * hint is a single fade. The scale hint also stores the object's resting scale as user data, so
 * that a stop in mid-pulse can restore it.
 */
namespace Bixie.Game.Toolkit;

/// <summary>
/// Repeating tweens that draw the eye to an object. A target runs at most one hint of each kind, and a missing target is
/// ignored. Asked again, a hint starts over, unless <c>restart</c> is false.
/// </summary>
public static class NqHintTools
{
    private const string ScaleHint = "ScaleHint";
    private const string MoveHint = "MoveHint";
    private const string FadeHint = "FadeHint";
    private const string MaskHint = "MaskHint";
    private const string RestingScaleKey = "[OriginalScale]";

    private const int RepeatsInARound = 3;
    private const float PulseSeconds = 0.1f;
    private const float SlideSeconds = 1;
    private const float FadeSeconds = 0.2f;
    private const float BlinkSeconds = 0.5f;
    private const float MaskAlpha = 0.5f;

    public static void ShowScaleHint(
        SceneObject? target, float scaleRatio = 0.05f, float startDelay = 5, bool isLoops = true, float restartDelay = 5,
        bool restart = true)
    {
        if (!target.IsAlive || KeepsRunning(target, ScaleHint, restart))
            return;
        // Stopping first puts back the saved scale, so the value read next is the resting one.
        // Read in mid-pulse, say at 1.05, it would become the new base, and the size would drift
        // with restarts.
        StopScaleHint(target);
        var resting = target.LocalScale;
        DataManagerShortcuts.SaveUserData(target, RestingScaleKey, resting);

        // A hint that plays once drops the saved scale before its rest, so a later stop leaves the
        // scale alone. A looping one keeps it until it is stopped.
        Play(target, ScaleHint, startDelay, isLoops, restartDelay, Pulse, isLoops ? null : () => ForgetRestingScale(target));

        // A resting scale of 1 at a ratio of 0.05 goes to 1.05, 0.95 and back to 1. The middle leg
        // covers twice the distance, so it gets twice the time.
        void Pulse(Sequence round) => round
            .Append(target.ScaleTo(resting * (1 + scaleRatio), PulseSeconds))
            .Append(target.ScaleTo(resting * (1 - scaleRatio), 2 * PulseSeconds))
            .Append(target.ScaleTo(resting, PulseSeconds));
    }

    public static void StopScaleHint(SceneObject? target)
    {
        if (!target.IsAlive)
            return;
        Tween.Kill(Id(target, ScaleHint));
        if (DataManagerShortcuts.GetUserData(target, RestingScaleKey) is Vector3 resting)
            target.LocalScale = resting;
        ForgetRestingScale(target);
    }

    public static void ShowMoveHint(
        Widget? target, Vector3 startPosition, Vector3 endPosition, float startDelay = 5, bool isLoops = true,
        float restartDelay = 5, bool restart = true)
    {
        if (!target.IsAlive || KeepsRunning(target, MoveHint, restart))
            return;
        // Ends an earlier run and switches the object off; it is then switched on again,
        // transparent and at the start.
        HideMoveHint(target);
        (target.Owner.Active, target.Alpha, target.Owner.Position) = (true, 0, startPosition);

        Play(target, MoveHint, startDelay, isLoops, restartDelay, round => round
            .Append(target.FadeTo(1, FadeSeconds))
            .Append(target.Owner.MoveTo(endPosition, SlideSeconds))
            .Append(target.FadeTo(0, FadeSeconds))
            .Call(() => target.Owner.Position = startPosition));
    }

    public static void HideMoveHint(Widget? target) => Hide(target, MoveHint);

    public static void ShowFadeHint(
        Widget? target, float startDelay = 5, bool isLoops = true, float restartDelay = 5, bool restart = true)
    {
        if (!target.IsAlive || KeepsRunning(target, FadeHint, restart))
            return;
        HideFadeHint(target);
        (target.Owner.Active, target.Alpha) = (true, 0);

        Play(target, FadeHint, startDelay, isLoops, restartDelay, round => round
            .Append(target.FadeTo(1, BlinkSeconds))
            .Append(target.FadeTo(0, BlinkSeconds)));
    }

    public static void HideFadeHint(Widget? target) => Hide(target, FadeHint);

    /// <summary>Fades a mask in, in real time, so that the callback, which runs at once, may freeze play.</summary>
    public static void ShowMaskHint(SpriteRenderer? mask, Vector3 position, Action? callback = null)
    {
        if (!mask.IsAlive)
            return;
        HideMaskHint(mask);
        (mask.Owner.Active, mask.Owner.Position, mask.Color) = (true, position, mask.Color.WithAlpha(0));
        mask.FadeTo(MaskAlpha, FadeSeconds).Unscaled().WithId(Id(mask, MaskHint));
        callback?.Invoke();
    }

    /// <summary>
    /// The callback runs after the mask is switched off, and not at all if the mask is missing.
    /// </summary>
    public static void HideMaskHint(SpriteRenderer? mask, Action? callback = null)
    {
        if (!mask.IsAlive)
            return;
        Hide(mask, MaskHint);
        callback?.Invoke();
    }

    /// <summary>
    /// The hint's name keeps the kinds apart on one target. The number is that of the entity passed
    /// in, so a hint shown on a widget is found again through that widget.
    /// </summary>
    private static string Id(Entity target, string hint) => FormattableString.Invariant($"{target.Id}{hint}");

    private static bool KeepsRunning(Entity target, string hint, bool restart) =>
        !restart && Tween.IsAnyRunning(Id(target, hint));

    private static void ForgetRestingScale(SceneObject target) => DataManagerShortcuts.RemoveUserData(target, RestingScaleKey);

    private static void Hide(Component? target, string hint)
    {
        if (!target.IsAlive)
            return;
        Tween.Kill(Id(target, hint));
        target.Owner.Active = false;
    }

    /// <summary>
    /// With the scale hint's defaults, three pulses of 0.4 seconds and a rest of 5 make a round of
    /// 6.2 seconds.
    /// </summary>
    private static void Play(
        Entity target, string hint, float startDelay, bool isLoops, float restartDelay, Action<Sequence> appendMotion,
        Action? beforeRest = null)
    {
        var round = Tween.Sequence(Id(target, hint)).WithTarget(target).Delayed(startDelay);
        for (var i = 0; i < RepeatsInARound; i++)
            appendMotion(round);
        round.Call(beforeRest).Wait(restartDelay).Loop(isLoops ? Tween.Forever : 1);
    }
}
