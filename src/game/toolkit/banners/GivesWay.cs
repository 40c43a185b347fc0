namespace Bixie.Game.Toolkit;

/// <summary>
/// A piece of a page's display that slides off the screen when an end-of-game banner shows, as the boss bars do, so that
/// every banner can stand in the same place on every page. It does not come back: the page ends with the banner.
/// </summary>
public sealed class GivesWay : Component
{
    private static readonly List<GivesWay> Shown = [];

    /// <summary>How far it goes, in the widgets' pixels; upwards, for what sits along the top.</summary>
    public Vector2 offset = new(0, 360);

    public float seconds = 0.5f;

    public bool HasGone { get; private set; }

    /// <summary>Sends away everything on the screen that gives way.</summary>
    internal static void ClearAll()
    {
        foreach (var piece in Shown.ToArray())
            piece.Leave();
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);

    private void Leave()
    {
        if (HasGone)
            return;
        HasGone = true;
        Owner.MoveLocalBy(new Vector3(offset, 0), seconds).Eased(Ease.InBack);
    }
}
