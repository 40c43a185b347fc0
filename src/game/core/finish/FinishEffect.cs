namespace Bixie.Game.Core;

/// <summary>The banner that ends a pair's first game. In training there is no second game to come, so it shows success.</summary>
public sealed class FinishEffect : Component
{
    private OnAniFinish? onAniFinish;

    public delegate void OnAniFinish();

    public void SetFinishCallBack(OnAniFinish? callback) => onAniFinish = callback;

    [Callable]
    public void OnIntroAniFinish() => onAniFinish?.Invoke();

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
        }
    }
}
