namespace Bixie.Game.Toolkit;

/// <summary>
/// Keeps a page's hint hand out of sight while a dialog stands over the page, and brings it back as the dialog closes: one
/// hand points at a time, and never at something that the dialog keeps out of reach. A hand inside a dialog points on.
/// </summary>
public sealed class HidesUnderDialogs : Component
{
    /// <summary>Whether the hand is kept out of sight now.</summary>
    public bool IsHidden { get; private set; }

    protected override void OnEnable() => Follow();

    // After the animators, which may have just shown the hand, and before it is drawn.
    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var hidden = PopupBoxBase.IsAnyOpen && Owner.GetInParents<PopupBoxBase>() is null;
        if (hidden == IsHidden)
            return;
        IsHidden = hidden;
        foreach (var renderer in Owner.GetAllInChildren<Renderer>())
            renderer.Enabled = !hidden;
    }
}
