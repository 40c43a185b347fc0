namespace Bixie.Game.Bubble;

/// <summary>A ball of the boss game: it breaks off when the turning grid drags it into an edge.</summary>
public sealed class P012Ball : P011Ball, ITriggerGoesOn
{
    public override void OnTriggerBegin(Collider2D other)
    {
        base.OnTriggerBegin(other);
        OnTriggerGoesOn(other);
    }

    public void OnTriggerGoesOn(Collider2D other)
    {
        if (status == BallStatus.INSERT && other.Owner.Name is "left" or "right" or "popTop" or "popBottom")
            (PBase.Current as P012)?.BreakOff(this, other.Owner.Name);
    }
}
