/*
 * Casts rays and touches through rows of colliders set up along the z axis, where the expected
 * distances can be read off the positions and sizes. The first test asks Physics3D directly, the
 * second goes through the camera and Pointer, which also looks at flat colliders and at who
 * listens.
 */
namespace Bixie.Engine.Tests;

public class RayTests
{
    [IsolatedFact]
    public void RaysMeetEachKindOfSolidNearestFirstButNotFromInside()
    {
        // The turned box reaches from 2.5 to 4.5, because its offset turns with it and adds 0.5 to
        // z. The ball takes its largest scale, so its radius is 1 and its front at 5. The ray
        // starts inside "around", passes "beside" by half a unit, and "gone" has no size, so none
        // of them is hit.
        Stage.Show("""
            - { name: mesh, at: [0, 0, 12], scale: 2, MeshCollider3D: { mesh: { box: 1 } } }
            - { name: sheet, at: [0, 0, 9], layer: UI, BoxCollider3D: [5, 5, 0] }
            - { name: ball, at: [0, 0, 6], scale: [1, 2, 1], SphereCollider3D: 0.5 }
            - { name: box, at: [0, 0, 3], rotation: [0, 90, 0], BoxCollider3D: { size: [2, 1, 1], offset: [-0.5, 0, 0] } }
            - { name: around, BoxCollider3D: 1, SphereCollider3D: 1, MeshCollider3D: { mesh: { ball: 1 } } }
            - { name: beside, at: [1, 0, 2], BoxCollider3D: 1, SphereCollider3D: 0.5, MeshCollider3D: { mesh: { box: 1 } } }
            - { name: gone, at: [0, 0, 1], scale: 0, BoxCollider3D: , SphereCollider3D: , MeshCollider3D: { mesh: { box: 1 } } }
            """);
        // The direction has length 3 on purpose: distances and the length limit count in world
        // units, so a limit of 2 ends before the box at 2.5.
        var ray = new Ray(Vector3.Zero, new(0, 0, 3));
        var hits = Physics3D.CastRay(ray);

        Assert.Equal([("box", 2.5f), ("ball", 5), ("sheet", 9), ("mesh", 11)],
            hits.Select(hit => (hit.Collider.Owner.Name, MathF.Round(hit.Distance, 3))));
        Assert.All(hits, hit => Assert.Equal(-1, hit.Normal.Z, 3));
        Assert.Equal("sheet", Physics3D.FirstHit(ray, layers: Layer.UI)?.Collider.Owner.Name);
        Assert.Null(Physics3D.FirstHit(ray, length: 2));
    }

    [IsolatedFact]
    public void ATouchGoesToTheNearestListenerBeItFlatOrSolid()
    {
        Stage.Show("""
            - { name: eye, at: [0, 0, -10], Camera: { fieldOfView: 60 } }
            - { name: glass, at: [0, 0, -5], BoxCollider3D: [20, 20, 0] }
            - { name: wall, at: [0, 0, 3], BoxCollider3D: [20, 20, 1], Ear: }
            - { name: card, BoxCollider2D: [6, 1], Ear: }
            - { name: ball, at: [0, 0, -2], SphereCollider3D: 1, Ear: }
            """);
        // The glass is nearest but has no Ear, so it is passed over. At 2.9 the ray misses the
        // ball and meets the card, which ends at 3, and at 3.1 only the wall is left.
        Assert.Equal(["ball", "card", "wall"],
            new[] { 0, 2.9f, 3.1f }.Select(x => Pointer.ObjectAt(Camera.Main.WorldToScreen(new(x, 0, 0)).XY)?.Name));
    }
}
