namespace Bixie.Game.Toolkit;

/// <summary>The banner that introduces a pair's boss. Once activated, it plays, calls back and hides itself.</summary>
public sealed class BossEffect : Banner
{
    private int look = 1;

    // It comes before the fight, and the boss's bar is wanted.
    protected override bool EndsTheGame => false;

    /// <summary>Picks the boss's look, also before the banner shows: "boss" and this number in the pair's atlas.</summary>
    public void ChangeBoss(int bossNo)
    {
        look = bossNo;
        ShowBoss();
    }

    [Callable]
    public void PlayBossInSound()
    {
        Common.PlaySoundEffect("Common:02");
        if (PairBanners.OfSecondGame is { } banners)
            Common.PlaySoundEffect(banners.BossVoice);
    }

    protected override void OnCreate()
    {
        if (PairBanners.OfSecondGame is not { } banners)
            return;
        banners.Write(Owner, "bossname");
        ShowBoss();
    }

    private void ShowBoss()
    {
        foreach (var part in (string[])["boss", "boss_shadow"])
        {
            var picture = Owner.Descendant<SpriteWidget>(part);
            picture.Atlas = PairBanners.OfSecondGame?.Atlas ?? picture.Atlas;
            picture.SpriteName = $"boss{look}";
            picture.MakePixelPerfect();
        }
    }
}
