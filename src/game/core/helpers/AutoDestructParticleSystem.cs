namespace Bixie.Game.Core;

/// <summary>Destroys its object once the particles on and below it are over.</summary>
public sealed class AutoDestructParticleSystem : Component
{
    private const float CheckSeconds = 0.5f;

    /// <summary>Raised just before the object goes.</summary>
    public event ED_Void? DestroyCall;

    public static Particles Generate(string particlepath, Vector3 positionInWorld)
    {
        var effect = Generate(null, particlepath);
        effect.Owner.Teleport(positionInWorld);
        return effect;
    }

    /// <param name="justoneInGameobject">First moves all the parent's children to the scene's root.</param>
    public static Particles Generate(SceneObject? parent, string particlepath, bool justoneInGameobject = false)
    {
        if (justoneInGameobject)
            parent?.Children.ToList().ForEach(child => child.SetParent(null));

        var effect = Template.Instantiate(particlepath, parent);
        effect.ResetLocalPlace();
        if (parent is not null)
            effect.Layer = parent.Layer;
        effect.GetOrAdd<AutoDestructParticleSystem>();
        return effect.Require<Particles>();
    }

    protected override void OnEnable() => StartRoutine(DestroyWhenOver(Owner.Require<Particles>()));

    private IEnumerable<Wait> DestroyWhenOver(Particles particles)
    {
        // Or they would go by themselves, and nobody be told.
        particles.DestroyWhenDone = false;
        do
            yield return Wait.Seconds(CheckSeconds);
        while (particles.IsPlaying);

        DestroyCall?.Invoke();
        Owner.Destroy();
    }
}
