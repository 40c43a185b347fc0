/*
 * Builds small scenes from text, lets the physics run for a set time and compares positions and
 * speeds with values worked out by hand. Every test finds its bodies by the names given in the
 * scene text, mostly through Body. The tolerances leave room for the solver and for a fixed step
 * more or less.
 */
namespace Bixie.Engine.Tests;

public class Body3DTests
{
    [IsolatedFact]
    public void EveryShapeComesToRestOnTheFloorAndFallsWhenThatGoes()
    {
        // Each shape has its lowest point 1 below its body's position, so one height fits them
        // all: the turned box has half of its length 2, the ball 0.5 times scale 2, and the stilt
        // its foot's 0.5 plus half of the foot's size. Change a size and the expected 1 no longer
        // holds.
        Stage.Show("""
            - { name: floor, MeshCollider3D: { mesh: { floor: 40 } } }
            - { name: box, at: [-4, 3], rotation: 90, scale: [2, 1, 1], BoxCollider3D: 1, Body3D: }
            - { name: ball, at: [0, 3], scale: 2, SphereCollider3D: 0.5, Body3D: }
            - { name: hull, at: [4, 3], MeshCollider3D: { mesh: { box: 2 } }, Body3D: }
            - { name: stilt, at: [8, 3], Body3D: , children: [{ name: foot, at: [0, -0.5], BoxCollider3D: 1 }] }
            """);
        Stage.Run(3);
        Assert.All(Scenes.FindAll<Body3D>(), body => Assert.Equal(1, body.Owner.Position.Y, 0.03f));
        Assert.Equal(0.5f, Body("stilt").CenterOfMass.Y, 0.03f);

        Scenes.Require("floor").Destroy();
        Stage.Run(1);
        Assert.All(Scenes.FindAll<Body3D>(), body => Assert.Equal(-9.81f, body.Velocity.Y, 0.4f));
    }

    [IsolatedFact]
    public void APushCountsByItsKindAndTurnsTheBodyWhenOffCentre()
    {
        Stage.Show("- { name: box, BoxCollider3D: 1, Body3D: { mass: 2, hasGravity: false, spinDrag: 0 } }");
        var body = Body("box");
        // A force and an acceleration act for one fixed step of 0.02 seconds, however many frames
        // follow: 10 / 2 * 0.02 = 0.1 and 10 * 0.02 = 0.2. The other two kinds act at once, and
        // only the impulse is divided by the mass.
        foreach (var (kind, gain) in new[]
            { (PushKind.Force, 0.1f), (PushKind.Acceleration, 0.2f), (PushKind.Impulse, 5), (PushKind.VelocityChange, 10) })
        {
            body.Velocity = Vector3.Zero;
            body.Push(new(10, 0, 0), kind: kind);
            Stage.Frames(5);
            Assert.Equal(gain, body.Velocity.X, 0.001f);
        }

        // The turning impulse is 0.5 * 1, and a unit cube of mass 2 has an inertia of 1/3, which
        // gives 1.5 radians a second. Spin is in degrees, about 86 a second, hence some 43 degrees
        // after half a second.
        body.Push(Vector3.UnitY, body.CenterOfMass + new Vector3(0.5f, 0, 0), PushKind.Impulse);
        Stage.Run(0.5f);
        Assert.Equal(float.RadiansToDegrees(1.5f), body.Spin.Z, 0.5f);
        Assert.InRange(body.Owner.Angle, 40, 45);
    }

    [IsolatedFact]
    public void MaterialsDecideHowItSlidesAndBounces()
    {
        Stage.Show("""
            - { name: floor, at: [0, -0.5], BoxCollider3D: [100, 1, 100] }
            - { name: rough, at: [0, 0.5, -3], BoxCollider3D: 1, Body3D: { velocity: [3, 0] } }
            - name: icy
              at: [0, 0.5]
              BoxCollider3D: { material: { friction: 0, takesLeast: true } }
              Body3D: { velocity: [3, 0] }
            - { name: bouncy, at: [0, 5.5, 3], SphereCollider3D: { material: { bounce: 1 } }, Body3D: }
            """);
        // The ball's first bounce ends the wait, after about a second, which is also the time the
        // rough box has to stop. A fall of about 5 ends near 9.9, and roughly half of that comes
        // back.
        Stage.RunUntil(() => Body("bouncy").Velocity.Y > 0, timeout: 2);
        Assert.InRange(Body("bouncy").Velocity.Y, 4, 5.5f);
        Assert.Equal(0, Body("rough").Velocity.X, 0.01f);
        Assert.Equal(3, Body("icy").Velocity.X, 0.01f);
    }

    private static Body3D Body(string name) => Scenes.Require(name).Require<Body3D>();
}
