namespace Bixie.Game.Toolkit;

public sealed partial class TMCameraMoveZoom
{
    private Vector3 WayToGo => mDestPosition - Owner.Position;

    /// <summary>Negative when the ground lies behind the ray.</summary>
    private float DistanceToGround(Ray ray)
    {
        ray.Meets(Vector3.UnitY * GroundHeight, Vector3.UnitY, out var distance);
        return distance;
    }

    private Vector3? HitGround(Ray ray) => DistanceToGround(ray) is > 0 and var distance ? ray.At(distance) : null;

    /// <summary>Where a line of sight will meet the ground once the camera has arrived; the origin if it will not.</summary>
    private Vector3 GroundFromDestination(Ray sight) => HitGround(new(sight.Origin + WayToGo, sight.Direction)) ?? Vector3.Zero;

    private float WithinLimits(float distance) => distance > MaxCameraDis ? MaxCameraDis : Math.Max(distance, MinCameraDis);

    /// <summary>Slides a position along the line of sight. One under the ground comes out at the nearest limit.</summary>
    private Vector3 ClampCameraDis(Vector3 position)
    {
        var distance = DistanceToGround(new(position, Owner.Forward));
        return position + Owner.Forward * (distance - (position.Y > GroundHeight ? WithinLimits(distance) : MinCameraDis));
    }

    private void LimitMoving()
    {
        var centre = GroundFromDestination(Camera.ViewportRay(ViewCentre));
        if (!QXUtils.IsPointInPoly(new(centre.X, centre.Z), GroundRegionPolys))
            mDestPosition += FixedPointToGroundRegionEdge(centre) - centre;
    }

    private Vector3 FixedPointToGroundRegionEdge(Vector3 groundPoint)
    {
        var (outline, flat) = (GroundRegionPolys, new Vector2(groundPoint.X, groundPoint.Z));
        var (nearest, least) = (groundPoint, float.MaxValue);
        for (int i = 0, previous = outline.Length - 1; i < outline.Length; previous = i++)
        {
            QXUtils.ClosestPointOnLine(outline[i], outline[previous], flat, out var point, out var d);
            if (d < least)
                (nearest, least) = (new(point.X, GroundHeight, point.Y), d);
        }

        return nearest;
    }
}
