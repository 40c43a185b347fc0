namespace Bixie.Game.Run;

/// <summary>The endless landscape: three layers at three speeds, each of two tiles that leapfrog.</summary>
public sealed class RunParallax(SceneObject art)
{
    private const float TileWidth = 20;

    private readonly (SceneObject Tile, float Pace)[] tiles =
    [
        (art.Descendant("fast1"), 1), (art.Descendant("fast2"), 1),
        (art.Descendant("slow1_1"), 0.9f), (art.Descendant("slow1_2"), 0.9f),
        (art.Descendant("slow2_1"), 0.7f), (art.Descendant("slow2_2"), 0.7f),
    ];

    public void Step(float runSpeed)
    {
        foreach (var (tile, pace) in tiles)
            tile.Position -= Vector3.UnitX * (runSpeed * pace);

        // A tile lands against its twin, not on a fixed spot, or what it overshot by would open as a gap.
        for (var i = 0; i < tiles.Length; i++)
        {
            var (tile, twin) = (tiles[i].Tile, tiles[i ^ 1].Tile);
            if (tile.LocalPosition.X <= -TileWidth)
                tile.TeleportLocal(twin.LocalPosition + Vector3.UnitX * TileWidth);
        }
    }
}
