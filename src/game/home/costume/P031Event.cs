namespace Bixie.Game.Home;

/// <summary>Hears the costume room's wardrobe reach the edge of the screen.</summary>
public sealed class P031Event : Component
{
    [Callable]
    private void OnFrameCloseEnd() => Scenes.Require("PBase").Require<P031Costume>().ShowNextPart();
}
