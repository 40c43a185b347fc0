namespace Bixie.Game.Clean;

/// <summary>The snake's head or a piece of its body: where it is on the grid, and which of its three sides shows.</summary>
public sealed class SnakeSegment(SceneObject owner, int cell)
{
    private const float TurnSeconds = 0.2f;

    private Direction facing = Direction.None;

    /// <summary>In the order of <see cref="Fill.Neighbours"/>.</summary>
    public enum Direction
    {
        None = -1,
        Left = 1,
        Up,
        Right,
        Down,
    }

    public SceneObject Owner => owner;

    /// <summary>The cell it stands on, or the one it is leaving.</summary>
    public int Index { get; set; } = cell;

    public int NextIndex { get; set; } = cell;

    public SceneObject Node => owner.Child("node");

    public Particles Sparkles => owner.Child<Particles>("p005_line");

    public void Act(string animation)
    {
        var picture = Node.Children.First(static side => side.Active).Require<Skeleton>();
        picture.Clear();
        picture.PlayThenLoop(animation, "aniRest");
    }

    /// <summary>Swings round, and then stands upright again with its other side showing.</summary>
    public void Turn(Direction direction)
    {
        var degrees = GetAngleByDirection(direction) - GetAngleByDirection(facing);
        if (degrees == 0)
            return;
        owner.RotateBy(degrees, TurnSeconds).OnComplete(() =>
        {
            owner.Angle = 0;
            Show(direction);
        });
    }

    public void Show(Direction direction)
    {
        facing = direction;
        if (direction == Direction.None)
            return;
        ShowSide(Node);
        ShowSide(owner.Child("shadownode"));
    }

    private static float GetAngleByDirection(Direction direction) => direction switch
    {
        Direction.Left => 180,
        Direction.Up => 90,
        Direction.Down => -90,
        _ => 0,
    };

    private void ShowSide(SceneObject sides)
    {
        var mark = facing switch { Direction.Down => '1', Direction.Up => '2', _ => '3' };
        var shown = sides.Children.First(side => side.Name.Contains(mark));
        foreach (var side in sides.Children)
            side.Active = side == shown;
        var scale = shown.LocalScale;
        if (facing is Direction.Left or Direction.Right)
            shown.LocalScale = scale with { X = MathF.CopySign(scale.X, facing == Direction.Left ? 1 : -1) };
    }
}
