namespace Bixie.Game.Toolkit;

/// <summary>Moves other objects by a share of its own object's movement.</summary>
public sealed class ParallaxScroll : Component
{
    public List<ParallaxRatio> targetObjectsRatio = [];

    private Vector3 lastPosition;

    /// <summary>Catches up now, without waiting for the next frame.</summary>
    public void ExcuteUpdate()
    {
        var delta = Owner.Position - lastPosition;
        if (delta == Vector3.Zero)
            return;
        foreach (var follower in targetObjectsRatio)
            follower.target.Position += delta * follower.ratio;
        lastPosition = Owner.Position;
    }

    protected override void OnCreate() => lastPosition = Owner.Position;

    protected override void OnEnable() => lastPosition = Owner.Position;

    protected override void Update() => ExcuteUpdate();
}
