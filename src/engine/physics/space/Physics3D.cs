using System.Runtime.CompilerServices;

namespace Bixie.Engine;

/// <summary>Moves the bodies in space 50 times a second, and answers questions about colliders as they stand now.</summary>
public static class Physics3D
{
    internal static readonly List<Body3D> Bodies = [];

    private static Solver3D? solver;

    public static Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Made when the first body needs it, and let go after the last.</summary>
    internal static Solver3D Solver => solver ??= new();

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

    internal static void Step()
    {
        if (Bodies.Count > 0 || solver is not null)
            MoveBodies();
    }

    // Compiled into its caller, this would load the physics library in every scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void MoveBodies()
    {
        if (Bodies.Count > 0)
        {
            Solver.Step();
        }
        else
        {
            solver?.Dispose();
            solver = null;
        }
    }

    private static RayHit3D? Cast(Collider3D collider, in Ray ray, float length, LayerMask? layers) =>
        (layers?.Contains(collider.Owner.Layer) ?? true) && collider.Cast(ray) is { } hit && hit.Distance <= length ? hit : null;
}
