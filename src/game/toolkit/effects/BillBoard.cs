namespace Bixie.Game.Toolkit;

/// <summary>Keeps its object turned the way the main camera looks, so that it is always seen from the front.</summary>
public class BillBoard : Component
{
    public virtual void OnUpdate()
    {
        if (Camera.FindMain() is { } camera)
            Owner.Rotation = Turns.Facing(camera.Owner.Forward);
    }

    public void UpdateImmediate() => OnUpdate();

    protected override void Update() => OnUpdate();
}
