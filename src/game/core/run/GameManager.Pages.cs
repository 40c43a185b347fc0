/*
 * Answers two questions about a page number: which scene to load, and which character calls for
 * its pair. GotoPage, PlayNextPage and FinishRun pass the scene name on to be loaded, while the
 * caller comes from GamePair, not from the table here. A page that is not found is logged as an
 * error and gives an empty name or None, without an exception.
 */
namespace Bixie.Game.Core;

public sealed partial class GameManager
{
    private static readonly OrderedDictionary<PageNumber, string> mPageNumberSceneDic = new()
    {
        [PageNumber.P001] = "P001Fly1",
        [PageNumber.P002] = "P002Fly2",
        [PageNumber.P002_1] = "P002Fly2Finish",
        [PageNumber.P003] = "P003Ghost1",
        [PageNumber.P004] = "P004Ghost2",
        [PageNumber.P004_1] = "P004Ghost2Finish",
        [PageNumber.P005] = "P005Clean1",
        [PageNumber.P006] = "P006Clean2",
        [PageNumber.P006_1] = "P006Clean2Finish",
        [PageNumber.P007] = "P007Find1",
        [PageNumber.P008] = "P008Find2",
        [PageNumber.P008_1] = "P008Find2Finish",
        [PageNumber.P009] = "P009Run1",
        [PageNumber.P010] = "P010Run2",
        [PageNumber.P010_1] = "P010Run2Finish",
        [PageNumber.P011] = "P011BubbleIntro",
        [PageNumber.P011_1] = "P011Bubble1",
        [PageNumber.P012] = "P012Bubble2",
        [PageNumber.P012_1] = "P012Bubble2Finish",
        [PageNumber.P013] = "P013Makesign",
        [PageNumber.P014] = "P014Makepaper1",
        [PageNumber.P015] = "P015Makepaper2",
        [PageNumber.P021] = "P021Finish",
        [PageNumber.P031] = "P031Custome",
        [PageNumber.P101] = "P101Main",
        [PageNumber.P102] = "P101Main_Train",
        [PageNumber.P201] = "P201_Home",
    };

    /// <summary>Every page that has a scene, with the scene's name.</summary>
    public static IReadOnlyDictionary<PageNumber, string> PageSceneTable => mPageNumberSceneDic;

    public string GetSceneName(PageNumber page)
    {
        if (mPageNumberSceneDic.TryGetValue(page, out var scene))
            return scene;
        Log.Error($"No Scene With PageNumber{page}");
        return "";
    }

    /// <summary>Who phones for help with the pair that a page from 1 to 12 belongs to.</summary>
    public NpcBase.ModelName GetModelName(PageNumber page)
    {
        // Tries the page as a pair's first page, then the page before it. P008 begins no pair, so
        // the step back to P007 finds Find and answers Boy. This relies on the enum keeping a
        // pair's second game one above its first page.
        if ((GamePair.StartingWith(page) ?? GamePair.StartingWith(page - 1)) is { } pair)
            return pair.Caller;
        Log.Error("Wrong PageNumber");
        return NpcBase.ModelName.None;
    }
}
