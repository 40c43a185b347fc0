namespace Bixie.Game.Fly;

// The first flight's two lessons: move about, and get out of the way.
public sealed partial class P001Fly
{
    private static readonly Vector3 UpwardDrag = new(0, 0.3f, 0);

    private bool isNeedLearning;

    private FingerMoveTip fingerTip => UiRoot.Descendant<FingerMoveTip>("handTip");

    private FingerCircleTip circleTip => UiRoot.Descendant<FingerCircleTip>("circleTip");

    private SceneObject mBgMaskGo => art.Descendant("bgMask");

    public static bool NeedLearning() => GameManager.Instance.p001NeedLearning;

    [Callable]
    public void StartLearning1()
    {
        mGameStep = P001GameStep.Learning1;
        ShowLesson("tips1Text", "Bixie:p001_vo02");
        PlayCircleTip();
    }

    public void EndLearning1()
    {
        StopCircleTip();
        mGameStep = P001GameStep.Learning2;
        HideLesson("tips1Text", "Bixie:p001_vo02");
    }

    public void StartLearning2()
    {
        mGameStep = P001GameStep.Learning2;
        ShowLesson("tips2Text", "Bixie:p001_vo03");
        PlayHandTip();
    }

    public void EndLearning2()
    {
        StopHandTip();
        HideLesson("tips2Text", "Bixie:p001_vo03");
    }

    private void PlayCircleTip() => circleTip.PlayFingerTip();

    private void StopCircleTip() => circleTip.StopFingerTip();

    private void StopHandTip() => fingerTip.StopFingerTip();

    private void PlayHandTip()
    {
        (fingerTip.startPos, fingerTip.endPos) = (Vector3.Zero, UpwardDrag);
        fingerTip.PlayFingerTip();
    }

    private void ShowLesson(string textName, string voice)
    {
        mBgMaskGo.Active = true;
        var text = UiRoot.Descendant(textName);
        BixieUtils.AutoSetLabel(text);
        text.Active = true;
        Common.PlaySoundEffect(voice);
    }

    private void HideLesson(string textName, string voice)
    {
        mBgMaskGo.Require<Animator>().Play("bgMask@Hide");
        UiRoot.Descendant(textName).Active = false;
        Common.StopSoundEffect(voice);
    }
}
