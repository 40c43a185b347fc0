namespace Bixie.Game.Ghost;

// The king's health bar, and the finger that points at a fire ball when the player hesitates.
public sealed partial class P004
{
    private const string FingerHintId = "FingerHint";
    private const string UIReduceId = "UIReduce";
    private const float HintSeconds = 5;
    private const float ReduceSeconds = 0.1f;

    public SceneObject m_UI_Bar = null!;
    public SceneObject m_FingerHint = null!;

    /// <summary>The share of his health that one hit takes.</summary>
    public float m_ReduceOneTime = 0.05f;

    private SpriteWidget Bar => m_UI_Bar.Descendant<SpriteWidget>("bar");

    private Particles Sparks => m_UI_Bar.Descendant<Particles>("healthdown");

    private float BarEnd => Bar.Width * (Bar.FillAmount - 0.5f);

    protected override void LateUpdate()
    {
        if (m_FingerHint.Active && fireBalls is [var ball, ..])
            m_FingerHint.Position = ball.Position;
    }

    private void ShowFingerHint()
    {
        Tween.Kill(FingerHintId);
        Tween.After(HintSeconds, () =>
        {
            m_FingerHint.Active = true;
            Common.PlaySoundEffect("Bixie:p004_vo02");
        }).WithId(FingerHintId);
    }

    private void HideFingerHint()
    {
        m_FingerHint.Active = false;
        Tween.Kill(FingerHintId);
    }

    private void UIBarIn()
    {
        (m_UI_Bar.Active, Bar.FillAmount) = (true, 1);
        Sparks.Owner.LocalPosition = Vector3.UnitX * BarEnd;
        Sparks.Stop();
    }

    private void UIBarOut() => m_UI_Bar.Require<Animator>().Play("ProgressOut");

    private void UIBarReduceAndCheckIsFinished()
    {
        Tween.Kill(UIReduceId);
        Bar.FillAmount -= m_ReduceOneTime;
        Sparks.Play();
        Sparks.Owner.MoveLocalXTo(BarEnd, ReduceSeconds).WithId(UIReduceId).OnComplete(Sparks.Stop);
        if (Bar.FillAmount > 0)
            return;

        Log.Info("Finished");
        Tween.Kill(BossBehaviorId);
        BossDie();
        HideFingerHint();
        TakePhotoSoon();
    }
}
