namespace Bixie.Game.Toolkit;

/// <summary>A finger that slides from one world position to another.</summary>
public sealed class FingerMoveTip : FingerTip
{
    public Vector3 startPos;
    public Vector3 endPos;

    protected override Vector3 Start => startPos;

    protected override Tween Gesture() => Owner.MoveTo(endPos, duration).Linear();
}
