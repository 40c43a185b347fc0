namespace Bixie.Engine;

/// <summary>Answers a press in the same frame with a squash, and a release with a bounce back.</summary>
public sealed class PressScale : Component, ITouchHandler
{
    private const float PressSeconds = 0.08f;
    private const float ReleaseSeconds = 0.3f;

    private Vector3 restingScale;
    private Tween? tween;
    private bool isHeld;

    /// <summary>The scale while pressed, as a factor.</summary>
    [Authored(Main = true)]
    public Vector2 Pressed { get; set; } = new(0.94f, 0.86f);

    /// <summary>What is scaled, when that is not this object.</summary>
    [Authored]
    public SceneObject? Target { get; set; }

    private SceneObject Scaled => Target ?? Owner;

    private bool IsAtRest => !isHeld && tween is not { IsRunning: true };

    public void OnPress(Pointer pointer)
    {
        if (IsAtRest)
            restingScale = Scaled.LocalScale;
        isHeld = true;
        Play(restingScale * Pressed.WithZ(1), PressSeconds, Ease.OutCubic);
    }

    public void OnRelease(Pointer pointer) => LetGo();

    // A touch that is dropped or handed on sends no release.
    protected override void Update()
    {
        if (isHeld && !TouchRouter.IsHeld(Owner))
            LetGo();
    }

    protected override void OnDisable()
    {
        if (!IsAtRest)
            Scaled.LocalScale = restingScale;
        tween?.Kill();
        isHeld = false;
    }

    private void LetGo()
    {
        if (isHeld)
            Play(restingScale, ReleaseSeconds, Ease.OutBack);
        isHeld = false;
    }

    private void Play(Vector3 scale, float seconds, Ease ease)
    {
        tween?.Kill();
        tween = Scaled.ScaleTo(scale, seconds).Eased(ease).Unscaled();
    }
}
