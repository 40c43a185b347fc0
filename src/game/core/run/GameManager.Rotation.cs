namespace Bixie.Game.Core;

// The order in which the phone offers the pairs. It lasts from one run of the game to the next.
public sealed partial class GameManager
{
    private const string RotationFile = nameof(mFreeGameList);
    private const int CallerOutfits = 3;
    private const int MostRotationBytes = 4096;

    private List<PageNumber> mFreeGameList = [];

    /// <summary>The first page of the pair that the phone offers now.</summary>
    public PageNumber CurrentGameNumber { get; set; }

    /// <summary>The caller's outfit, from 1 to 3; 0 until one is drawn.</summary>
    public int CurrentModelCloth { get; set; }

    /// <summary>Moves the rotation on by one, whether or not the call will be answered, and dresses the caller.</summary>
    public PageNumber GetNextGameNumber()
    {
        CurrentGameNumber = mFreeGameList[0];
        mFreeGameList = [.. mFreeGameList.Skip(1), CurrentGameNumber];
        BixieUtils.SaveObject(mFreeGameList, RotationFile);
        DrawCallerOutfit();
        return CurrentGameNumber;
    }

    /// <summary>The six first pages, each once. Anything else in the file is set aside, and the rotation begins anew.</summary>
    private static List<PageNumber> LoadRotation()
    {
        List<PageNumber> fresh = [.. GamePair.All.Select(pair => pair.FirstPage)];
        var path = BixieUtils.ObjectPath(RotationFile);
        if (!File.Exists(path))
            return fresh;

        // Six pages take a few hundred bytes; a long list is not even read.
        if (new FileInfo(path).Length <= MostRotationBytes && BixieUtils.LoadObject<PageNumber>(RotationFile) is { } stored
            && stored.Order().SequenceEqual(fresh.Order()))
            return stored;
        AtomicFile.SetAside(path, "is not the rotation of the six pairs");
        return fresh;
    }

    private void DrawCallerOutfit() => CurrentModelCloth = Chance.Between(1, CallerOutfits);
}
