namespace Bixie.Game.Toolkit;

/// <summary>
/// A menu in a corner of the screen: two rows of buttons slide out from under a main button. Buttons are named after their
/// sprites, and every click goes to <see cref="ClickTarget"/> as a message.
/// </summary>
public sealed partial class TMPopupMenu : Component
{
    private const string ClickState = "ClickAni";

    /// <summary>The seconds of a button's slide.</summary>
    public float ANIMATION_TIME = 0.2f;

    /// <summary>Where the main button stands; zero puts it just inside the anchor's corner.</summary>
    public Vector2 ButtonPosition;

    public int ButtonDepth = 500;
    public int ButtonSpace = 10;
    public Atlas? ButtonAtlas;
    public string ButtonMain = "";
    public string ButtonMainOpened = "";
    public string ButtonMusic = "";
    public string ButtonMusicMute = "";
    public List<string> ButtonHorizontal = [];
    public List<string> ButtonVertical = [];

    /// <summary>Buttons that always show, beyond the end of the horizontal row.</summary>
    public List<string> ButtonHorizontalOutSide = [];

    /// <summary>Buttons that always show, beyond the end of the vertical row.</summary>
    public List<string> ButtonVerticalOutSide = [];

    public SoundClip? ClickAudioClip;
    public Clip? ClickAnimation;
    public SceneObject? ClickTarget;

    /// <summary>A callable method of the target, which is given this menu.</summary>
    public string ClickTargetMethod = "";

    public delegate void EventOpenMenu();

    public delegate void EventCloseMenu();

    public event EventOpenMenu? OnOpenMenu;

    public event EventCloseMenu? OnCloseMenu;

    /// <summary>The menu made last.</summary>
    public static TMPopupMenu? Current { get; private set; }

    public bool IsOpened { get; private set; }

    /// <summary>The button that the latest click message is about.</summary>
    public string ClickedName { get; private set; } = "";

    private Anchor Anchor => Owner.Require<Anchor>();

    public void OpenMenu(bool clickCallback)
    {
        if (!IsOpened)
            ToggleMenu(clickCallback);
    }

    public void CloseMenu(bool clickCallback)
    {
        if (IsOpened)
            ToggleMenu(clickCallback);
    }

    /// <param name="clickCallback">Whether the target hears of it as a click on the main button.</param>
    public void ToggleMenu(bool clickCallback)
    {
        IsOpened = !IsOpened;
        mainPictures?.Show(IsOpened);
        if (IsOpened)
            OpenRows();
        else
            CloseRows();
        if (clickCallback)
            SendClick(ButtonMain);
    }

    /// <summary>Takes a button away and closes the menu. The others close up when they next slide.</summary>
    public void RemoveButton(string name)
    {
        if (ButtonHorizontal.Remove(name) || ButtonVertical.Remove(name) || name == ButtonMain)
            Owner.FindChild(name)?.Destroy();
        else if (ButtonHorizontalOutSide.Remove(name))
            Owner.FindChild($"{HorizontalOutSide}/{name}")?.Destroy();
        else if (ButtonVerticalOutSide.Remove(name))
            Owner.FindChild($"{VerticalOutSide}/{name}")?.Destroy();
        CloseMenu(clickCallback: true);
    }

    public void SetDpOffset(Vector2 dp) => SetPixelOffset(QXUtils.Dp2Pixel(dp));

    public void SetPixelOffset(Vector2 offset) => Anchor.PixelOffset = offset;

    public Vector2 GetPixelOffset() => Anchor.PixelOffset;

    public void RefreshMusicButton() => musicPictures?.Show(QXSound2D.Mute);

    protected override void OnCreate()
    {
        foreach (var anchor in Owner.GetAllInChildren<Anchor>())
            NqWidgetTools.SetUIAnchorInSafeArea(anchor);
        InitPopupMenu();
        Current = this;
        QXSound2D.OnMuteCallback += OnMuteChanged;
    }

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
        QXSound2D.OnMuteCallback -= OnMuteChanged;
    }

    private void OnMuteChanged(bool isMuted) => RefreshMusicButton();

    private void OnButtonClick(SceneObject button)
    {
        if (ClickAudioClip is not null)
            QXSound2D.PlayEffect(ClickAudioClip);
        if (ClickAnimation is not null && button.Get<ClipPlayer>() is { } player)
        {
            player.Add(ClickState, ClickAnimation);
            player.Play(ClickState);
        }

        if (button.Name == ButtonMain)
        {
            ToggleMenu(clickCallback: true);
            return;
        }

        if (button.Name == ButtonMusic)
            QXSound2D.Mute = !QXSound2D.Mute;
        SendClick(button.Name);
    }

    private void SendClick(string name)
    {
        ClickedName = name;
        ClickTarget?.Send(ClickTargetMethod, this, required: false);
    }
}
