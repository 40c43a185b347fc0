/*
 * Turns the finger's place into a throwing direction, a dotted line and at last a throw. While the
 * finger is down, OnTouchAims has DrawAim trace the path, wall by wall, and lay pooled dots along
 * it; OnTouchEnded clears them and launches the waiting ball after a short wind-up. m_TouchEnabled
 * gates both handlers, and a throw switches it off. The three lists are scratch space, refilled
 * with each new line.
 */
using static Bixie.Game.Bubble.P011Ball;

namespace Bixie.Game.Bubble;

// The finger, the dotted line and the throw.
public abstract partial class BubblePage
{
    public const float FlattestAngle = 10;

    protected const string ShootBallId = "ShootBall";

    private const float DotSpacing = 0.5f;
    private const int DotSlot = 0;
    private const int MostBounces = 12;
    private const float WindUpSeconds = 1 / 6f;
    private const int PhotoPercent = 5;

    private readonly List<RayHit> rayHits = [];
    private readonly List<Vector3> aimPath = [];
    private readonly List<Vector3> dotPlaces = [];

    /// <summary>Where the finger that aims is, while there is one.</summary>
    protected Vector3? AimingAt { get; private set; }

    /// <summary>What carries a ball while it flies.</summary>
    protected abstract SceneObject FlightNode { get; }

    public static bool IsWall(Collider2D collider) => collider.Owner.Name is "left" or "right";

    /// <summary>Refills the path with the way of a thrown ball's centre, and answers the ball at which it ends.</summary>
    public P011Ball? CalculateRayPath(Vector2 origin, Vector2 direction, List<Vector3> path)
    {
        path.Clear();
        path.Add(origin.WithZ(0));
        // The path already holds the origin, so at most 12 hits are added, 13 points in all. It
        // ends sooner at a ball or the top, or when nothing is met.
        while (path.Count <= MostBounces && FirstObstacle(origin, direction) is { } hit)
        {
            // The hit's point serves as the ball's centre and starts the next leg. A wall flips
            // only X: (0.6, 0.8) goes on as (-0.6, 0.8).
            path.Add(hit.Point.WithZ(0));
            if (!IsWall(hit.Collider))
                return hit.Collider.Owner.Get<P011Ball>();
            (origin, direction) = (hit.Point, direction with { X = -direction.X });
        }

        return null;
    }

    /// <summary>Lays the dots towards a point, or clears them when no ball can be thrown there.</summary>
    protected void DrawAim(Vector3? target)
    {
        dotPlaces.Clear();
        if (target is { } point && ThrowDirection(point) is { } direction)
        {
            CalculateRayPath(m_ShootPoint.Position.XY, direction, aimPath);
            NqUtils.LerpPath(aimPath, DotSpacing, dotPlaces);
        }

        // Both loops count on this list following the node's children: with 9 dots and 6 places,
        // three are recycled from the end.
        var dots = m_DotsNode.Children;
        while (dots.Count > dotPlaces.Count)
            m_Pool.RecycleGameObject(DotSlot, dots[^1]);
        while (dots.Count < dotPlaces.Count)
            m_Pool.GetGameObject(DotSlot).SetParent(m_DotsNode);
        var color = WaitingBall?.color ?? Color.White;
        for (var i = 0; i < dots.Count; i++)
            (dots[i].Position, dots[i].Require<SpriteRenderer>().Color) = (dotPlaces[i], color);
    }

    protected void StopAiming() => DrawAim(AimingAt = null);

    /// <summary>
    /// Takes the first hit that counts, so the hits must come nearest first. Balls not in the grid,
    /// such as the waiting one, are passed over. Without a waiting ball the radius is 0.
    /// </summary>
    private RayHit? FirstObstacle(Vector2 origin, Vector2 direction)
    {
        Physics2D.CastCircle(origin, WaitingBall?.Collider.Radius ?? 0, direction, rayHits);
        foreach (var hit in rayHits)
        {
            var met = hit.Collider.Owner;
            if (IsWall(hit.Collider) || met.Name == "top" || met.Get<P011Ball>() is { status: BallStatus.INSERT })
                return hit;
        }

        return null;
    }

    /// <summary>
    /// Angles are in degrees from the horizontal, so 10 to 170 pass. A finger level with the shoot
    /// point or below it gives null, and so neither dots nor a throw.
    /// </summary>
    private Vector2? ThrowDirection(Vector3 target)
    {
        var way = (target - m_ShootPoint.Position).XY;
        return way.Angle is >= FlattestAngle and <= 180 - FlattestAngle ? way.Normalized : null;
    }

    private void OnTouchAims(SceneObject sender, TouchEventData touch)
    {
        if (!m_TouchEnabled)
        {
            touch.trigger.BreakMovedAndEnded();
            return;
        }

        // The sign of X alone turns her, negative for a throw to the right; Math.Abs keeps her
        // size whichever way she faced before.
        DrawAim(AimingAt = touch.worldPosition);
        if (ThrowDirection(touch.worldPosition) is { } direction)
            Heroine.LocalScale = Heroine.LocalScale.WithX(Math.Abs(Heroine.LocalScale.X) * (direction.X > 0 ? -1 : 1));
    }

    private void OnTouchEnded(SceneObject sender, TouchEventData touch)
    {
        StopAiming();
        if (!m_TouchEnabled || ThrowDirection(touch.worldPosition) is not { } direction || WaitingBall is not { } ball)
            return;
        m_Bixie.PlayThenLoop("aniThrowPop", "aniIdlePop");
        // Switched off before the delay, since the ball stays in her hand during the wind-up and a
        // second release could throw it again.
        m_TouchEnabled = false;
        Common.PlaySoundEffect("P011:p011_throwPop");
        Tween.After(WindUpSeconds, () => ShootDynamicBall(ball, direction)).WithId(ShootBallId);
    }

    private void ShootDynamicBall(P011Ball ball, Vector2 direction)
    {
        ball.Owner.SetParent(FlightNode);
        ball.Owner.Teleport(m_ShootPoint.Position);
        ball.Launch(direction * m_BallSpeed);
        PerhapsTakePhoto(PhotoPercent, PhotoDelay);
    }
}
