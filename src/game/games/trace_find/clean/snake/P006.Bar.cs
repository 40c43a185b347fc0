/*
 * Counts the hits still needed in m_HitCount and shows them as a share of the bar.
 */
namespace Bixie.Game.Clean;

// The snake's health.
public sealed partial class P006
{
    private const float ReduceSeconds = 0.3f;

    public SceneObject m_UI_Bar = null!;

    /// <summary>The hits still needed.</summary>
    public int m_HitCount = 5;

    private float m_ReduceOneTime;

    private BossBar Health => new(m_UI_Bar);

    private void UIBarIn() => Health.Enter();

    private void UIBarOut() => Health.Leave();

    /// <summary>
    /// Lowers the count first and then drains to what is left: from 5 hits at 0.2 each, the first
    /// leaves 4 * 0.2 = 0.8.
    /// </summary>
    private void UIBarReduce() => Health.Drain(--m_HitCount * m_ReduceOneTime, ReduceSeconds);

    private bool CheckGameIsFinished()
    {
        if (m_HitCount > 0)
            return false;
        Log.Info("GameFinish");
        return true;
    }
}
