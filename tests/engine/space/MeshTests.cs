/*
 * Draws meshes, textures and triangles into pictures and checks single points of them against
 * colours worked out beforehand. The floor test ties three things together for the same point: the
 * drawn pixel, the hit of a ray and the way from world to screen and back. The other tests read a
 * picture with Seen or Quarters from Pictures, so their expected values depend on where those
 * helpers look.
 */
using static Bixie.Engine.Tests.Pictures;

namespace Bixie.Engine.Tests;

public class MeshTests
{
    [IsolatedFact]
    public void AFloorThatRunsBehindTheCameraShowsItsTextureWhereRaysSayItIs()
    {
        Load("flag");
        Stage.Show("""
            - { name: eye, at: [0, 2, -6], rotation: [20, 10, 0], Camera: { fieldOfView: 60, background: white } }
            - name: floor
              at: [0, 0, -8]
              MeshRenderer:
                mesh: { floor: 40 }
                material: { shader: Unlit/Transparent Colored, texture: Art/frame, textureRepeat: 10 }
              MeshCollider3D:
            """);
        var picture = Surface.Capture();
        // The floor covers x from -20 to 20 and z from -28 to 12, and ten repeats make each tile 4
        // wide. The picture changes colour a quarter into a tile, at x = 1 and z = -3, and the
        // points lie 0.15 to either side of these edges, so a small error in perspective swaps a
        // colour.
        foreach (var (x, z, color) in new[] { (0.85f, -2f, Red), (1.15f, -2f, Blue), (2f, -2.85f, Blue), (2f, -3.15f, Red) })
        {
            var point = Camera.Main.WorldToScreen(new(x, 0, z));
            var hit = Physics3D.FirstHit(Camera.Main.ScreenRay(point.XY))!.Value;
            Assert.Equal(color, picture.Hex((int)point.X, (int)point.Y));
            Assert.True(Vector3.Distance(hit.Point, new(x, 0, z)) < 0.001f);
            Assert.True(Vector3.Distance(hit.Point, Camera.Main.ScreenToWorld(point)) < 0.001f);
            // The texture point of a hit runs from 0 to 1 over the whole floor and leaves the
            // repeat out: x = 2 gives 22 / 40 = 0.55.
            Assert.True(Vector2.Distance(hit.TexturePoint, new Vector2(x + 20, z + 28) / 40) < 0.001f);
        }
    }

    [IsolatedFact]
    public void OnlyTheFrontOfAMeshShowsEvenInAMirror()
    {
        Show("""
            - { name: front, at: [-2, 0], MeshRenderer: { mesh: { quad: 1 } } }
            - { name: back, rotation: [0, 180, 0], MeshRenderer: { mesh: { quad: 1 } } }
            - { name: mirrored, at: [2, 0], scale: [-1, 1, 1], MeshRenderer: { mesh: { quad: 1 } } }
            """);
        // Black means that nothing was drawn. A negative scale turns the winding of the triangles
        // round, so the mirrored quad shows only if the culling takes that into account.
        Assert.Equal([false, true, false], new[] { -2, 0, 2 }.Select(x => Seen(x, 0) == Black));
    }

    [IsolatedFact]
    public void AProgramMixesTheMaterialsTexturesAndFollowsTheirChanges()
    {
        var (material, strokes) = (Material.Of("Custom/CanvasCleanEffect"), new Texture(100, 100));
        var target = new Texture(1, 1);
        target.Clear(new(0, 1, 0));
        material.SetTexture("_TargetTex", target);
        material.SetTexture("_DrawTex", strokes);
        material.SetNumber("_BeginDraw", 1);
        // Each call paints anew with the same material object, so a later picture differs only by
        // what was changed on the material or its textures in between.
        string[] Shown() => Painted(painter =>
        {
            painter.Use(material);
            painter.DrawTexture(Load("flag").ToTexture(), new(0, 0, 100, 100), Color.White);
        }).Quarters();

        Assert.Equal([Red, Blue, Red, Black], Shown());
        // The third quarter is the one near the origin, where this pixel lies.
        strokes.SetPixel(25, 25, Color.White);
        Assert.Equal([Red, Blue, Green, Black], Shown());
        // The copy gets its own number and is then dropped, while the original keeps _BeginDraw at
        // 1 for the last picture.
        material.Copy().SetNumber("_BeginDraw", 0);
        material.SetNumber("_IsBlendToTarget", 1);
        Assert.Equal([Green, Green, Green, Green], Shown());
    }

    [IsolatedFact]
    public void PlainTrianglesTakeTheColoursOfTheirCorners()
    {
        Color[] colors = [new(1, 0, 0), new(1, 0, 0), new(1, 0, 0)];
        // The point (25, 25) lies inside, as its sum of 50 is below 90, while (75, 25) with 100
        // lies beyond the slanted edge.
        var picture = Painted(painter => painter.DrawTriangles([new(0, 0), new(90, 0), new(0, 90)], colors));
        Assert.Equal([Black, Black, Red, Black], picture.Quarters());
    }
}
