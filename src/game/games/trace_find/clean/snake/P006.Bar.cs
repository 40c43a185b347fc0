namespace Bixie.Game.Clean;

// The snake's health.
public sealed partial class P006
{
    private const float ReduceSeconds = 0.3f;

    public SceneObject m_UI_Bar = null!;

    /// <summary>The hits still needed.</summary>
    public int m_HitCount = 5;

    private float m_ReduceOneTime;

    private SpriteWidget Bar => m_UI_Bar.Descendant<SpriteWidget>("bar");

    private Particles Sparks => m_UI_Bar.Descendant<Particles>("healthdown");

    private void UIBarIn()
    {
        m_UI_Bar.Active = true;
        ShowHealth(1);
        Sparks.Stop();
    }

    private void UIBarOut() => m_UI_Bar.Require<Animator>().Play("ProgressOut");

    private void UIBarReduce()
    {
        Sparks.Play();
        Tween.To(() => Bar.FillAmount, ShowHealth, --m_HitCount * m_ReduceOneTime, ReduceSeconds).OnComplete(Sparks.Stop);
    }

    private void ShowHealth(float share)
    {
        Bar.FillAmount = share;
        Sparks.Owner.LocalPosition = Vector3.UnitX * (Bar.Width * (share - 0.5f));
    }

    private bool CheckGameIsFinished()
    {
        if (m_HitCount > 0)
            return false;
        Log.Info("GameFinish");
        return true;
    }
}
