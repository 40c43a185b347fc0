namespace Bixie.Game.Run;

/// <summary>A bit of the motorbike: a trigger while it flies at Bixie, and solid once she has batted it back.</summary>
public sealed class MotorPart : Component
{
    private const string InPlay = "items";
    private const float QuickestTurn = 0.3f;
    private const float SlowestTurn = 0.6f;
    private const float BattedSpeed = 30;
    private const int MostBattedLift = 2;
    private const float BattedTurnSeconds = 1;

    public bool CanBeBatted => Owner.Name == InPlay;

    private Body2D Body => field ??= Owner.Require<Body2D>();

    private CircleCollider2D Shape => field ??= Owner.Require<CircleCollider2D>();

    private Particles FlightTrail => field ??= Owner.Child<Particles>("fly1");

    public void Throw(Vector3 from, Vector2 force)
    {
        Owner.Teleport(from);
        (Owner.Name, Owner.LocalAngle, Owner.Active) = (InPlay, 0, true);
        Owner.RotateBy(360, Chance.Between(QuickestTurn, SlowestTurn)).Linear().Loop();
        Body.Push(force);
        FlightTrail.Play();
    }

    public void Bat(Vector3 from)
    {
        Owner.Teleport(from);
        Body.Velocity = new(BattedSpeed, Chance.Between(0, MostBattedLift));
        Shape.IsTrigger = false;
        Owner.RotateTo(Chance.Between(150, 299), BattedTurnSeconds);
        FlightTrail.Stop();
        Owner.Child<Particles>("fly2").Play();
    }

    /// <summary>Until its next throw it can neither be batted nor hurt her.</summary>
    public void Disarm() => Owner.Name = "null";

    public void PutAway()
    {
        (Owner.Name, Owner.Active, Shape.IsTrigger) = (InPlay, false, true);
        Owner.KillTweens();
    }
}
