/*
 * Carries a costume icon under the finger and, if it is let go over Bixie, hands its name to
 * P031Costume.ChangeClothByIcon, as a tap would. Dropping a costume that she already wears
 * therefore takes it off, except for the cloth.
 */
namespace Bixie.Game.Home;

/// <summary>A costume in the wardrobe that can be carried to Bixie.</summary>
public sealed class P031DragDropIcon : DragDropItem
{
    private const float LiftScale = 1.05f;
    private const float LiftSeconds = 0.1f;
    private const float FadeSeconds = 0.3f;

    private P031Costume p031Script = null!;
    private Collider2D bixieCollide = null!;

    protected override void OnStart()
    {
        p031Script = Scenes.Require("PBase").Require<P031Costume>();
        bixieCollide = Scenes.Require("bgPanel").Descendant<Collider2D>("bixie");
        CarryRoot = Scenes.Require("framePanel/carried");
    }

    /// <summary>
    /// Hides what lies on the icon, such as its tick, so that the carried copy shows the costume
    /// alone.
    /// </summary>
    protected override void OnClone(SceneObject original)
    {
        foreach (var child in Owner.Children)
            child.Active = false;
    }

    protected override void OnDragDropStart()
    {
        Owner.KillTweens();
        Owner.ScaleTo(LiftScale, LiftSeconds);
        base.OnDragDropStart();
        Common.PlaySoundEffect("Common:click_normal");
    }

    protected override void OnDragDropMove(Vector2 delta) => Owner.Position = Pointer.Current!.WorldPosition;

    protected override void OnDragDropRelease(SceneObject? surface)
    {
        if (bixieCollide.Contains(Camera.Main.ScreenToWorld(Pointer.Current!.Position)))
            p031Script.ChangeClothByIcon(Owner.Name);

        // A copy fades and is destroyed when the fade ends; an icon that was itself carried goes
        // back to its place.
        if (IsClone)
            Owner.Require<SpriteWidget>().FadeTo(0, FadeSeconds).Linear().OnComplete(() => Owner.Destroy());
        else
            ReturnHome();
    }
}
