/*
 * Draws each shot as two sprites stretched from Bixie's hands to a moving end point.
 * RayShootAnimation moves the end points and fades the beams by tween, while DrawRays, called on
 * each frame by Update, stretches the sprites to wherever the ends are. The two share RayId: as
 * long as a tween with that id runs, DrawRays leaves the ends alone.
 */
namespace Bixie.Game.Ghost;

// Every shot is two rays, from Bixie's hands to the touch. Between shots they have no length.
public abstract partial class GhostPage
{
    private const string RayId = "Ray";
    private const float ShootSeconds = 0.03f;
    private const float RayFadeSeconds = 0.5f;

    public SceneObject m_RayFollowerL = null!;
    public SceneObject m_RayFollowerR = null!;
    public SceneObject m_RayEndPoint1 = null!;
    public SceneObject m_RayEndPoint2 = null!;

    /// <summary>
    /// Built on first use, so the followers and end points must be assigned before the first
    /// Update.
    /// </summary>
    private Ray[] Rays =>
        field ??= [MakeRay("rayL", m_RayFollowerL, m_RayEndPoint1), MakeRay("rayR", m_RayFollowerR, m_RayEndPoint2)];

    /// <param name="aim">How high she aims, from 1 (level) to 3.</param>
    protected void RayShootAnimation(Vector3 position, int aim)
    {
        // A quick second shot would otherwise compete with the first for the same ends and
        // colours.
        Tween.Kill(RayId);
        foreach (var (beam, origin, end) in Rays)
        {
            (end.Position, beam.Color) = (origin.Position, Color.White);
            Tween.Sequence(RayId).Append(end.MoveTo(position, ShootSeconds)).Append(beam.FadeTo(0, RayFadeSeconds));
        }

        Common.PlaySoundEffectAfresh("P003:p003_laser");
        m_Bixie.SetTrigger($"shoot{aim}");
    }

    private Ray MakeRay(string name, SceneObject origin, SceneObject end)
    {
        var beam = Template.Instantiate(Prefabs + name, m_Bixie.Owner.Parent);
        beam.Name = name;
        return new(beam.Require<SpriteRenderer>(), origin, end);
    }

    private void DrawRays()
    {
        var isShooting = Tween.IsAnyRunning(RayId);
        foreach (var (beam, origin, end) in Rays)
        {
            // Bixie moves, so idle ends must be put back on her hands each frame.
            if (!isShooting)
                end.Position = origin.Position;
            SegmentSprite.Stretch(beam, origin.Position, end.Position);
        }
    }

    private sealed record Ray(SpriteRenderer Beam, SceneObject Origin, SceneObject End);
}
