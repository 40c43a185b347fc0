namespace MoreGame;

/// <summary>
/// The large more-games button. It shows, in the channel's language, only if there are games to promote when it starts.
/// </summary>
public sealed class MoreGameBigButton : Component
{
    public TextureWidget zh = null!;
    public TextureWidget en = null!;

    protected override void OnStart()
    {
        var client = PromoteManager.Instance;
        Owner.Active = client is { isMoreGameEnabled: true };
        zh.Owner.Active = client is { isChinese: true };
        en.Owner.Active = !zh.Owner.Active;
    }

    /// <summary>For the template's button to call.</summary>
    [Callable]
    private void OpenMoreGames() => QXUtils.ShowMoreGameDialog("", "");
}
