/*
 * Draws the live particles by working out size, angle, sway and colour from age and birth values,
 * without changing the particles. Draw goes through them once, and Sample and Neighbours read the
 * key arrays by progress. Move drops a particle once its age reaches its life, so progress here
 * stays below 1.
 */
namespace Bixie.Engine;

public sealed partial class Particles
{
    private const float SwaysPerSecond = 0.8f;

    /// <summary>Seen edge on, a tumbling particle still has this much of its width.</summary>
    private const float Thinnest = 0.2f;

    public override DrawOrder DrawOrder => Leader?.DrawOrder ?? base.DrawOrder;

    protected override void Draw(Painter painter)
    {
        if (InWorld)
            painter.UseSpace(Matrix4x4.Identity);
        if (Blend != BlendMode.Normal)
            painter.Blend = Blend;
        foreach (ref readonly var particle in InTheAir)
            painter.DrawSprite(particle.Sprite, PlacementOf(particle), ColorOf(particle));
    }

    private Matrix3x2 PlacementOf(in Particle particle)
    {
        var scale = particle.Size * particle.Unit * Sample(Grow, particle.Progress) / particle.Sprite.Size.X;
        // Phase varies the tumbling rate as well as its start: 0 gives 0.7 of Tumble, 0.5 gives
        // all of it.
        var turned = Tumble > 0 ? Wave(particle, Tumble * (0.7f + 0.6f * particle.Phase)) : 1;
        var angle = particle.Angle + (PointsAhead ? particle.Velocity.Angle : 0);
        // The sway grows in over the first second, so a newborn starts at its true position
        // whatever its phase.
        var swayed = Sway * particle.Unit * MathF.Min(particle.Age, 1) * Wave(particle, SwaysPerSecond);

        var placement = Matrix3x2.CreateScale(scale, scale * float.Lerp(Thinnest, 1, MathF.Abs(turned)))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
        placement.Translation = particle.Position + new Vector2(swayed, 0);
        return placement;
    }

    private Color ColorOf(in Particle particle)
    {
        var color = particle.Color.WithAlpha(particle.Color.A * Sample(Fade, particle.Progress));
        if (Tint.Length == 0)
            return color;
        var (from, to, share) = Neighbours(Tint.Length, particle.Progress);
        return color * Color.Lerp(Tint[from], Tint[to], share);
    }

    private static float Wave(in Particle particle, float perSecond) =>
        MathF.Sin((particle.Phase + particle.Age * perSecond) * MathF.Tau);

    private static float Sample(float[] keys, float progress)
    {
        if (keys.Length == 0)
            return 1;
        var (from, to, share) = Neighbours(keys.Length, progress);
        return float.Lerp(keys[from], keys[to], share);
    }

    private static (int From, int To, float Share) Neighbours(int keys, float progress)
    {
        // With 3 keys, progress 0.75 gives place 1.5: halfway from key 1 to key 2. A single key is
        // its own neighbour, through the Min.
        var place = progress * (keys - 1);
        return ((int)place, Math.Min((int)place + 1, keys - 1), place - (int)place);
    }
}
