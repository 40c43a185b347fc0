namespace Bixie.Game.Core;

/// <summary>Shows whole pictures in the slots of the skeleton beside it, each stretched over what the slot held.</summary>
public sealed class SkeletonAttachmentChange : Component
{
    private readonly Dictionary<string, Material> m_slotDict = [];
    private Skeleton skeleton = null!;
    private Texture? TextureNone;

    public void Preload()
    {
        skeleton = Owner.Require<Skeleton>();
        TextureNone ??= Content.Find<Texture>("UI/Cloth/none");
    }

    /// <summary>A sprite that is a part of a texture stands for all of that texture.</summary>
    public void ChangeTexture(IReadOnlyList<string> slotNameList, IReadOnlyList<Sprite?> spriteList)
    {
        for (var i = 0; i < slotNameList.Count; i++)
            ChangeTexture(slotNameList[i], spriteList[i]?.Texture ?? spriteList[i]?.ToTexture());
    }

    /// <summary>Without a picture, a slot that was changed gets its own attachment back, and any other is blanked.</summary>
    public void ChangeTexture(string slotName, Texture? texture)
    {
        Preload();
        if (skeleton.FindSlot(slotName) is not { } slot)
            return;

        if (texture is null && m_slotDict.Remove(slotName))
            slot.WearSetup();
        else if (m_slotDict.TryGetValue(slotName, out var material))
            material.Texture = texture;
        else if (slot.IsMesh)
            CreateMeshAttachmentByTexture(slot, texture ?? TextureNone);
        else
            CreateRegionAttachmentByTexture(slot, texture ?? TextureNone);
    }

    /// <summary>For a rigid slot. The answer is the picture's new material, or null when nothing was changed.</summary>
    public Material? CreateRegionAttachmentByTexture(Slot? slot, Texture? texture) =>
        slot is { IsMesh: false } ? Cover(slot, texture) : null;

    /// <summary>The same for a slot that bends.</summary>
    public Material? CreateMeshAttachmentByTexture(Slot? slot, Texture? texture) =>
        slot is { IsMesh: true } ? Cover(slot, texture) : null;

    public void UpdateRenderQuene(int renderQueue)
    {
        Preload();
        skeleton.Material = skeleton.Material?.Copy() ?? new();
        skeleton.Material.Queue = renderQueue;
        foreach (var material in m_slotDict.Values)
            material.Queue = renderQueue;
    }

    protected override void OnStart() => Preload();

    private Material? Cover(Slot slot, Texture? texture)
    {
        if (slot.Attachment is null || texture is null)
            return null;

        var queue = Owner.Require<Skeleton>().Material?.Queue ?? Material.DefaultQueue;
        var material = new Material { Texture = texture, Queue = queue };
        slot.Attachment = slot.Attachment.With(material);
        return m_slotDict[slot.Name] = material;
    }
}
