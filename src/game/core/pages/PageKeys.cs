namespace Bixie.Game.Core;

/// <summary>The keys of every page. They sit beside the page, so that it is free to have per-frame steps of its own.</summary>
internal sealed class PageKeys : Component
{
    protected override void LateUpdate()
    {
        if (Released(Key.Back))
            Owner.Require<PBase>().OnBackKey();
        if (Released(Key.F5))
            Owner.Require<PBase>().Reload();
        if (Released(Key.F1))
            TestGameMenu.ShowDialog();
    }

    private static bool Released(Key key) => Input.WasReleased(key) && !LoadingScene.IsLoading;
}
