namespace Bixie.Engine;

/// <summary>A rig's pictures, sorted into slots and skins.</summary>
internal sealed class RigArt
{
    private static readonly char[] Joiners = ['-', '_'];

    private readonly Dictionary<string, RigPiece> firstPieces = [];
    private readonly Vector2 origin;

    public RigArt(IEnumerable<ContentFile> pictures)
    {
        var sheets = pictures.Select(picture => Content.Load<RigSheet>(picture.Path)).ToList();
        origin = sheets.FirstOrDefault()?.Origin ?? default;
        foreach (var piece in sheets.SelectMany(sheet => sheet.Pieces))
            Add(piece);
        foreach (var slot in Slots)
            ShareSetup(slot);
    }

    /// <summary>From the back to the front.</summary>
    public List<string> Slots { get; } = [];

    public Dictionary<string, RigSkin> Skins { get; } = new() { [RigSkin.DefaultName] = new(RigSkin.DefaultName) };

    /// <summary>The first skin of which something is visible in the art.</summary>
    public RigSkin? SetupSkin { get; private set; }

    /// <summary>A point as the pictures count it, with y down, in the rig's own pixels.</summary>
    public Vector2 FromPicture(Vector2 point) => new(point.X - origin.X, origin.Y - point.Y);

    public Vector2 PivotOf(string slot) => FromPicture(firstPieces[slot].Pivot);

    public Vector2 MiddleOf(string slot) => FromPicture(firstPieces[slot].Middle);

    public void PutBehind(string slot, ContentNode front)
    {
        if (!Slots.Remove(slot) || !Slots.Contains(front.Text))
            throw front.Mistake($"'{slot}' and '{front.Text}' must be two slots");
        Slots.Insert(Slots.IndexOf(front.Text), slot);
    }

    private void Add(RigPiece piece)
    {
        // Ids must differ within a file, so "body-ufo2" in the skin "ufo2" is that skin's "body".
        var id = piece.Skin is null ? piece.Id : piece.Id.Replace(piece.Skin, "").Trim(Joiners);
        var (slot, name, skinName) = (piece.Slot ?? id, piece.Name ?? id, piece.Skin ?? RigSkin.DefaultName);
        if (firstPieces.TryAdd(slot, piece))
            Slots.Add(slot);

        Skins.TryAdd(skinName, new(skinName));
        var skin = Skins[skinName];
        skin.Add(slot, new(name, piece.Sprite, FromPicture(piece.Pivot)));
        if (piece.IsVisible && piece.Skin is not null)
            SetupSkin ??= skin;
        if (piece.IsVisible)
            skin.OfferSetup(slot, name);
    }

    // The other skins are hidden in the art. Each wears its piece of the visible one's name, or else its first.
    private void ShareSetup(string slot)
    {
        if (Skins.Values.Select(skin => skin.SetupName(slot)).FirstOrDefault(name => name is not null) is not { } usual)
            return;
        foreach (var skin in Skins.Values.Where(skin => skin.Name != RigSkin.DefaultName))
        {
            var standIn = skin.Of(slot).FirstOrDefault(piece => Skins[RigSkin.DefaultName].Find(slot, piece.Name) is null);
            if ((skin.Find(slot, usual) ?? standIn) is { } worn)
                skin.OfferSetup(slot, worn.Name);
        }
    }
}
