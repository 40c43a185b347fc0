namespace Bixie.Game.Framework;

public static partial class QXUtils
{
    private static readonly List<RayHit3D> RayHits = [];

    /// <summary>
    /// Whether a camera's line of sight through a screen point hits an object's 3D collider: before any other or, with
    /// <paramref name="rayCastAll"/>, anywhere along it.
    /// </summary>
    public static bool IsScreenPointHitGameObject(
        Vector3 screenPt, SceneObject go, Camera? camera, out RayHit3D hitInfo, bool rayCastAll)
    {
        hitInfo = default;
        if (camera is null)
            return false;

        Physics3D.CastRay(camera.ScreenRay(screenPt.XY), RayHits);
        try
        {
            foreach (var hit in RayHits)
            {
                var isWanted = hit.Collider.Owner == go;
                if (isWanted || !rayCastAll)
                {
                    hitInfo = hit;
                    return isWanted;
                }
            }

            return false;
        }
        finally
        {
            // The list is shared, and must not keep what it hit once its page has been left.
            RayHits.Clear();
        }
    }
}
