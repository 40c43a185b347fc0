/*
 * Checks two ways of putting loose pictures on skeleton slots. SkeletonAttachmentChange swaps a
 * single slot's picture and can restore the slot's own attachment, while SkeletonMixAndMatch
 * repacks what the skeleton shows into one runtime atlas. The Bixie helper adds the component
 * under test only after the model has had a frame to dress.
 */
namespace Bixie.Game.Tests;

public class PictureSwapTests
{
    [IsolatedTheory]
    [InlineData("body01")]
    [InlineData("body03")]
    public void ASlotShowsOnePictureAfterAnotherAndGetsItsOwnBack(string slotName)
    {
        var (swap, skeleton) = Bixie<SkeletonAttachmentChange>();
        var slot = skeleton.FindSlot(slotName)!;
        var (own, second) = (slot.Attachment, new Texture(4, 4));

        swap.ChangeTexture(slotName, new Texture(4, 4));
        var material = slot.Attachment!.Material!;
        // Names and pictures pair up by position. An unknown slot is passed over without stopping
        // those after it, and the second picture reuses the first one's material.
        swap.ChangeTexture(["nowhere", slotName], [null, second.Sprite]);
        swap.UpdateRenderQuene(10);
        Assert.Equal((material, second, 10), (slot.Attachment.Material, material.Texture, material.Queue));

        // Null on a swapped slot restores its own attachment. The swapped material is then out of
        // use, so its queue stays at 10 when 20 is asked for.
        swap.ChangeTexture(slotName, null);
        swap.UpdateRenderQuene(20);
        Assert.Equal((own, 10), (slot.Attachment, material.Queue));

        // Null again, now that the slot shows its own attachment, leaves a picture that is
        // transparent in the middle.
        swap.ChangeTexture(slotName, null);
        Assert.Equal(0, slot.Attachment!.Sprite.AlphaAt(new(0.5f)));
    }

    [IsolatedFact]
    public void LooseSpritesAddUpInOnePackedTexture()
    {
        var (mix, skeleton) = Bixie<SkeletonMixAndMatch>();

        mix.ChangeTexture(["body01", "nowhere"], [new Texture(30, 20).Sprite, null]);
        mix.ChangeTexture(["body02"], [null]);

        Assert.Equal(new Vector2(30, 20), skeleton.FindSlot("body01")!.Attachment!.Area.Size);
        Assert.Equal(0, skeleton.FindSlot("body02")!.Attachment!.Sprite.AlphaAt(new(0.5f)));
        // The face was never changed, yet it too draws from the runtime atlas.
        Assert.All(["body01", "face"],
            slot => Assert.Same(mix.runtimeAtlas, skeleton.FindSlot(slot)!.Attachment!.Sprite.Texture));
    }

    private static (T, Skeleton) Bixie<T>() where T : Component, new()
    {
        var bixie = Template.Instantiate("Characters/Bixie");
        Stage.Frames(1);
        return (bixie.Add<T>(), bixie.Require<Skeleton>());
    }
}
