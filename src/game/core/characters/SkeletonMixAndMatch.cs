namespace Bixie.Game.Core;

/// <summary>Dresses the skeleton beside it in loose sprites, and packs all that it can wear into one texture.</summary>
public sealed class SkeletonMixAndMatch : Component
{
    private const string PackedName = "repacked skin";
    private const int LargestAtlasSide = 1024;
    private const int AtlasSpacing = 2;

    /// <summary>The skin whose attachments say where the sprites go.</summary>
    public string templateAttachmentsSkin = RigSkin.DefaultName;

    private readonly RigSkin customSkin = new("custom skin");
    private Skeleton skeleton = null!;
    private Sprite SpriteNone = null!;

    /// <summary>The texture of the last packing.</summary>
    public Texture? runtimeAtlas { get; private set; }

    public void Preload()
    {
        skeleton ??= Owner.Require<Skeleton>();
        SpriteNone ??= Content.Load<Sprite>("none");
    }

    /// <summary>Changes add up from call to call. A null sprite blanks its slot; a slot without a template is skipped.</summary>
    public void ChangeTexture(IReadOnlyList<string> slotNameList, IReadOnlyList<Sprite?> spriteList)
    {
        Preload();
        var templates = skeleton.Rig?.FindSkin(templateAttachmentsSkin)
            ?? throw new ContentException($"{this}: the rig has no skin '{templateAttachmentsSkin}'");
        foreach (var (slot, sprite) in slotNameList.Zip(spriteList))
        {
            if (templates.Of(slot).FirstOrDefault() is { } template)
                customSkin.Add(slot, template.With(sprite ?? SpriteNone));
        }

        var whole = new RigSkin(PackedName);
        whole.Add(skeleton.Rig.DefaultSkin);
        whole.Add(customSkin);
        skeleton.CurrentSkin = whole.Repack(PackedName, LargestAtlasSide, AtlasSpacing, out var atlas);
        runtimeAtlas = atlas;
        Content.ReleaseUnused();
    }

    protected override void OnStart() => Preload();
}
