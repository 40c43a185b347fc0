namespace Bixie.Game.Toolkit;

/// <summary>The banner that ends a pair's first game. In training there is no second game to come, so it shows success.</summary>
public sealed class FinishEffect : Banner
{
    /// <summary>Whether it has played the fanfare, as it does in a battle.</summary>
    public bool HasSounded { get; private set; }

    // It stays on the screen until the page is left.
    protected override bool HidesWhenOver => false;

    protected override void OnCreate()
    {
        if (PBase.Current is null)
            return;

        if (GameManager.Instance.GetGameInfo() is not { gameType: GameManager.GameType.Battle })
        {
            Owner.Descendant("finishbackLayer").Active = false;
            Owner.Descendant("finishLayer").Active = false;
            Owner.Descendant("SuccessEffect").Active = true;
        }
        else if (PairBanners.OfFirstGame is { } banners)
        {
            banners.Write(Owner, "finish");
            Common.PlaySoundEffect("Effect:finish");
            Common.PlaySoundEffect("Common:win");
            HasSounded = true;
        }
    }
}
