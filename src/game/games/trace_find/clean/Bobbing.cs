namespace Bixie.Game.Clean;

/// <summary>The endless up and down of junk, loose or in a snake.</summary>
internal static class Bobbing
{
    private static readonly Vector3 Rise = new(0, 0.1f, 0);

    /// <param name="riseSeconds">A quarter of one bob.</param>
    public static Sequence Start(SceneObject node, float riseSeconds) => Tween.Sequence()
        .Append(node.MoveLocalBy(Rise, riseSeconds).Linear())
        .Append(node.MoveLocalBy(-2 * Rise, 2 * riseSeconds).Linear())
        .Append(node.MoveLocalBy(Rise, riseSeconds).Linear())
        .Loop();
}
