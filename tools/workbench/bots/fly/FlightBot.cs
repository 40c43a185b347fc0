using Bixie.Game.Fly;

namespace Bixie.Workbench.Bots.Fly;

/// <summary>Keeps a finger on Bixie, and after every look at the sky drags her to the place it has chosen.</summary>
public abstract class FlightBot : PageBot
{
    private Vector2 goal;

    protected FlyBixieBase Heroine { get; private set; } = null!;

    protected Vector2 Here => Heroine.Center.Position.XY;

    protected override IEnumerable<Wait> Play()
    {
        Heroine = Page<FlyBixieBase>();
        Do(Steer());
        while (true)
        {
            yield return React();
            if (Heroine.CanBeSteered)
                goal = OnScreen(Choose(errs: Errs()));
        }
    }

    /// <summary>Where in the world Bixie should be.</summary>
    protected abstract Vector2 Choose(bool errs);

    private static Vector2 OnScreen(Vector2 point) => Aim.World(point).Point;

    private IEnumerable<Wait> Steer()
    {
        while (true)
        {
            yield return Wait.Until(() => Heroine.CanBeSteered);
            goal = OnScreen(Here);
            yield return Finger.Press(Aim.World(Here));
            while (Heroine.CanBeSteered && Pointer.Find(Touch.MouseId) is not null)
            {
                Finger.Steer(goal);
                yield return Wait.Frame;
            }

            yield return Finger.Release();
        }
    }
}
