namespace Bixie.Game.Home;

/// <summary>
/// The newspaper of both scenes: shows the chosen layout, and fills the slots of all three with the stored photos.
/// </summary>
public sealed class P014Paper : Component
{
    public const string LayoutKey = "mLastPaperTypeIndex";
    public const string SlotName = "pos";

    private const float BorderWidth = 5;

    /// <summary>The stored choice, whatever has become of the preferences.</summary>
    public static int ChosenLayout => Math.Clamp(Preferences.GetInt(LayoutKey), 0, PaperPhotoStore.Layouts - 1);

    /// <summary>The slot's place among all fifteen.</summary>
    public static int NumberOf(SceneObject slot) =>
        slot.Parent!.SiblingIndex * PaperPhotoStore.SlotsPerLayout + slot.SiblingIndex;

    public static float HeightOf(SceneObject slot) => slot.Require<Panel>().Clip!.Value.Height;

    /// <summary>Its first child is the placeholder.</summary>
    public static SceneObject? PhotoIn(SceneObject slot) => slot.Children.ElementAtOrDefault(1);

    public static void ShowPicture(SceneObject photo, Texture picture, float height, float aspect)
    {
        var widget = photo.Require<TextureWidget>();
        (widget.Texture, widget.Size) = (picture, new(height * aspect, height));
        photo.Child<Widget>("border").Size = widget.Size + new Vector2(2 * BorderWidth);
    }

    public void ResetPaper()
    {
        var layouts = Owner.Child("now").Children;
        layouts[ChosenLayout].Active = true;
        foreach (var slot in layouts.SelectMany(layout => layout.Children).Where(part => part.Name == SlotName))
        {
            var number = NumberOf(slot);
            if (BixieUtils.GetTextureFrom(PaperPhotoStore.SlotPhoto(number)) is not { } picture)
                continue;

            var photo = Template.Instantiate("UI/P014Makepaper/Prefabs/Empty", slot);
            ShowPicture(photo, picture, HeightOf(slot), Screen.Aspect);
            if (PBase.Current is P014Makepaper1)
                PhotoTouch.AddTo(photo, picture, PaperPhotoStore.SlotPhoto(number), PaperPhotoStore.Original(number));
        }
    }

    protected override void OnStart() => ResetPaper();
}
