namespace Bixie.Game.Find;

/// <summary>The Find pair's boss. He keeps the look that was drawn for the battle to the end of its closing story.</summary>
public sealed class MudMonster : Component
{
    public const int Looks = 3;

    /// <summary>Splashes of him on others, which take his colour.</summary>
    public List<SpriteRenderer> splashes = [];

    public Skeleton Skeleton => Owner.Require<Skeleton>();

    private static int Look => GameManager.Instance.p008BossNo;

    /// <summary>Plays particles in his colour where something stands.</summary>
    public static void Splash(string effect, SceneObject at) =>
        BixieUtils.ShowParticles($"{effect}{Look}", at.Parent).Owner.LocalPosition = at.LocalPosition;

    /// <summary>Takes the place of a boy who was only his disguise. He is drawn facing left.</summary>
    public void BurstOutOf(P008Boy disguise, bool facesRight, string animation)
    {
        disguise.Owner.Active = false;
        (Owner.Position, Owner.Active, Skeleton.Mirror) = (disguise.Owner.Position, true, facesRight);
        Skeleton.Play(animation, loop: true);
        Splatter();
    }

    public void Whirl()
    {
        Common.PlaySoundEffect("P008:p008_bossturn");
        Skeleton.Play("aniTurn");
    }

    [Callable]
    public void Vanish()
    {
        Splatter();
        Owner.Active = false;
    }

    public void Flee()
    {
        Skeleton.Mirror = false;
        Skeleton.Play("aniRun", loop: true);
    }

    protected override void OnStart()
    {
        Skeleton.Skin = $"skin0{Look}";
        foreach (var splash in splashes)
            splash.Sprite = Content.Load<Sprite>($"UI/P008Find2/Atlas/Hud/splat{Look}");
    }

    [Callable]
    private void Splatter() => Splash("Particles/p008_fadeout", Owner);
}
