namespace Bixie.Game.Core;

/// <summary>The banner that introduces a pair's boss. Once activated, it plays, calls back and hides itself.</summary>
public sealed class BossEffect : Component
{
    private OnAniFinish? onAniFinish;
    private int look = 1;

    public delegate void OnAniFinish();

    public void SetFinishCallBack(OnAniFinish? callback) => onAniFinish = callback;

    /// <summary>Picks the boss's look, also before the banner shows: "boss" and this number in the pair's atlas.</summary>
    public void ChangeBoss(int bossNo)
    {
        look = bossNo;
        ShowBoss();
    }

    [Callable]
    public void OnIntroAniFinish()
    {
        onAniFinish?.Invoke();
        Owner.Active = false;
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
