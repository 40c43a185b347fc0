namespace Bixie.Game.Toolkit;

/// <summary>Dims the screen but for one widget and points at it. Only a tap on that spot takes the mask away.</summary>
public sealed class GuideMask : Component
{
    private static readonly Vector3 FingerOffset = new(30, -40, 0);

    /// <summary>Shared by all masks, and kept after it has run.</summary>
    public static event Action? OnMaskClickCallback;

    public static GuideMask LoadGuideMask(SceneObject guideObject)
    {
        var mask = Common.InstantiateDump("UI/GeneralUI/Prefabs/GuideMask", Scenes.Require("UI Root/Screen_Center"));
        var hole = mask.Descendant<Widget>("Hole");
        hole.Size = Vector2.Truncate(guideObject.Require<Widget>().Size);
        hole.Owner.Position = guideObject.Position;
        mask.Descendant("finger").LocalPosition = hole.Owner.LocalPosition + FingerOffset;
        return mask.Require<GuideMask>();
    }

    public void SetMaskClickCallback(Action? callback) => OnMaskClickCallback = callback;

    public void Hide() => Owner.Destroy();

    protected override void OnCreate() => Owner.Descendant("Hole").Add<WidgetEventDelegate>().OnSingleClick += OnHoleClick;

    private void OnHoleClick(WidgetEventDelegate sender)
    {
        Hide();
        OnMaskClickCallback?.Invoke();
    }
}
