/*
 * Carries a ball through its life, with status deciding which events it heeds. Launch sets it
 * flying; from then on each physics step looks ahead for a grid ball and hands the hit to the
 * page, which picks the cell and calls Settle. Trigger contacts serve as a second way to stick or
 * be lost. Balls that lose their hold get Drop and vanish once they have passed the bottom.
 */
namespace Bixie.Game.Bubble;

/// <summary>A ball of either Bubble game: in Bixie's hand, in the air, in the grid, or on its way out.</summary>
public class P011Ball : Component, ITriggerBegin, ITriggerEnd
{
    private const string IdleAnimation = "aniPopIdle";
    private const float LongestFlightSeconds = 4;
    private const float ShortestRest = 2;
    private const float LongestRest = 20;
    private const float SlideSeconds = 0.1f;
    private const float JiggleSeconds = 0.1f;
    private const float JiggleReach = 0.1f;
    private const float FallGravity = 3;
    private const int SidePush = 25;
    private const int UpPush = 50;

    public string tag = "";
    /// <summary>
    /// Balls placed straight into the grid rely on this default; HandBall sets NOT_SHOOT for one in
    /// the hand.
    /// </summary>
    public BallStatus status = BallStatus.INSERT;

    /// <summary>The colour of its aiming line.</summary>
    public Color color = Color.White;

    private static readonly List<RayHit> Ahead = [];

    private Body2D body = null!;
    private float launchTime;

    public enum BallStatus
    {
        NOT_SHOOT,
        SHOOT,
        INSERT,
        DESTROY,
        FALL,
    }

    public Skeleton sk { get; private set; } = null!;

    public CircleCollider2D Collider { get; private set; } = null!;

    private static BubblePage? Page => PBase.Current as BubblePage;

    public void Launch(Vector2 velocity)
    {
        (status, launchTime) = (BallStatus.SHOOT, Time.FixedNow);
        // Solid in flight, so that the walls throw it back; Settle makes it a trigger again, and
        // grid balls then push nothing.
        Collider.IsTrigger = false;
        body.Velocity = velocity;
    }

    public void Settle(Vector3 localPosition)
    {
        body.Velocity = Vector2.Zero;
        Collider.IsTrigger = true;
        Owner.MoveLocalTo(localPosition, SlideSeconds);
    }

    /// <summary>Bounces away from a point in its parent's space, the less the further off that is.</summary>
    public void Jiggle(Vector3 from)
    {
        var away = Owner.LocalPosition - from;
        // The shove is 0.1 divided by the distance: 0.1 at distance 1, 0.05 at distance 2. The
        // lower bound on the divisor keeps a distance of 0 from dividing by zero.
        var shove = away * JiggleReach / Math.Max(away.LengthSquared(), JiggleReach);
        Tween.Sequence().Append(Owner.MoveLocalBy(shove, JiggleSeconds)).Append(Owner.MoveLocalBy(-shove, JiggleSeconds))
            .WithTarget(Owner);
        sk.PlayThenLoop("aniPopHit", IdleAnimation);
    }

    public void Drop()
    {
        status = BallStatus.FALL;
        body.GravityScale = FallGravity;
        body.Push(new(Chance.Between(-SidePush, SidePush), Chance.Between(-UpPush, UpPush)));
        sk.Play("aniPopFall", loop: true);
    }

    public virtual void OnTriggerBegin(Collider2D other)
    {
        // Sticking or being lost changes the status, so further contacts of the same ball are then
        // ignored.
        if (status != BallStatus.SHOOT)
            return;
        if (other.Owner.Get<P011Ball>() is { status: BallStatus.INSERT } hit)
            Page?.InsertDynamicBall(this, hit);
        else if (other.Owner.Name is "top" or "bottom")
            Page?.LoseBall(this);
    }

    public void OnTriggerEnd(Collider2D other)
    {
        // Waits for the end of the contact, so a falling ball goes only after passing right
        // through the bottom.
        if (status != BallStatus.FALL || other.Owner.Name != "bottom")
            return;
        status = BallStatus.DESTROY;
        Owner.Destroy();
        Log.Info("DestroyFallBall");
    }

    protected override void OnCreate() =>
        (sk, body, Collider) = (Owner.Require<Skeleton>(), Owner.Require<Body2D>(), Owner.Require<CircleCollider2D>());

    protected override void OnStart()
    {
        if (tag is not (PuzzleBobble.Bomb or "top"))
            FidgetLater();
    }

    protected override void FixedUpdate()
    {
        if (status != BallStatus.SHOOT)
            return;
        if (Time.FixedNow - launchTime >= LongestFlightSeconds)
            Page?.LoseBall(this);
        else
            StickToWhatIsAhead();
    }

    // A step is nearly half a ball long: contacts alone would miss a graze, and report the others too deep to tell the side.
    private void StickToWhatIsAhead()
    {
        // Looks just as far as the next step goes: 0.4 at a speed of 20 and a step of 0.02
        // seconds.
        Physics2D.CastCircle(Owner.Position.XY, Collider.Radius, body.Velocity, Ahead, body.Velocity.Length() * Time.FixedDelta);
        try
        {
            foreach (var hit in Ahead)
            {
                // Whatever lies behind a wall is out of reach until the ball has bounced, so the
                // search ends here.
                if (BubblePage.IsWall(hit.Collider))
                    return;
                if (hit.Collider.Owner.Get<P011Ball>() is not { status: BallStatus.INSERT } other)
                    continue;
                // Moved to the point of contact first, because the page works out the side, and so
                // the cell, from the ball's position.
                Owner.Position = hit.Point.WithZ(0);
                Page?.InsertDynamicBall(this, other);
                return;
            }
        }
        finally
        {
            // Every ball shares the list, which must not keep the page's balls once the page has been left.
            Ahead.Clear();
        }
    }

    private void FidgetLater() => Tween.After(Chance.Between(ShortestRest, LongestRest), () =>
    {
        // A falling ball keeps its fall animation. The timer renews itself after every turn and is
        // tied to Owner, so that it ends with the ball.
        if (status != BallStatus.FALL)
            sk.PlayThenLoop("aniPopSpecial", IdleAnimation);
        FidgetLater();
    }).WithTarget(Owner);
}
