namespace Bixie.Game.Core;

/// <summary>Swaps the named attachments of the skeleton beside it.</summary>
public sealed class SkeletonChangeSlot : Component
{
    private Skeleton? skeleton;

    public void Preload() => skeleton ??= Owner.Get<Skeleton>();

    /// <summary>An unknown slot is skipped; for an unknown attachment the slot goes back to the one it was drawn with.</summary>
    public void ChangeTexture(string slotName, string attachmentName)
    {
        Preload();
        skeleton?.FindSlot(slotName)?.Wear(attachmentName);
    }

    public void ChangeTexture(IReadOnlyList<string> slotNameList, IReadOnlyList<string> attachmentNameList)
    {
        for (var i = 0; i < slotNameList.Count; i++)
            ChangeTexture(slotNameList[i], attachmentNameList[i]);
    }
}
