using Bixie.Game.Home;

namespace Bixie.Game.Core;

/// <summary>
/// What outlives the scenes: the run of pages being played, the player's progress, and the values that one page leaves for
/// the next. Pages never call each other; one that has finished asks this for the next.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    private const string NewPlayerKey = "isFirstInGameManager";
    private const int StartingHearts = 8;

    /// <summary>The page that the last scene change left.</summary>
    public PageNumber PrevPageNumber { get; set; }

    public PageNumber LastFinishGameNumber { get; set; }

    /// <summary>The hearts that the last finished run earned.</summary>
    public int TempHeartNum { get; set; }

    /// <summary>The Fly pair's tutorial is still to be shown in this run of the game.</summary>
    public bool p001NeedLearning { get; set; } = true;

    /// <summary>The UFO that the Fly pair's first game chose.</summary>
    public int p001UfoNo { get; set; }

    /// <summary>The items that the Find pair's first game asked for.</summary>
    public List<string> p007WantItemNameList { get; } = [];

    /// <summary>The look of the mud monster, from the second Find game for its closing story.</summary>
    public int p008BossNo { get; set; } = 1;

    /// <summary>The Run pair's tip is still to be shown in this run of the game.</summary>
    public bool p009Tip { get; set; } = true;

    // How each pair is going. Both of its games add to the value, and the hearts are counted from it.
    public int P001HitTime { get; set; }

    public int P003Score { get; set; }

    public float P005Time { get; set; }

    public float P007FindTime { get; set; }

    public int P009HitTime { get; set; }

    public float P011Time { get; set; }

    /// <summary>Sets the value that a pair's hearts are counted from back to 0.</summary>
    public void ResetResult(GamePair pair) => _ = pair.FirstPage switch
    {
        PageNumber.P001 => P001HitTime = 0,
        PageNumber.P003 => P003Score = 0,
        PageNumber.P005 => P005Time = 0,
        PageNumber.P007 => P007FindTime = 0,
        PageNumber.P009 => P009HitTime = 0,
        PageNumber.P011 => P011Time = 0,
        _ => 0,
    };

    protected override void OnCreate()
    {
        if (Preferences.GetInt(NewPlayerKey, 1) == 1)
            WelcomeNewPlayer();
        mFreeGameList = LoadRotation();

        // Only a run that never got to close leaves any.
        OwedHearts.PayAll();
    }

    private void WelcomeNewPlayer()
    {
        SetHeartNum(StartingHearts);
        foreach (var decoType in (string[])["phone", "monitor", "desk"])
            P101DecoBoard.UnlockDeco(decoType, 1);
        Preferences.SetInt(NewPlayerKey, 0);
    }
}
