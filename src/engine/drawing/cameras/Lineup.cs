using System.Runtime.InteropServices;

namespace Bixie.Engine;

/// <summary>Finds what a camera sees by walking the scenes, puts it in order, and lets each renderer draw.</summary>
internal sealed class Lineup
{
    /// <summary>Below this, nothing of a renderer shows.</summary>
    private const float LeastAlpha = 0.002f;

    /// <summary>Distances are compared in these steps, so that rounding errors never shuffle what stands level.</summary>
    private const float StepsPerUnit = 10000;

    /// <summary>List 0 holds what stands in no group; each sorting group has a list of its own.</summary>
    private readonly List<List<Entry>> lists = [];

    private int listsInUse;
    private Camera camera = null!;
    private Painter painter = null!;
    private Matrix4x4 worldToView;

    public void Draw(Camera camera, in Matrix4x4 worldToView, Painter painter, SceneObject? alone)
    {
        (this.camera, this.worldToView, this.painter, listsInUse) = (camera, worldToView, painter, 0);
        var outermost = new Surroundings(NewList(), painter.CurrentClip, 1);
        if (alone is not null)
        {
            Gather(alone, outermost);
        }
        else
        {
            for (var i = 0; i < Scenes.All.Count; i++)
                Gather(Scenes.All[i].Roots, outermost);
            Gather(Scenes.Lasting.Roots, outermost);
        }

        DrawInOrder(outermost.List);
        (this.camera, this.painter) = (null!, null!);
    }

    private void Gather(IReadOnlyList<SceneObject> objects, in Surroundings around)
    {
        for (var i = 0; i < objects.Count; i++)
            Gather(objects[i], around);
    }

    private void Gather(SceneObject owner, Surroundings around)
    {
        if (!owner.IsActiveInTree)
            return;
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunning)
                around = Apply(components[i], around);
        }

        if (around.Alpha < LeastAlpha)
            return;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { IsRunning: true } renderer && camera.CullingMask.Contains(owner.Layer)
                && DistanceOf(owner) is var distance && IsInRange(renderer, distance))
            {
                around.List.Add(new(renderer.DrawOrder, distance, around.List.Count, renderer, around));
            }
        }

        Gather(owner.Children, around);
    }

    // A mesh may reach into view from anywhere, and is cut to the range as it is drawn.
    private bool IsInRange(Renderer renderer, float distance) =>
        (distance >= camera.Near && distance <= camera.Far) || renderer is MeshRenderer;

    private Surroundings Apply(Component component, Surroundings around)
    {
        if (component is Opacity opacity)
            around.Alpha *= Maths.Clamp01(opacity.Alpha);
        if (component is Widget widget)
            around.Alpha *= Maths.Clamp01(widget.Alpha);
        if (component is IClipping { ClipArea: { } area } clipping)
            around.Clip = painter.AddClip(around.Clip, area, clipping.ClipRadius, component.Owner.LocalToWorld);
        if (component is not SortingGroup group)
            return around;
        var inside = around with { List = NewList() };
        around.List.Add(new(new(group.SortingLayer, group.Order), DistanceOf(group.Owner), around.List.Count, null, inside));
        return inside;
    }

    private void DrawInOrder(List<Entry> list)
    {
        list.Sort(static (a, b) => (a.Order, -a.Distance, a.Place).CompareTo((b.Order, -b.Distance, b.Place)));
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(list))
        {
            if (entry.Renderer is null)
                DrawInOrder(entry.Around.List);
            else
                Guard.Run((entry.Renderer, painter, entry.Around), static turn => TakeTurn(turn), entry.Renderer);
        }

        list.Clear();
    }

    private static void TakeTurn((Renderer Renderer, Painter Painter, Surroundings Around) turn) =>
        turn.Renderer.TakeTurn(turn.Painter, turn.Around.Clip, turn.Around.Alpha);

    private float DistanceOf(SceneObject owner) =>
        MathF.Round(Vector3.Transform(owner.LocalToWorld.Translation, worldToView).Z * StepsPerUnit) / StepsPerUnit;

    private List<Entry> NewList()
    {
        if (listsInUse == lists.Count)
            lists.Add([]);
        lists[listsInUse].Clear();
        return lists[listsInUse++];
    }

    /// <summary>What an object inherits from those above it.</summary>
    private record struct Surroundings(List<Entry> List, int Clip, float Alpha);

    /// <summary>A renderer or, without one, the group whose members are in the list of <paramref name="Around"/>.</summary>
    private readonly record struct Entry(DrawOrder Order, float Distance, int Place, Renderer? Renderer, Surroundings Around);
}
