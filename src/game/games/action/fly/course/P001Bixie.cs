namespace Bixie.Game.Fly;

/// <summary>Bixie on the road of the first Fly game: her speed, and what she bumps into.</summary>
public sealed partial class P001Bixie : FlyBixieBase
{
    private const float StunSeconds = 2;
    private const int PhotoChance = 10;

    public float accelUpSpeed = 10;
    public float mSpeedUpTime = 5;
    public float mSheildTime = 5;

    private P001Fly p001Fly = null!;
    private SceneObject skipEffectGo = null!;
    private SceneObject speedUpGo = null!;
    private float toSpeed;
    private float mSpeedUpLeftTime;

    public float currentSpeed { get; private set; }

    public bool mIsSpeedUp { get; private set; }

    public override void OnTriggerBegin(Collider2D other)
    {
        var part = other.Owner;
        if (part.Parent?.Get<P001Obstacle>() is not { } obstacle)
            return;

        if (Is("speedup"))
        {
            obstacle.Hit();
            SpeedUp();
        }
        else if (Is("bird"))
        {
            obstacle.Hit();
            Hit();
        }
        else if (Is("bubble") || Is("building") || Is("sign"))
        {
            obstacle.Hit(part);
            Hit();
        }

        bool Is(string kind) => part.Name.StartsWith(kind, StringComparison.Ordinal);
    }

    public override void Hit()
    {
        if (mIsSheild || mIsSheildOut)
            return;
        Common.PlaySoundEffect("P001:p001_hitbuilding");
        currentSpeed = toSpeed = 0;
        Stun(StunSeconds);
        p001Fly.TryPhoto(PhotoChance);
    }

    public void SpeedUp()
    {
        mSpeedUpLeftTime = mSpeedUpTime;
        Protect(mSpeedUpTime);
        SetSpeeding(true);
        Common.PlaySoundEffect("P001:p001_speedup");
        CloseBubble();
    }

    protected override void OnStart()
    {
        p001Fly = Scenes.Require("PBase").Require<P001Fly>();
        skipEffectGo = Scenes.Require("Art").Descendant("skipeffect");
        speedUpGo = Scenes.Require("Art").Descendant("speedup");
        toSpeed = normalSpeed;
        FaceAhead();
    }

    protected override void Update()
    {
        base.Update();
        if (mIsSpeedUp && (RunsOut(ref mSpeedUpLeftTime) || isFinish))
        {
            SetSpeeding(false);
            BeginFadeOut();
        }

        currentSpeed = Maths.MoveTowards(currentSpeed, toSpeed, accelUpSpeed * Time.Delta);
        RunStep();
    }

    protected override void EndStun()
    {
        base.EndStun();
        toSpeed = normalSpeed;
        Sheild(mSheildTime);
    }

    protected override void OnShieldEnded()
    {
        if (!mIsSpeedUp)
            base.OnShieldEnded();
    }

    private void SetSpeeding(bool isOn)
    {
        mIsSpeedUp = skipEffectGo.Active = speedUpGo.Active = isOn;
        toSpeed = isOn ? fastSpeed : normalSpeed;
        mBixieAnimator.SetBool("SpeedUp", isOn);
    }
}
