namespace Bixie.Game.Home;

/// <summary>A round widget that turns as if it rolled along the ground, however it is moved sideways.</summary>
public sealed class RollingWheel : Component
{
    private Widget wheel = null!;

    protected override void OnCreate() => wheel = Owner.Require<Widget>();

    protected override void LateUpdate()
    {
        var radius = wheel.Width / 2 * Owner.WorldScale.X;
        if (radius > 0)
            Owner.LocalAngle = float.RadiansToDegrees(-Owner.Position.X / radius);
    }
}
