namespace Bixie.Game.Fly;

/// <summary>Scenery that travels with the camera and slides back, the slower the further off, round and round.</summary>
public sealed class ScrollingLayer : Component
{
    /// <summary>The share of the camera's way that it slides.</summary>
    public float share;

    /// <summary>Units a second that it slides even while the camera rests.</summary>
    public float wind;

    /// <summary>After this distance it is back where it began: the width of its tile, or more than the widest view.</summary>
    public float period;

    private float home;

    protected override void OnCreate() => home = Owner.LocalPosition.X;

    protected override void LateUpdate()
    {
        home -= wind * Time.Delta;
        var x = home - Camera.Main.Owner.Position.X * share;
        Owner.LocalPosition = Owner.LocalPosition.WithX(Maths.Wrap(x + period / 2, period) - period / 2);
    }
}
