/*
 * Counts down three states: stunned, shielded and fading. Stun, Protect and BeginFadeOut each set
 * a flag with its seconds left, and Update lowers the time while the flag is set. When the stun or
 * shield runs out, EndStun or OnShieldEnded does the rest, and subclasses may override both.
 */
namespace Bixie.Game.Fly;

// Stunned, then shielded, then a moment while the shield fades.
public abstract partial class FlyBixieBase
{
    private const float ShakeSeconds = 0.5f;

    public float mSheildOutTime = 0.33f;

    private Animator mShieldAnimator = null!;
    private CameraShake virualCamera = null!;
    private float mStopLeftTime;
    private float mSheildLeftTime;
    private float mSheildOutLeftTime;

    public bool mIsHit { get; private set; }

    public bool mIsSheild { get; private set; }

    public bool mIsSheildOut { get; private set; }

    public abstract void Hit();

    public void Sheild(float sheildTime)
    {
        Protect(sheildTime);
        // A bubble that is already open only gets its time renewed, without a second animation or
        // sound.
        if (mShieldAnimator.IsIn("ShieldIdle"))
            return;
        mShieldAnimator.Play("ShieldIn");
        Common.PlaySoundEffect("P001:p001_1");
    }

    /// <summary>
    /// Subtracts before it compares: 0.33 seconds at 0.1 a frame run out on the fourth call, at
    /// -0.07.
    /// </summary>
    protected static bool RunsOut(ref float secondsLeft) => (secondsLeft -= Time.Delta) <= 0;

    protected override void Update()
    {
        if (mIsHit && RunsOut(ref mStopLeftTime))
            EndStun();
        if (mIsSheild && (RunsOut(ref mSheildLeftTime) || isFinish))
        {
            // Cleared before the call, so that an override which protects her again keeps its new
            // shield.
            mIsSheild = false;
            OnShieldEnded();
        }

        if (mIsSheildOut && RunsOut(ref mSheildOutLeftTime))
            mIsSheildOut = false;
    }

    protected virtual void EndStun() => mIsHit = false;

    protected virtual void OnShieldEnded()
    {
        BeginFadeOut();
        CloseBubble();
    }

    protected void Stun(float seconds)
    {
        Common.PlaySoundEffect("Bixie:bixie_hurt");
        GameManager.Instance.P001HitTime++;
        (mIsHit, mStopLeftTime) = (true, seconds);
        virualCamera.Enabled = true;
        mBixieAnimator.SetTrigger("hit");
        CallLater(nameof(StopCameraShake), ShakeSeconds);
    }

    /// <summary>The shield's effect without its bubble.</summary>
    protected void Protect(float seconds) => (mIsSheild, mSheildLeftTime) = (true, seconds);

    protected void BeginFadeOut() => (mIsSheildOut, mSheildOutLeftTime) = (true, mSheildOutTime);

    protected void CloseBubble()
    {
        // After Protect alone there is no bubble, and so nothing to close.
        if (mShieldAnimator.IsIn("ShieldIdle") || mShieldAnimator.IsIn("ShieldIn"))
            mShieldAnimator.Play("ShieldOut");
    }

    [Callable]
    private void StopCameraShake() => virualCamera.Enabled = false;
}
