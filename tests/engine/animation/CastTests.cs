namespace Bixie.Engine.Tests.Animation;

public class CastTests
{
    // A slot left on a bone of its own would stay behind when the character jumps; only the ground shadow may.
    [IsolatedFact]
    public void EveryPieceOfEveryCharacterMovesWithIt()
    {
        var rigs = ContentFiles.All.Where(file => file.FullName == $"Characters/{file.Name}/{file.Name}{Rig.Ending}");
        Assert.NotEmpty(rigs);
        foreach (var rig in rigs.Select(file => Content.Load<Rig>(file.Path)))
        {
            var loose = rig.Slots.Where(slot => rig.Bones[slot.Bone].Parent == 0);
            Assert.Equal([(rig.Path, "diying")], loose.Select(slot => (rig.Path, slot.Name)));
        }
    }
}
