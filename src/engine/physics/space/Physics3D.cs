namespace Bixie.Engine;

/// <summary>Answers questions about the colliders in space, as they stand now.</summary>
public static class Physics3D
{
    /// <summary>The nearest collider on a ray, or null.</summary>
    public static RayHit3D? FirstHit(Ray ray, float length = float.PositiveInfinity, LayerMask? layers = null)
    {
        RayHit3D? nearest = null;
        for (var i = 0; i < Collider3D.Running.Count; i++)
        {
            if (Cast(Collider3D.Running[i], ray, length, layers) is { } hit && !(nearest?.Distance <= hit.Distance))
                nearest = hit;
        }

        return nearest;
    }

    /// <summary>Every collider on a ray, nearest first.</summary>
    public static List<RayHit3D> CastRay(Ray ray, float length = float.PositiveInfinity, LayerMask? layers = null)
    {
        List<RayHit3D> hits = [];
        CastRay(ray, hits, length, layers);
        return hits;
    }

    /// <summary>The form for every frame: it refills the caller's list.</summary>
    public static void CastRay(Ray ray, List<RayHit3D> hits, float length = float.PositiveInfinity, LayerMask? layers = null)
    {
        hits.Clear();
        for (var i = 0; i < Collider3D.Running.Count; i++)
        {
            if (Cast(Collider3D.Running[i], ray, length, layers) is { } hit)
                hits.Add(hit);
        }

        hits.Sort(static (a, b) => (a.Distance, a.Collider.Id).CompareTo((b.Distance, b.Collider.Id)));
    }

    private static RayHit3D? Cast(Collider3D collider, in Ray ray, float length, LayerMask? layers) =>
        (layers?.Contains(collider.Owner.Layer) ?? true) && collider.Cast(ray) is { } hit && hit.Distance <= length ? hit : null;
}
