/*
 * Keeps two timed states, sprinting and dizzy, and shifts Page.runSpeed for each. Taking a
 * speed-up starts the sprint and a miss calls GetDizzy; Update then counts each timer down and
 * undoes its state at zero. The flags doSpeedUp and doHurt show whether a shift is in force, so
 * every change of speed has to go through SetSprinting, GetDizzy or Recover.
 */
namespace Bixie.Game.Run;

// Sprinting and dizziness each change the road's speed once, and give it back once, however they end.
public sealed partial class P009Bixie
{
    private const string SprintVoice = "Bixie:p009_vo03";
    private const float SprintSeconds = 4;
    private const float SprintGain = 0.1f;
    private const float SprintRepeatDelay = 0.3f;
    private const float DizzySeconds = 2;
    private const float DizzyLoss = 0.035f;
    private const float DizzyAnimationSpeed = 0.5f;

    private float doHurtTime;
    private float doSpeedUpTime;

    public bool doSpeedUp { get; private set; }

    public bool doHurt { get; private set; }

    protected override void Update()
    {
        if (doHurt && (doHurtTime -= Time.Delta) <= 0)
            Recover();
        if (doSpeedUp && (doSpeedUpTime -= Time.Delta) <= 0)
            SetSprinting(false);
    }

    private void TakeSpeedUp(SceneObject item)
    {
        Common.PlaySoundEffect("P009:p009_speedUp");
        Common.PlaySoundEffect(SprintVoice);
        item.Destroy();
        Recover();
        SetSprinting(true);
        doSpeedUpTime = SprintSeconds;
        CallLater(nameof(SpeedUp), SprintRepeatDelay);
    }

    // Once more, in case a swing was under way.
    [Callable]
    private void SpeedUp() => SetSprinting(true);

    /// <summary>
    /// Compares with the flag before changing it, so a second pick-up adds nothing: from 0.2 the
    /// road goes to 0.3, stays at 0.3, and returns to 0.2 when the sprint ends.
    /// </summary>
    private void SetSprinting(bool isOn)
    {
        if (isOn != doSpeedUp)
            Page.runSpeed += isOn ? SprintGain : -SprintGain;
        doSpeedUp = isOn;
        Owner.Root.Descendant("speedLine").Active = isOn;
        ShowSprint(isOn);
    }

    /// <summary>
    /// Another miss while dizzy only restarts the two seconds.
    /// </summary>
    private void GetDizzy()
    {
        if (!doHurt)
            Page.runSpeed -= DizzyLoss;
        (doHurt, doHurtTime, Animator.Speed) = (true, DizzySeconds, DizzyAnimationSpeed);
    }

    private void Recover()
    {
        if (!doHurt)
            return;
        Page.runSpeed += DizzyLoss;
        (doHurt, Animator.Speed) = (false, 1);
    }
}
