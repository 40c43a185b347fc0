namespace Bixie.Game.Home;

/// <summary>
/// The house grows by one level at most on each arrival. When a level is due its show plays over the hidden room, and
/// the house moves into the new level's look once the player has tapped it away. Either way the phone's offer follows.
/// </summary>
internal sealed class HomeLevelUp(P101Main home)
{
    public void Check()
    {
        if (!HouseLevel.IsTop)
            home.UmengLevelUp();
        if (HouseLevel.IsTop || HouseLevel.Progress < 1)
        {
            home.LoadGame();
            return;
        }

        home.SetUiVisible(false, false);
        var show = LevelupLayer.Show();
        QXUtils.HideAds();
        show.OnLevelUpEnd += () => MoveIntoLook(show.mNextLevel);
    }

    private void MoveIntoLook(int level)
    {
        P101DecoBoard.SetCurrentChooseDeco(Deco.House, level);
        P101Main.SetDeco(Deco.House, level, true);
        Common.PlaySoundEffect("P101:sfx_28");
        home.SetUiVisible(true, false);
        home.LoadGame();
        Common.ShowAdsLastPos();
        home.UmengLevelUp();
        Content.ReleaseUnused();
    }
}
