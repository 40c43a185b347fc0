namespace Bixie.Game.Core;

/// <summary>Shows the splash of the game's language.</summary>
public sealed class LaunchSceneScript : Component
{
    public SceneObject Panel_EN = null!;
    public SceneObject Panel_CN = null!;

    protected override void OnStart() => (Panel_EN.Active, Panel_CN.Active) = (!BixieUtils.IsChinese(), BixieUtils.IsChinese());
}
