/*
 * Runs a promotion button from its start to its taps. OnStart picks an icon, reports the button as
 * shown, and puts the tap handler and a fitting collider on the parent or the icon. Update then
 * changes the icon and lifts the tap lock at fixed frame counts. A tap plays a sound, opens the
 * dialog and sets the lock again.
 */
namespace MoreGame;

/// <summary>The kind of a promotion button, which is reported by its name.</summary>
public enum MoreGameType
{
    /// <summary>
    /// The member's name is itself the reported text and equals a constant in C, so renaming it
    /// changes what the service receives.
    /// </summary>
    moregame_butt_main_entry,
    moregame_butt_game_own,
}

/// <summary>
/// A promotion button: shows one of the maker's other apps, wobbles now and then, and opens the more-games dialog.
/// </summary>
public sealed class EmbededMoreGameScript : Component
{
    private const int FramesBetweenTaps = 60;
    private const int FramesPerIcon = 600;
    private const float SwingDegrees = 8;
    private const float LeanSeconds = 0.06f;
    private const float SwingSeconds = 0.11f;
    private const int Swings = 4;
    private const float RestSeconds = 5;

    /// <summary>Whether the parent takes the taps, or the icon itself.</summary>
    public bool mAddDragToParent = true;
    public SoundClip? mClickedClip;
    public bool mTipTween = true;
    public TextureWidget? _icon;
    public MoreGameType MoreGameType = MoreGameType.moregame_butt_game_own;

    private bool isClickable = true;

    private TextureWidget Icon => _icon ??= Owner.Require<TextureWidget>();

    public void SetGameIcon()
    {
        // Without a manager the present texture stays.
        if (PromoteManager.Instance?.GetRandomIcon() is not { } model)
            return;
        Icon.Texture = model.icon;
        if (model.link != "")
            Log.Info($"MoreGame Internal open: {model.link}");
    }

    public void TipTween()
    {
        if (Owner.Parent is not { } parent)
            return;
        var id = $"{parent.GetHashCode()}PlayTipEx";
        // Both sequences are stopped first, because the turns are relative and would add up if a
        // second call ran beside the first.
        Tween.Kill(id);
        Tween.Kill(parent);
        var swings = Tween.Sequence(id)
            .Append(parent.RotateBy(-2 * SwingDegrees, SwingSeconds))
            .Append(parent.RotateBy(2 * SwingDegrees, SwingSeconds))
            .Loop(Swings);
        // The parent leans to 8 degrees, swings to -8 and back four times, then returns to 0, so
        // the turns cancel out and no tilt builds up over the loops. The motion takes 0.06 + 4 ×
        // 0.22 + 0.06 = 1 second, followed by 5 of rest.
        Tween.Sequence(parent)
            .Append(parent.RotateBy(SwingDegrees, LeanSeconds))
            .Append(swings)
            .Append(parent.RotateBy(-SwingDegrees, LeanSeconds))
            .Wait(RestSeconds)
            .Loop();
    }

    protected override void OnCreate() => QXUtils.InitPromote();

    protected override void OnStart()
    {
        SetGameIcon();
        QXUtils.ReportMoreGameShow(MoreGameType.ToString());

        var target = (mAddDragToParent ? Owner.Parent : null) ?? Icon.Owner;
        target.Add<WidgetEventDelegate>().OnSingleClick += OnIconClicked;
        // A collider already there is kept but resized to the target's widgets. Without bounds its
        // size becomes zero.
        var (area, bounds) = (target.GetOrAdd<BoxCollider2D>(), Widget.BoundsOf(target, target) ?? default);
        (area.Size, area.Offset) = (bounds.Size, bounds.Center);
        if (mTipTween)
            TipTween();
    }

    protected override void Update()
    {
        // The lock ends at the next multiple of 60 frames, not 60 frames after the tap: one in
        // frame 130 holds until 180, one in frame 179 for a single frame.
        isClickable |= Time.Frame % FramesBetweenTaps == 0;
        if (Time.Frame % FramesPerIcon == 0)
            SetGameIcon();
    }

    private void OnIconClicked(WidgetEventDelegate sender)
    {
        if (!isClickable)
            return;
        PlayClickSound();
        QXUtils.ShowMoreGameDialog("", "");
        // Taps count only once the service's list is there, though the dialog opens either way.
        if (PromoteManager.Instance is { IsEntryDataReady: true })
            QXUtils.ReportMoreGameClick(MoreGameType.ToString());
        isClickable = false;
    }

    private void PlayClickSound()
    {
        var source = Owner.GetOrAdd<SoundSource>();
        source.Clip = mClickedClip ?? Content.Load<SoundClip>("Audio/button");
        source.Play();
    }
}
