/*
 * Checks what characters wear and how their shadows fade, reading the result from the attachment
 * names in the slots of the skeleton. A model dresses itself in the first frame after it is made,
 * so Spawn runs one frame before handing it over. Clothing choices go through Preferences, which
 * lets a test look at them directly or across a Stage.Restart.
 */
namespace Bixie.Game.Tests;

public class CharacterTests
{
    private const string Shadow = "clothes/diying/diying";

    [IsolatedFact]
    public void BixieStartsInHerOwnClothesAndKeepsWhatSheIsGiven()
    {
        var bixie = Spawn<BixieModel>("Bixie");
        Assert.Equal("clothes/body01/cloth01_body01", Worn(bixie, "body01"));
        Assert.Equal("clothes/item/item00_item", Worn(bixie, "item"));

        bixie.ChangeCloth("hat", 3);
        bixie.ChangeCloth("item", 2);

        Stage.Restart(static () =>
        {
            var again = Spawn<BixieModel>("Bixie");
            Assert.Equal(("clothes/hat/hat03_hat", "clothes/item/item02_item"), (Worn(again, "hat"), Worn(again, "item")));
        });
    }

    [IsolatedFact]
    public void AGameCanKeepHerHandFreeWithoutLosingHerItem()
    {
        Preferences.SetInt("bixie_itemNo", 4);
        var bixie = Template.Instantiate("Characters/Bixie").Require<BixieModel>();
        // Set before the first frame, which is why Spawn cannot be used here: it would run that
        // frame before the flag could be changed. The stored 4 must stay stored although item00 is
        // worn.
        bixie.isLoadItem = false;
        Stage.Frames(1);

        Assert.Equal("clothes/item/item00_item", Worn(bixie, "item"));
        Assert.Equal(4, Preferences.GetInt("bixie_itemNo"));
    }

    [IsolatedFact]
    public void EveryCallerWearsTheOutfitOfTheCall()
    {
        GameManager.Instance.CurrentModelCloth = 2;
        foreach (var name in GamePair.All.Select(pair => pair.Caller.ToString()))
        {
            var caller = Spawn<NpcModel>(name);
            // Empty slots become "" so that the Contains checks below can run over the whole list.
            var worn = caller.Owner.Require<Skeleton>().Slots.Select(slot => slot.Attachment?.Name ?? "").ToList();

            Assert.Contains(worn, piece => piece.Contains("/cloth02_"));
            Assert.DoesNotContain(worn, piece => piece.Contains("/cloth03_"));
            // Wearing the outfit of the call also stores its number, under the model's own name.
            Assert.Equal(2, Preferences.GetInt($"{caller.GetModelNameStr()}_No"));

            caller.WearSunGlass();
            Assert.Equal(("clothes/maozi/clothes000", "clothes/glass/glass01"), (Worn(caller, "maozi"), Worn(caller, "glass")));
        }
    }

    [IsolatedFact]
    public void TheShadowFadesOutAndALaterShowWinsOverTheFade()
    {
        var dragon = Spawn<NpcModel>("Dragon");
        var slot = dragon.Owner.Require<Skeleton>().FindSlot("diying")!;

        dragon.HideShadow();
        // The fade takes about half a second: alpha is near 0.5 after 0.25 s, and at 0.55 s the
        // attachment itself is gone.
        Stage.Run(0.25f);
        Assert.Equal(0.5f, slot.Alpha, 0.05f);
        Stage.Run(0.3f);
        Assert.Null(slot.Attachment);

        dragon.HideShadow();
        // Shown in the same frame as it was hidden, so the fade has only just begun. One second is
        // longer than a whole fade, which proves that it cannot take the shadow away afterwards.
        dragon.ShowShadow(isWithAni: false);
        Stage.Run(1);
        Assert.Equal((Shadow, 1f), (slot.Attachment?.Name, slot.Alpha));
    }

    private static T Spawn<T>(string name) where T : NpcBase
    {
        var model = Template.Instantiate($"Characters/{name}").Require<T>();
        Stage.Frames(1);
        return model;
    }

    private static string? Worn(NpcBase model, string slot) => model.Owner.Require<Skeleton>().FindSlot(slot)!.Attachment?.Name;
}
