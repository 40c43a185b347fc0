namespace Bixie.Game.Core;

/// <summary>
/// Gives the sprite widget beside it the sprite of the game's language, "name" or "name_cn", at that sprite's own size.
/// </summary>
public sealed class BixieLocalize : Component
{
    protected override void OnCreate()
    {
        var widget = Owner.Require<SpriteWidget>();
        NqWidgetTools.ChangeUISprite(widget, BixieUtils.GetSpriteNameByLang(widget.SpriteName));
    }
}
