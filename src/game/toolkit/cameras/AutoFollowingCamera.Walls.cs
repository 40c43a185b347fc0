namespace Bixie.Game.Toolkit;

public sealed partial class AutoFollowingCamera
{
    private const float StepDegrees = 2;
    private const int MostSteps = 360;

    /// <summary>From the look point, level, to the nearest wall; the largest number if there is none.</summary>
    public float CalcDistanceTargetToBoundary(float? angle = null) =>
        Physics3D.FirstHit(new(LookPoint, Outwards(angle ?? Angle)), layers: BoundaryLayer)?.Distance ?? float.MaxValue;

    /// <summary>Turns a view that a wall blocks away from it, in steps, to the first angle that is free.</summary>
    public float FixAngle(float angle, float threshold)
    {
        if (WallAt(angle) is not { } wall)
            return angle;
        var step = QXUtils.CalcIncludedAngle(-OrbitOffset(angle), wall.Normal) > 0 ? threshold : -threshold;
        for (var steps = 1; steps <= MostSteps; steps++)
        {
            if (!IsBlocked(angle + steps * step))
                return angle + steps * step;
        }

        return angle;
    }

    /// <summary>Stops a swipe of <paramref name="moveX"/> degrees, which has led to an angle, at its last free step.</summary>
    public float FixAngle(float angle, float moveX, float threshold)
    {
        var before = angle - moveX;
        if (IsBlocked(before))
            return FixAngle(before, threshold);

        var step = moveX > 0 ? threshold : -threshold;
        for (var steps = 1; steps <= MostSteps; steps++)
        {
            var lastFree = before + (steps - 1) * step;
            if (Math.Abs(steps * step) > Math.Abs(moveX))
                return IsBlocked(angle) ? lastFree : angle;
            if (IsBlocked(before + steps * step))
                return lastFree;
        }

        return before;
    }

    private bool IsBlocked(float angle) => WallAt(angle) is not null;

    private RayHit3D? WallAt(float angle) => Physics3D.FirstHit(new(LookPoint, OrbitOffset(angle)), Distance, BoundaryLayer);

    private Vector3 PlaceWithinWalls()
    {
        var offset = OrbitOffset(Angle);
        return Physics3D.FirstHit(new(LookPoint, offset), offset.Length(), BoundaryLayer)?.Point ?? LookPoint + offset;
    }
}
