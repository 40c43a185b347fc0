/*
 * Runs a cycle of tweens on its own object: MainAction grows it to full size, rocks it, shrinks
 * it, deactivates it and then calls EndCycle.
 */
namespace Bixie.Game.Toolkit;

/// <summary>A speech bubble that pops up, wobbles and shrinks away.</summary>
public sealed class BubbleTip : TipActionBase
{
    private const float StepSeconds = 0.2f;
    private const int Wobbles = 4;

    private static readonly float[] WobbleAngles = [5, 0, -5, 0];

    public override void StopTip()
    {
        base.StopTip();
        (Owner.Active, Owner.Angle) = (false, 0);
    }

    protected override void OnStart()
    {
        // A tip that is already playing by the time OnStart runs must not be hidden.
        if (!IsPlaying)
            (Owner.Active, Owner.LocalScale) = (false, Vector3.Zero);
    }

    protected override void StartAction()
    {
        (Owner.LocalScale, Owner.Active) = (Vector3.Zero, true);
        base.StartAction();
    }

    protected override void MainAction()
    {
        Owner.Active = true;
        var cycle = Steps().Append(Owner.ScaleTo(1, StepSeconds).Linear());
        // 16 turns of 0.2 seconds, 3.2 in all, ending upright at 0 before it shrinks.
        for (var step = 0; step < Wobbles * WobbleAngles.Length; step++)
            cycle.Append(Owner.RotateLocalTo(WobbleAngles[step % WobbleAngles.Length], StepSeconds).Linear());
        cycle.Append(Owner.ScaleTo(0, StepSeconds).Linear())
            .Call(() => Owner.Active = false)
            .OnComplete(EndCycle);
    }
}
