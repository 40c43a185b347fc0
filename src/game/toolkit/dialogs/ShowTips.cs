namespace Bixie.Game.Toolkit;

/// <summary>A line of text that pops up and removes itself at the end of its animation.</summary>
public sealed class ShowTips : Component
{
    /// <param name="parent">The middle of the screen, when none is given.</param>
    public static void Popup(string text, SceneObject? parent = null) =>
        Common.InstantiateDump("UI/GeneralUI/Prefabs/ShowTips", parent ?? Scenes.Require("UI Root/Screen_Center"))
            .Require<ShowTips>().InitText(text);

    public void InitText(string text) => Owner.Descendant<Label>("TipText").Text = text;

    [Callable]
    public void AutoDestory() => Owner.Destroy();
}
