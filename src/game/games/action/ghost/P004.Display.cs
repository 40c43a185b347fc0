/*
 * Shows how the fight stands: the king's health bar, and a finger hint that appears after five
 * seconds without a hit on a fire ball. The bar's fill is itself the king's health, so
 * UIBarReduceAndCheckIsFinished both draws the damage and decides when he dies. The hint's timer
 * and the sparks' movement each have a tween id, by which a newer call cancels the older.
 */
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

    private BossBar Health => new(m_UI_Bar);

    protected override void LateUpdate()
    {
        // The first ball left in the list is the one pointed at, so the finger jumps on when that
        // ball is shot.
        if (m_FingerHint.Active && fireBalls is [var ball, ..])
            m_FingerHint.Position = ball.Position;
    }

    private void ShowFingerHint()
    {
        // Restarts the count, so that only one timer is pending.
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

    private void UIBarIn() => Health.Enter();

    private void UIBarOut() => Health.Leave();

    private void UIBarReduceAndCheckIsFinished()
    {
        var (bar, sparks) = (Health.Fill, Health.Sparks);
        Tween.Kill(UIReduceId);
        bar.FillAmount -= m_ReduceOneTime;
        sparks.Play();
        sparks.Owner.MoveLocalXTo(Health.EndAt(bar.FillAmount), ReduceSeconds).WithId(UIReduceId).OnComplete(sparks.Stop);
        if (bar.FillAmount > 0)
            return;

        Log.Info("Finished");
        // The next StartRound is already scheduled under this id and would otherwise raise a dead
        // king's shield.
        Tween.Kill(BossBehaviorId);
        BossDie();
        HideFingerHint();
        TakePhotoSoon();
    }
}
