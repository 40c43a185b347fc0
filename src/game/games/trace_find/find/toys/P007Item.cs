namespace Bixie.Game.Find;

/// <summary>Makes a toy that lies in the world, not among the widgets, follow the finger.</summary>
public sealed class P007Item : Component
{
    protected override void OnCreate()
    {
        var touches = Owner.GetOrAdd<WidgetEventDelegate>();
        touches.OnTouchBegin += Follow;
        touches.OnMoving += Follow;
        touches.OnSingleClick += _ => Log.Info($"click {Owner.Name}");
        touches.OnTouchEnd += _ => Log.Info($"OnTouchEnd {Owner.Name}");
    }

    private void Follow(WidgetEventDelegate sender)
    {
        var inView = UICamera.Main!.Camera.ScreenToViewport(sender.PixelLastTouchPos.WithZ(0));
        Owner.Position = Scenes.Require("Art").Child<Camera>("Camera").ViewportToWorld(inView).WithZ(Owner.Position.Z);
    }
}
