/*
 * Supplies the rig that the skeleton and timeline tests share. AddFiles registers an SVG drawing
 * and the rig file that gives its parts bones and animations; Show does that too and puts a doll
 * on the stage, with a hand that follows the arm.
 */
namespace Bixie.Engine.Tests.Animation;

/// <summary>A small rig, whose arm turns about a point one unit above its feet.</summary>
internal static class Doll
{
    /// <summary>
    /// Has to run before a scene names the rig. 100 units of the drawing make one unit of the
    /// scene, so the arm's pivot at y 100 lies one above the feet at y 200.
    /// </summary>
    public static void AddFiles()
    {
        Stage.AddFile("Doll.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200" data-pivot="100,200">
            <g id="body" data-pivot="100,200"><rect x="80" y="50" width="40" height="150" fill="#f00"/></g>
            <g id="body-blue" data-skin="blue" data-pivot="100,200" display="none">
              <rect x="80" y="50" width="40" height="150" fill="#00f"/></g>
            <g id="arm" data-pivot="100,100"><rect x="100" y="90" width="100" height="20" fill="#0f0"/></g>
            <g id="eyes" data-pivot="100,60"><circle cx="100" cy="60" r="5"/></g>
            <g id="eyes-shut" data-slot="eyes" data-pivot="100,60" display="none"><rect x="95" y="60" width="10" height="2"/></g>
            <g id="eyes-fancy" data-slot="eyes" data-pivot="100,60" display="none"><circle cx="100" cy="60" r="8"/></g>
            </svg>
            """);
        Stage.AddFile("Doll.rig.yaml", """
            bones: { arm: body, eyes: { parent: body, flutter: 5, spring: 1 } }
            animations:
              idle: { length: 1, loop: true, body: { squash: { wave: 0.01 } } }
              lift: { arm: { rotation: { 0: 0, 1 Linear: 90 } }, events: { 0.5: Hear lifted } }
              up: { arm: { rotation: 90 }, fade: 0.5 }
              wink: { length: 0.4, eyes: { show: { 0: shut, 0.2: worn } } }
            """);
    }

    /// <summary>
    /// The settings go between the braces of the Skeleton as they are, so several are separated by
    /// commas. The hand's offset of 100 is the length of the arm and puts it at the tip, (1, 1) at
    /// rest.
    /// </summary>
    public static Skeleton Show(string settings = "rig: Doll")
    {
        AddFiles();
        Stage.Show($$"""
            - name: doll
              Witness: {}
              Skeleton: { {{settings}} }
              children: [{ name: hand, BoneFollower: { bone: arm, offset: [100, 0] } }]
            """);
        return Scenes.Require("doll").Require<Skeleton>();
    }
}
