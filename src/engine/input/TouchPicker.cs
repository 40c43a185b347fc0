namespace Bixie.Engine;

/// <summary>
/// Finds what is under a point of the screen: the frontmost collider of the frontmost camera that has one there.
/// </summary>
internal static class TouchPicker
{
    /// <summary>Widgets fainter than this take no touches.</summary>
    private const float LeastAlpha = 0.001f;

    private static IEnumerable<Camera> FrontToBack =>
        Camera.All.Where(camera => camera.Target is null).OrderByDescending(camera => (camera.Depth, camera.Id));

    /// <summary>The frontmost camera that shows an object.</summary>
    public static Camera? CameraOf(SceneObject shown) =>
        FrontToBack.FirstOrDefault(camera => camera.CullingMask.Contains(shown.Layer));

    public static SceneObject? Pick(Vector2 screenPoint, out Camera? camera)
    {
        foreach (var candidate in FrontToBack)
        {
            if (candidate.PixelRect.Contains(screenPoint) && Pick(candidate, screenPoint) is { } found)
            {
                camera = candidate;
                return found;
            }
        }

        camera = Camera.FindMain();
        return null;
    }

    // Between a flat collider and a solid one, the nearer counts.
    private static SceneObject? Pick(Camera camera, Vector2 screenPoint)
    {
        var flat = PickFlat(camera, camera.ScreenToWorld(screenPoint));
        if (Collider3D.Running.Count == 0)
            return flat;

        var ray = camera.ScreenRay(screenPoint);
        var reach = flat is not null && ray.Meets(flat.Position, Vector3.UnitZ, out var distance) ? distance : camera.Far;
        return Physics3D.CastRay(ray, reach, camera.CullingMask)
            .Where(hit => IsExposed(hit.Collider.Owner, hit.Point.XY))
            .Select(hit => ReceiverOf(hit.Collider.Owner, camera))
            .FirstOrDefault(receiver => receiver is not null) ?? flat;
    }

    // Of colliders that stand level, the one enabled last is taken.
    private static SceneObject? PickFlat(Camera camera, Vector2 point) => Collider2D.Running.Reverse()
        .Where(collider => camera.CullingMask.Contains(collider.Owner.Layer) && collider.Contains(point))
        .Select(collider => (Touched: collider.Owner, Receiver: ReceiverOf(collider.Owner, camera)))
        .Where(hit => hit.Receiver is not null && IsExposed(hit.Touched, point))
        .OrderByDescending(hit => (GroupOrderOf(hit.Touched), OrderOf(hit.Touched), -hit.Touched.Position.Z))
        .Select(hit => hit.Receiver)
        .FirstOrDefault();

    // Among widgets every collider stops a touch. In the world most are there for physics, and only count if something listens.
    private static SceneObject? ReceiverOf(SceneObject touched, Camera camera)
    {
        if (camera.Owner.Get<UICamera>() is not null || touched.Get<Widget>() is not null)
            return touched;
        return (touched.GetInParents<ITouchHandler>() as Component)?.Owner;
    }

    private static bool IsExposed(SceneObject touched, Vector2 point)
    {
        var alpha = 1f;
        for (var above = touched; above is not null; above = above.Parent)
        {
            if (above.Get<IClipping>()?.ClipArea is { } window
                && !window.Contains(above.ToLocal(point.WithZ(above.Position.Z)).XY))
                return false;
            alpha *= (above.Get<Panel>()?.Alpha ?? 1) * (above.Get<Widget>()?.Alpha ?? 1);
        }

        return alpha >= LeastAlpha;
    }

    private static DrawOrder GroupOrderOf(SceneObject touched) =>
        touched.GetInParents<SortingGroup>() is { } group ? new(group.SortingLayer, group.Order) : OrderOf(touched);

    private static DrawOrder OrderOf(SceneObject touched) =>
        (touched.Get<Renderer>() ?? touched.GetInChildren<Renderer>() ?? touched.GetInParents<Widget>())?.DrawOrder
        ?? touched.GetInParents<Panel>()?.OrderAt(0)
        ?? new(SortingLayer.Default, 0);
}
