using static Bixie.Game.Bubble.P011Ball;

namespace Bixie.Game.Bubble;

// A ball arrives: it sticks, its neighbours jiggle, its group pops, and what hung on that falls.
public abstract partial class BubblePage
{
    private const string StickSound = "P011:p011_popReady";
    private const int JiggleRings = 2;
    private const float PopInterval = 0.05f;
    private const float PoppedSeconds = 2;
    private const float HangSeconds = 0.2f;

    /// <summary>Takes over the balls that fall, if they are not to stay with the grid.</summary>
    protected virtual SceneObject? FallNode => null;

    /// <summary>The free or taken cell in which a ball belongs that touches another at some place in the world.</summary>
    public int CellBeside(int hitIndex, Vector3 position)
    {
        var hit = (P011Ball)m_PB.ballInfosList[hitIndex].userData!;
        var way = m_BobbleNode.ToLocal(position) - hit.Owner.LocalPosition;
        return m_PB.GetNeighbourIndex(hitIndex, GetCollisionDirection(way.XY.Angle));
    }

    public void InsertDynamicBall(P011Ball ball, P011Ball hit)
    {
        var hitIndex = m_PB.GetBallInfoIndex(hit);
        if (hitIndex == PuzzleBobble.None)
            return;
        var index = CellBeside(hitIndex, ball.Owner.Position);
        if (index == PuzzleBobble.None)
        {
            Log.Warning("The ballInfosList of PB does not contain this index!");
            LoseBall(ball);
            return;
        }

        if (m_PB.ballInfosList[index].userData is null)
            Stick(ball, index);
        Common.PlaySoundEffect(StickSound);
    }

    /// <summary>Removes a thrown ball that sticks nowhere, and hands out the next.</summary>
    public virtual void LoseBall(P011Ball ball)
    {
        ball.status = BallStatus.DESTROY;
        // It lives to the end of the frame, and must not count as in play meanwhile.
        ball.Owner.SetParent(m_BobbleNode);
        ball.Owner.Destroy();
        CreateDynamicBall();
        Common.PlaySoundEffect(StickSound);
    }

    /// <summary>The ball is in its cell, and the grid's rules have been applied.</summary>
    protected abstract void OnStuck(P011Ball ball, int index);

    protected abstract void OnPopsOver();

    protected virtual void RemoveMatched(P011Ball inserted, List<P011Ball> matched)
    {
        var waiting = new Queue<P011Ball>(matched);
        Tween.After(PopInterval, PopNext);

        void PopNext()
        {
            if (!waiting.TryDequeue(out var ball))
            {
                OnPopsOver();
                return;
            }

            Pop(ball);
            Tween.After(PopInterval, PopNext);
        }
    }

    protected void LetFall(IEnumerable<object?> balls)
    {
        foreach (var ball in balls.OfType<P011Ball>())
        {
            ball.status = BallStatus.FALL;
            Tween.After(HangSeconds, () =>
            {
                ball.Drop();
                if (FallNode is not null)
                    ball.Owner.SetParent(FallNode);
            }).WithTarget(ball.Owner);
        }
    }

    private static HexSide GetCollisionDirection(float angle) => angle switch
    {
        < -150 or >= 150 => HexSide.Left,
        < -90 => HexSide.LeftDown,
        < -30 => HexSide.RightDown,
        < 30 => HexSide.Right,
        < 90 => HexSide.RightUp,
        _ => HexSide.LeftUp,
    };

    private static void Pop(P011Ball ball)
    {
        (ball.sk.Enabled, ball.Collider.Enabled) = (false, false);
        ball.Owner.Destroy(PoppedSeconds);
        Template.Instantiate($"Particles/p011_popDie{char.ToUpperInvariant(ball.tag[0])}{ball.tag[1..]}", ball.Owner);
        Common.PlaySoundEffect("P011:p011_popOut");
    }

    private void Stick(P011Ball ball, int index)
    {
        ball.status = BallStatus.INSERT;
        ball.Owner.SetParent(m_BobbleNode);
        m_PB.InsertDynamicBallInfo(ball.tag, ball, index, Callback);
        ball.Settle(CalculateBallLocalPositionByIndex(index));
        BallsCollisionAnimation(index, ball.Owner.LocalPosition);
        OnStuck(ball, index);
    }

    private void Callback(PuzzleBobble pb, string tag, object? insertObj, List<object?> matchedList, List<object?> willFallList)
    {
        var inserted = (P011Ball)insertObj!;
        List<P011Ball> matched = [.. matchedList.OfType<P011Ball>()];
        matched.ForEach(ball => ball.status = BallStatus.DESTROY);
        RemoveMatched(inserted, matched);
        LetFall(willFallList);
        foreach (var ball in matched.Where(ball => ball != inserted))
            ball.Jiggle(inserted.Owner.LocalPosition);
    }

    private void BallsCollisionAnimation(int index, Vector3 localPosition)
    {
        foreach (var near in m_PB.GetBallInfoIndexListInTheRing(index, JiggleRings).Skip(1))
        {
            if (m_PB.ballInfosList[near] is { HoldsBall: true, userData: P011Ball { status: BallStatus.INSERT } ball })
                ball.Jiggle(localPosition);
        }
    }
}
