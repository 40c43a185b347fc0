namespace Bixie.Game.Run;

/// <summary>Bixie on the road. She swings at every tap, and the trigger on her object is her reach.</summary>
public abstract class Runner : Component, ITriggerBegin
{
    private const string SwingParameter = "attackInt";
    private const int Swings = 4;
    private const float SwingSeconds = 0.2f;
    private const int CheerEvery = 5;

    private bool canTouchScreen = true;

    /// <summary>Hits in a row.</summary>
    public int comboNum { get; protected set; }

    /// <summary>Misses in a row.</summary>
    public int missNum { get; private set; }

    public Animator Animator => field ??= Owner.Require<Animator>();

    public ComboDisplay Combo => field ??= Owner.Require<ComboDisplay>();

    protected Particles attackParticles => field ??= Owner.Child<Particles>("p009_attack");

    protected RunPage Page => field ??= Scenes.Require(nameof(PBase)).Require<RunPage>();

    protected virtual bool MayCheer => true;

    public abstract void OnTriggerBegin(Collider2D other);

    /// <summary>An obstacle has got past her.</summary>
    public abstract void hurtbixie();

    /// <summary>A hit does not wait for the last swing to end.</summary>
    public virtual void TouchScreen()
    {
        AttackItems();
        if (canTouchScreen)
            StartRoutine(attackAni());
    }

    /// <summary>Shows or hides the rainbow behind her, and changes her stride to match.</summary>
    public void ShowSprint(bool isOn)
    {
        Owner.Child("speedUp").Active = isOn;
        Animator.SetBool("sprinting", isOn);
        Animator.Play(isOn ? "aniSpeedUp" : "aniRun");
    }

    /// <summary>Hits what is in her reach, if anything is.</summary>
    protected abstract void AttackItems();

    protected virtual IEnumerable<Wait> attackAni()
    {
        canTouchScreen = false;
        Animator.SetInt(SwingParameter, Chance.Between(1, Swings));
        yield return Wait.Seconds(SwingSeconds);
        canTouchScreen = true;
        Animator.SetInt(SwingParameter, 0);
    }

    protected void CountHit()
    {
        (comboNum, missNum) = (comboNum + 1, 0);
        if (comboNum > 1)
            Combo.DoComboAni(comboNum);
        if (comboNum % CheerEvery == 0 && MayCheer)
            Common.PlaySoundEffect("Bixie:tone");
        Combo.DoComboEffect(comboNum);
        Page.TakePhoto();
    }

    protected void MissAni(bool keepsCombo = false)
    {
        GameManager.Instance.P009HitTime++;
        Combo.Hide();
        Combo.DoComboEffect(comboNum);
        if (!keepsCombo)
            (comboNum, missNum) = (0, missNum + 1);

        // A swing that came too early must not cut the stumble short.
        Animator.SetInt(SwingParameter, 0);
        Animator.Restart("aniDizzy");
    }
}
