namespace Bixie.Game.Clean;

// Bixie's flights. She always looks the way she goes.
public abstract partial class CleanPage
{
    protected const float CruiseSpeed = 5;
    protected const float DashSpeed = 10;

    // At least her happy hop: the content check holds it to her rig.
    internal const float HappySeconds = 1.2833333f;

    public SceneObject m_BixiePosition = null!;

    private Vector3 m_BixieLastPosition;

    protected Skeleton Heroine { get; private set; } = null!;

    protected override void Update()
    {
        Face(m_BixiePosition.Position.X - m_BixieLastPosition.X);
        m_BixieLastPosition = m_BixiePosition.Position;
    }

    protected void Face(float towardX)
    {
        // A flight straight up or down may stray sideways by a rounding error.
        const float Least = 0.0001f;
        var scale = Heroine.Owner.LocalScale;
        if (MathF.Abs(towardX) > Least)
            Heroine.Owner.LocalScale = scale with { X = MathF.CopySign(scale.X, towardX) };
    }

    protected Motion FlyTo(Vector3 goal, float speed) =>
        m_BixiePosition.MoveTo(goal, Vector3.Distance(m_BixiePosition.Position, goal) / speed).Linear();

    /// <summary>From the start of the drawn path, where she is, to its end.</summary>
    protected void BixieFlyAlongPath(Action<SceneObject> onCell, Action callback)
    {
        var path = Board.Path;
        onCell(path[0]);
        var flight = Tween.Sequence().OnComplete(callback);
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            var seconds = Vector3.Distance(from.Position, to.Position) / DashSpeed;
            flight.Append(m_BixiePosition.MoveTo(to.Position, seconds).Linear()).Call(() => onCell(to));
        }
    }

    protected void BixieHappy(Action callback)
    {
        Heroine.PlayThenLoop("aniHappy", "aniIdle");
        Tween.After(HappySeconds, callback);
    }

    protected void BixieFlyOut(Vector3 goal)
    {
        Heroine.Play("aniSpeedUp", loop: true);
        FlyTo(goal, CruiseSpeed).OnComplete(FinishGame);
    }
}
