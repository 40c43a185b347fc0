/*
 * OnCreate finds the widgets and measures photoArea, so it must run before ShowSnapshot, which
 * fits the frame to a texture, activates the dialog and plays the opening animation. A click goes
 * through OnButtonClick, which starts the closing animation for the close button and then passes
 * the name on. Closing switches nothing off by itself: the objects stay active until
 * OnOutAniFinish is called.
 */
namespace Bixie.Game.Toolkit;

/// <summary>Shows a photo in a frame, and tells <see cref="ButtonClickTarget"/> the name of each button clicked.</summary>
public sealed class TMSnapshot : Component
{
    public const string CloseButton = "ButtonClose";

    private const float ClickPauseSeconds = 1.2f;
    private const float FirstMaskAlpha = 0.1f;

    public SceneObject? ButtonClickTarget;
    public string ButtonClickTargetMethod = "";
    public SoundClip? ButtonClickAudioClip;

    private Widget mask = null!;
    private SceneObject frame = null!;
    private TextureWidget photo = null!;
    private Vector2 photoArea;

    /// <summary>The dialog made last.</summary>
    public static TMSnapshot? Current { get; private set; }

    public void ShowSnapshot(Texture texture)
    {
        (photo.Texture, photo.Size, photo.Owner.LocalScale) = (texture, photoArea, Vector3.One);

        // The frame takes the photo's shape; the buttons on it keep theirs.
        var stretch = (float)texture.Width / texture.Height / (photoArea.X / photoArea.Y);
        // A 1600 by 900 texture in a 400 by 300 area gives 1.78 / 1.33 = 1.33: the frame widens by
        // a third, and its buttons get a scale of 0.75 to cancel that.
        frame.LocalScale = new(stretch, 1, 1);
        foreach (var button in ButtonsOf(frame))
            button.LocalScale = new(1 / stretch, 1, 1);

        (mask.Owner.Active, Owner.Active, mask.Alpha, frame.Active) = (true, true, FirstMaskAlpha, true);
        Owner.Require<Animator>().Restart("Snapshot@In");
    }

    public void CloseSnapshot() => Owner.Require<Animator>().Play("Snapshot@Out");

    [Callable]
    public void OnOutAniFinish() => Owner.Active = frame.Active = mask.Owner.Active = false;

    protected override void OnCreate()
    {
        mask = Owner.Child<Widget>("MaskTexture");
        frame = Owner.Child("SnapshotBg");
        frame.Active = mask.Owner.Active = false;
        photo = frame.Child<TextureWidget>("SnapshotTexture");
        // Folds the scale into the size, because ShowSnapshot resets the scale to one.
        photoArea = Vector2.Truncate(photo.Size * photo.Owner.LocalScale.XY);

        foreach (var button in ButtonsOf(frame).Concat(ButtonsOf(Owner)))
            button.Require<Button>().Clicked += () => OnButtonClick(button.Name);
        BixieUtils.AutoSetLabel(Owner);
        Current = this;
    }

    protected override void OnDestroy()
    {
        // A newer dialog may already have taken Current, and must keep it when an older one is
        // destroyed.
        if (Current == this)
            Current = null;
    }

    private static List<SceneObject> ButtonsOf(SceneObject parent) => NqUtils.GetChildrenByNameStartsWith(parent, "Button");

    private void OnButtonClick(string name)
    {
        // One key serves all the buttons, so they share a single pause.
        if (!QXUtils.CanClick("snapshotBtn", ClickPauseSeconds))
            return;
        if (name == CloseButton)
            CloseSnapshot();
        if (ButtonClickAudioClip is not null)
            QXSound2D.PlayEffect(ButtonClickAudioClip);
        ButtonClickTarget?.Send(ButtonClickTargetMethod, name, required: false);
    }
}
