namespace Bixie.Game.Home;

// The house grows by one level at most on each arrival.
public sealed partial class P101Main
{
    /// <summary>Plays the level-up show if a level is due. Either way the phone's offer follows.</summary>
    private void CheckLevelUp()
    {
        if (!HouseLevel.IsTop)
            UmengLevelUp();
        if (HouseLevel.IsTop || HouseLevel.Progress < 1)
        {
            LoadGame();
            return;
        }

        SetUiVisible(false, false);
        var show = LevelupLayer.Show();
        QXUtils.HideAds();
        show.OnLevelUpEnd += () => MoveIntoLook(show.mNextLevel);
    }

    private void MoveIntoLook(int level)
    {
        P101DecoBoard.SetCurrentChooseDeco(Deco.House, level);
        SetDeco(Deco.House, level, true);
        Common.PlaySoundEffect("P101:sfx_28");
        SetUiVisible(true, false);
        LoadGame();
        Common.ShowAdsLastPos();
        UmengLevelUp();
        Content.ReleaseUnused();
    }
}
