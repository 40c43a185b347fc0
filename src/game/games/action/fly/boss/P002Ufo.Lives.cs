namespace Bixie.Game.Fly;

// Its life bar, and its end.
public sealed partial class P002Ufo
{
    private const float BarSeconds = 0.3f;
    private const int PhotoChance = 20;

    private static readonly Vector3 Sinking = new(0, -6, 0);
    private static readonly Vector3 CrashSite = new(0, -6.17f, 0);

    public int fullLife = 1;

    private SpriteWidget progressSp = null!;
    private Particles mHealthdownParticle = null!;

    public int leftLife { get; private set; }

    public bool IsBeaten => leftLife <= 0;

    private P002Bixie bixie => art.Descendant<P002Bixie>("bixie");

    private void FillLifeBar(SceneObject ui)
    {
        leftLife = fullLife;
        progressSp = ui.Descendant<SpriteWidget>("bar");
        progressSp.FillAmount = 1;
        mHealthdownParticle = ui.Descendant<Particles>("healthdown");
        mHealthdownParticle.Owner.LocalPosition = new((int)progressSp.Width / 2, 0, 0);
        mHealthdownParticle.Stop();
        NqWidgetTools.ChangeUISprite(ui.Descendant<SpriteWidget>("ufoicon"), $"ufoicon{UfoType}");
    }

    private void LoseOneLife()
    {
        leftLife--;
        mUfoSkeleton.Play("aniHit", loop: true);
        Common.PlaySoundEffect("UFO:hit");
        ShrinkLifeBar((float)leftLife / fullLife);
        pbase.TryPhoto(PhotoChance);
        if (!IsBeaten)
            return;
        CancelCalls(nameof(StartMove));
        Die();
    }

    private void ShrinkLifeBar(float share)
    {
        Tween.To(() => progressSp.FillAmount, fill => progressSp.FillAmount = fill, share, BarSeconds).Linear();
        mHealthdownParticle.Play();
        mHealthdownParticle.Owner.MoveLocalXTo((share - 0.5f) * progressSp.Width, BarSeconds)
            .Linear()
            .OnComplete(mHealthdownParticle.Stop);
    }

    private void Die()
    {
        pbase.TryPhoto();
        pbase.SetSceneTouchEnable(false);
        Owner.Require<Collider2D>().Enabled = false;
        mUfoSkeleton.Play("aniShake", loop: true);
        Common.PlaySoundEffect("P002:p002_ufobreak");
        Common.PlaySoundEffect("UFO:die");
        bixie.BackToStart();

        var home = Owner.GetSavedLocalPositon();
        Owner.MoveLocalTo(home, Vector3.Distance(home, Owner.LocalPosition) / normalSpeed).OnComplete(Crash);
    }

    private void Crash()
    {
        Tween.Sequence()
            .Wait(2)
            .Call(() => Common.PlaySoundEffect("P002:p002_down"))
            .Call(() => Common.StopSoundEffect("P002:p002_ufobreak"))
            .Append(Owner.MoveLocalBy(Sinking, 2));
        Tween.Sequence()
            .Wait(3)
            .Call(Explode)
            .Wait(2)
            .Call(() => PBase.Celebrate(art))
            .Call(bixie.MoveOut)
            .Wait(1)
            .Call(pbase.ShowSuccessEffect)
            .Call(() => Owner.Destroy());
    }

    private void Explode()
    {
        Common.PlaySoundEffect("P002:p002_ufoboom");
        BixieUtils.ShowParticles("Particles/p002_ufobreak", art.Child("Game/ufo")).Owner.LocalPosition = CrashSite;
        mUfoSkeleton.Play("aniBailOut");
        art.Descendant("icecream").Active = true;
        bixie.FlyHappy();
    }
}
