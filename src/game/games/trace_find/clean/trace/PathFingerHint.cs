/*
 * Show parks the transparent finger at the first cell and, after a delay, starts Cycle, which
 * builds one tween sequence and calls itself again when that completes. The loop has no end of its
 * own. The delay and the sequences are tied to this object, which is how Hide stops whichever is
 * pending.
 */
namespace Bixie.Game.Clean;

/// <summary>A hand that draws a puzzle's solution twice, rests, and begins again.</summary>
public sealed class PathFingerHint(SpriteRenderer finger)
{
    private const float StepSeconds = 0.2f;
    private const float FadeSeconds = 0.2f;
    private const float RestSeconds = 5;
    private const int StrokesPerCycle = 2;

    /// <summary>From the fingertip to the middle of the hand.</summary>
    private static readonly Vector3 HandOffset = new(0.4f, -0.5f, 0);

    public void Show(IEnumerable<SceneObject> cells, float startDelay, Action? onCycle)
    {
        // Needs at least one cell, because points[0] is read at once. Positions are copied here,
        // so cells that move later are not followed.
        List<Vector3> points = [.. cells.Select(cell => cell.Position + HandOffset)];
        (finger.Owner.Active, finger.Alpha, finger.Owner.Position) = (true, 0, points[0]);
        Tween.After(startDelay, () => Cycle(points, onCycle)).WithId(this);
    }

    public void Hide()
    {
        Tween.Kill(this);
        finger.Owner.Active = false;
    }

    private void Cycle(List<Vector3> points, Action? onCycle)
    {
        onCycle?.Invoke();
        var cycle = Tween.Sequence(this);
        for (var stroke = 0; stroke < StrokesPerCycle; stroke++)
        {
            cycle.Append(finger.FadeTo(1, FadeSeconds));
            foreach (var point in points.Skip(1))
                cycle.Append(finger.Owner.MoveTo(point, StepSeconds).Linear());
            // The move back takes no time and comes after the fade-out, so the jump to the start
            // is not seen.
            cycle.Append(finger.FadeTo(0, FadeSeconds)).Append(finger.Owner.MoveTo(points[0], 0));
        }

        cycle.Wait(RestSeconds).OnComplete(() => Cycle(points, onCycle));
    }
}
