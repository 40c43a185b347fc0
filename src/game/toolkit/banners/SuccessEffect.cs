using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Toolkit;

/// <summary>The banner that ends a mini-game. Once activated, it plays, calls back and hides itself.</summary>
public sealed class SuccessEffect : Component
{
    private OnAniFinish? onAniFinish;

    public delegate void OnAniFinish();

    public void SetFinishCallBack(OnAniFinish? callback) => onAniFinish = callback;

    [Callable]
    public void OnIntroAniFinish()
    {
        onAniFinish?.Invoke();
        Owner.Active = false;
    }

    protected override void OnCreate()
    {
        if (Scenes.Find("PBase") is null)
            return;
        var words = Owner.Descendant<SpriteWidget>("finish");
        BixieUtils.SetSpriteNameByLang(words.Owner);
        words.MakePixelPerfect();
    }

    // Half-way through a battle it is too early to cheer.
    protected override void OnStart()
    {
        if (GameManager.Instance.GetGameInfo() is { gameType: GameManager.GameType.Training }
            or { gameType: GameManager.GameType.Battle, currentPageNumber: P002 or P004 or P006 or P008 or P010 or P012 })
            Common.PlaySoundEffect("Bixie:bixie_win");
    }
}
