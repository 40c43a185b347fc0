namespace Bixie.Game.Toolkit;

/// <summary>Beside a camera of its own: takes a picture of one object, of a fixed size and with nothing else in it.</summary>
public sealed class GameObjectScreenShot : Component
{
    /// <summary>The parent, when none is given.</summary>
    public SceneObject? targetGameObject;

    public int textureWidth;
    public int textureHeight;

    private Camera? shotCamera;
    private RenderTexture surface = null!;
    private Action<Texture>? onShotFinish;
    private bool isRequested;

    /// <summary>The last picture taken.</summary>
    public Texture? texture { get; private set; }

    /// <summary>Asks for a picture at the end of the frame. Of several requests, the last callback gets it.</summary>
    public void ScreenShot(Action<Texture>? callback = null) => (isRequested, onShotFinish) = (true, callback ?? onShotFinish);

    protected override void OnCreate()
    {
        targetGameObject ??= Owner.Parent;
        shotCamera = Owner.Get<Camera>();
        if (shotCamera is null)
        {
            Log.Warning("This GameObject doesn't have Camera component!");
            return;
        }

        shotCamera.Enabled = false;
        surface = new(textureWidth, textureHeight);
    }

    protected override void LateUpdate()
    {
        if (isRequested && shotCamera is not null)
            StartRoutine(ShootAfterDrawing(shotCamera));
        isRequested = false;
    }

    private IEnumerable<Wait> ShootAfterDrawing(Camera camera)
    {
        yield return Wait.EndOfFrame;
        camera.Render(surface, alone: targetGameObject);
        texture = surface.Copy();

        (var callback, onShotFinish) = (onShotFinish, null);
        callback?.Invoke(texture);
    }
}
