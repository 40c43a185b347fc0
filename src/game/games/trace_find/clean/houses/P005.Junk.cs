/*
 * Animates one cell of a room with tweens and keeps no state in the page itself. Pick and Link
 * light a cell and start its bob, and Drop undoes that. In the sweep, JunkFly ends the bob and
 * throws the pieces at the can, and RaiseDust marks each landing. A bob must start before it is
 * stopped, and TrashOpen must come before TrashClose, because each start saves the pose that its
 * end restores.
 */
namespace Bixie.Game.Clean;

// The junk floats while it is on the path, and tumbles into the trash can when Bixie comes by.
public sealed partial class P005
{
    private const string ClatterSound = "P005:p005_3";
    private const float BobSeconds = 0.5f;
    private const float ScatterSeconds = 0.4f;
    private const float GatherSeconds = 0.6f;
    private const float ShrinkSeconds = 0.6f;
    private const float ScatterReach = 1.5f;
    private const float MostSpin = 1080;
    private const float DustSeconds = 2;
    private const float LidHeight = 1.5f;
    private const float LidSeconds = 0.1f;

    private static void Link(SceneObject cell)
    {
        Pick(cell);
        Common.PlaySoundEffect("P005:p005_link");
    }

    private static void Pick(SceneObject cell)
    {
        LightBox(cell, isOnPath: true);
        JunkFloatUpOrDown(cell);
    }

    private static void Drop(SceneObject cell)
    {
        LightBox(cell, isOnPath: false);
        StopJunkFloatUpOrDown(cell);
    }

    /// <summary>
    /// The bob and the shadow's loop both carry the cell as their id, so one Tween.Kill(cell) ends
    /// them together. Starting twice without a stop would save a place in mid-bob as the resting
    /// one.
    /// </summary>
    private static void JunkFloatUpOrDown(SceneObject cell)
    {
        var (node, shadow) = (cell.Child("node"), cell.Child("shadow"));
        var size = shadow.LocalScale;
        node.SaveCurrentLocalPosition();
        shadow.SaveCurrentLocalScale();
        Bobbing.Start(node, BobSeconds).WithId(cell);
        // One round lasts 0.5 + 1 + 0.5 = 2 s and ends at the size it began with, so the loop
        // repeats without a jump.
        Tween.Sequence(cell)
            .Append(shadow.ScaleTo(size * 0.9f, BobSeconds).Linear())
            .Append(shadow.ScaleTo(size * 1.1f, 2 * BobSeconds).Linear())
            .Append(shadow.ScaleTo(size, BobSeconds).Linear())
            .Loop();
        cell.Child<Particles>("p005_line").Play();
    }

    private static void StopJunkFloatUpOrDown(SceneObject cell)
    {
        var (node, shadow) = (cell.Child("node"), cell.Child("shadow"));
        Tween.Kill(cell);
        node.LocalPosition = node.GetSavedLocalPositon();
        shadow.LocalScale = shadow.GetSavedLocalScale();
        cell.Child<Particles>("p005_line").Stop();
    }

    private static void TrashOpen(SceneObject can)
    {
        var lid = can.Child("trash2b");
        lid.SaveCurrentLocalPosition();
        lid.MoveLocalYTo(LidHeight, LidSeconds);
        Common.PlaySoundEffect("P005:p005_1");
    }

    private static void TrashClose(SceneObject can)
    {
        var lid = can.Child("trash2b");
        lid.MoveLocalTo(lid.GetSavedLocalPositon(), LidSeconds);
        Common.PlaySoundEffect("P005:p005_2");
        Common.StopSoundEffect(ClatterSound);
    }

    private void JunkFly(SceneObject cell, Vector3 mouth)
    {
        var node = cell.Child("node");
        StopJunkFloatUpOrDown(cell);
        cell.Child("shadow").Active = false;
        // The pile needs 0.4 + 0.6 = 1 s to reach the mouth. Its pieces spread and return to its
        // centre in the same time, so they meet just as it arrives.
        node.MoveTo(mouth, ScatterSeconds + GatherSeconds);
        foreach (var (number, piece) in node.Children.Index())
        {
            var aside = new Vector3(Chance.Between(-ScatterReach, ScatterReach), Chance.Between(-ScatterReach, ScatterReach), 0);
            piece.RotateBy(Chance.Between(-MostSpin, MostSpin), ScatterSeconds + GatherSeconds);
            Tween.Sequence()
                .Append(piece.MoveLocalTo(aside, ScatterSeconds).Eased(Ease.OutCirc))
                .Append(piece.MoveLocalTo(Vector3.Zero, GatherSeconds).Eased(Ease.InCirc))
                .Call(() => RaiseDust(mouth, clatters: number == 0))
                .Append(piece.ScaleTo(0, ShrinkSeconds).Eased(Ease.InQuad));
        }
    }

    /// <summary>
    /// Runs once for each piece, but only piece 0 asks for the clatter, so a pile makes one noise
    /// however many pieces it has.
    /// </summary>
    private void RaiseDust(Vector3 mouth, bool clatters)
    {
        var dust = Template.Instantiate("Particles/p005_trash", Art);
        dust.Position = mouth;
        dust.Destroy(DustSeconds);
        if (clatters)
            Common.PlaySoundEffectUnlessPlaying(ClatterSound);
    }
}
