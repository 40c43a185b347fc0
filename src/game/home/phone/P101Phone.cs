namespace Bixie.Game.Home;

/// <summary>The way into every battle: it rings, shows the caller and the trouble, and is answered or hung up.</summary>
public sealed partial class P101Phone : Component
{
    private const string PreviewName = "gameScene";
    private const float ThrottleSeconds = 1;
    private const float NextCallerSeconds = 3;

    private bool mIsVisible = true;
    private bool isShow;

    // Found on first use: the home may hide its controls before the phone has been created.
    private SceneObject DialogLayer => field ??= Scenes.Require("UI Root").Descendant("phoneLayer");

    private SceneObject RedDot => field ??= Owner.Root.Descendant("redDot");

    private Animator Dialogs => DialogLayer.Require<Animator>();

    private static GameManager Game => GameManager.Instance;

    private static NpcBase.ModelName Caller => Game.GetModelName(Game.CurrentGameNumber);

    /// <summary>Offers the call of the current pair.</summary>
    public void ShowDialogSmall(bool withAni)
    {
        SetPortrait();
        LetCallBeTaken(true);
        Dialogs.Play(withAni ? "phone@CallIn" : "phone@CallIdle");
        isShow = true;
        if (mIsVisible)
            Common.PlaySoundEffect("P101:p101_gameSmall");
        PlayRingSound();
    }

    /// <summary>Hiding silences the phone, but the call goes on waiting.</summary>
    public void SetSmallVisible(bool isVisible)
    {
        mIsVisible = isVisible;
        var panel = DialogLayer.Require<Panel>();
        Tween.Kill(panel);
        panel.FadeTo(isVisible ? 1 : P101Main.HiddenAlpha, P101Main.UiFadeSeconds).Linear();
        RedDot.Active = isVisible && isShow;
        if (!isVisible)
        {
            StopRingSound();
            Common.StopSoundEffect(AnswerItVoice);
        }
        else if (isShow)
        {
            PlayRingSound();
        }
    }

    protected override void OnCreate()
    {
        WidgetEventDelegate.OnTap(Owner, OnPhoneClick);
        WidgetEventDelegate.OnTap(RedDot, OnPhoneClick);
        WidgetEventDelegate.OnTap(DialogLayer.Descendant("dialogSmall"), OnPhoneClick);
        WidgetEventDelegate.OnTap(DialogLayer.Descendant("dialogBig"), OnOkClick);
        WidgetEventDelegate.OnTap(DialogLayer.Descendant("okBtn"), OnOkClick);
        WidgetEventDelegate.OnTap(DialogLayer.Descendant("closeBtn"), OnQuitClick);
        WidgetEventDelegate.OnTap(DialogLayer.Descendant("dialogOutMask"), OnDialogOutClick);
        LetCallBeTaken(false);
        isAwake = true;
    }

    private static bool CanClick() => QXUtils.CanClick("phone", ThrottleSeconds);

    private void LetCallBeTaken(bool mayBeTaken) =>
        Owner.Require<Collider2D>().Enabled = DialogLayer.Descendant<Collider2D>("dialogSmall").Enabled = mayBeTaken;

    private void SetPortrait()
    {
        var page = (int)Game.CurrentGameNumber;
        DialogLayer.Descendant<SpriteWidget>("portrait").SpriteName = $"portrait_{NpcBase.GetModelNameStr(Caller)}";
        RedDot.Position = Owner.Root.Descendant($"redDotPos{page:00}").Position;
        RedDot.Active = mIsVisible;

        var dialogBig = DialogLayer.Descendant("dialogBig");
        dialogBig.FindChild(PreviewName)?.DestroyNow();
        Common.InstantiateDump($"UI/P101Main/PhoneDialog/Prefabs/gameScene{page:00}", dialogBig).Name = PreviewName;
    }

    private void OnPhoneClick()
    {
        if (CanClick())
            ShowDialogBig();
    }

    private void ShowDialogBig()
    {
        LetCallBeTaken(false);
        Dialogs.Play("phone@BigIn");
        StopRingSound();
        Common.PlaySoundEffect("P101:p101_phoneAnswer");

        // The call is taken, so Bixie need not ask for it any more, and the caller is heard.
        Common.StopSoundEffect(AnswerItVoice);
        PlayHelpSound();
    }

    private void HideDialogBig(string wayOut)
    {
        Dialogs.Play(wayOut);
        Common.PlaySoundEffect("Common:close");
        StopHelpSound();
    }

    private static void OnOkClick()
    {
        if (!CanClick())
            return;
        Common.PlaySoundEffect("Common:click_normal");
        StopHelpSound();
        Game.SetGameInfo(Game.CurrentGameNumber, GameManager.GameType.Battle);
        Game.PlayOrFinishGame();
    }

    private void OnQuitClick()
    {
        if (!CanClick())
            return;
        Common.PlaySoundEffect("Common:click_normal");
        isShow = false;
        RedDot.Active = false;
        HideDialogBig("phone@BigOut");
        (Game.CurrentGameNumber, Game.CurrentModelCloth) = (PageNumber.None, 0);
        PBase.Current?.CallLater(nameof(P101Main.CreateNewGame), NextCallerSeconds);
    }

    private void OnDialogOutClick()
    {
        // The dialog takes a moment to close after hanging up, and then there is no call to go back to.
        if (!isShow)
            return;
        HideDialogBig("hideBigPhone");
        LetCallBeTaken(true);
        PlayRingSound();
    }
}
