namespace Bixie.Game.Toolkit;

/// <summary>Dims the screen but for one widget and points at it. Only a tap on that spot takes the mask away.</summary>
public sealed class GuideMask : Component
{
    /// <summary>The room that the hand needs to the right of the hole and below it.</summary>
    private const float HandReach = 150;

    private static readonly Vector3 FingerOffset = new(30, -40, 0);

    /// <summary>What a tap on the hole calls.</summary>
    public delegate void EventMask();

    /// <summary>Shared by all masks, and kept after it has run, for as long as the page that set it stays.</summary>
    public static event EventMask? OnMaskClickCallback;

    // The callback belongs to a page: once that has been left, the callback would act on it and keep all of it alive.
    static GuideMask() => Scenes.Loaded += static load =>
    {
        if (load.Mode == LoadMode.Single)
            OnMaskClickCallback = null;
    };

    public static GuideMask LoadGuideMask(SceneObject guideObject)
    {
        var mask = Common.InstantiateDump("UI/GeneralUI/Prefabs/GuideMask", Scenes.Require("UI Root/Screen_Center"));
        var hole = mask.Descendant<Widget>("Hole");
        hole.Size = Vector2.Truncate(guideObject.Require<Widget>().Size);
        hole.Owner.Position = guideObject.Position;
        PointAt(hole.Owner.LocalPosition, mask.Descendant("finger"));
        return mask.Require<GuideMask>();
    }

    public void SetMaskClickCallback(EventMask? callback) => OnMaskClickCallback = callback;

    public void Hide() => Owner.Destroy();

    protected override void OnCreate() => Owner.Descendant("Hole").Add<WidgetEventDelegate>().OnSingleClick += OnHoleClick;

    // At the right or bottom edge the hand comes from the other side, where it can be seen.
    private static void PointAt(Vector3 hole, SceneObject finger)
    {
        var room = finger.GetInParents<UIRoot>()!.Size / 2 - new Vector2(hole.X, -hole.Y);
        var mirror = new Vector3(room.X < HandReach ? -1 : 1, room.Y < HandReach ? -1 : 1, 1);
        (finger.LocalPosition, finger.LocalScale) = (hole + FingerOffset * mirror, mirror);
    }

    private void OnHoleClick(WidgetEventDelegate sender)
    {
        Hide();
        OnMaskClickCallback?.Invoke();
    }
}
