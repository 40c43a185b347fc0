namespace Bixie.Game.Core;

public static partial class BixieUtils
{
    /// <summary>
    /// Plays a particle template on a parent, or at the world's origin. It goes when it is over, whatever the delay.
    /// </summary>
    /// <param name="isSoundEffect">Also plays the sound of its name: "Effect:finish" for "Particles/finish".</param>
    public static Particles ShowParticles(
        string path, SceneObject? parent = null, float destroyDelay = 0, bool isSoundEffect = false)
    {
        var particles = AutoDestructParticleSystem.Generate(parent, path);
        if (!particles.IsPlaying)
            particles.Play();
        if (isSoundEffect)
            Common.PlaySoundEffect($"Effect:{path[(path.LastIndexOf('/') + 1)..]}");
        return particles;
    }
}
