namespace Bixie.Game.Core;

/// <summary>One of the townsfolk, dressed from head to foot in one of their numbered outfits.</summary>
public class NpcModel : NpcBase
{
    private const int Outfits = 3;

    private static readonly string[] allSlotName =
    [
        "armys", "armzs", "body", "body01", "body02", "handy", "handz", "hujian", "legy", "legz", "maozi", "eye", "hair", "mouth",
        "nose", "footy", "footz", "maozi01", "maozi02", "body03", "arml", "armr", "legl", "legr", "toushi", "shoer", "shoel",
    ];

    public void ChangeCloth(int clothNo)
    {
        changeScript.ChangeTexture(allSlotName, [.. allSlotName.Select(slot => $"clothes/{slot}/cloth{clothNo:00}_{slot}")]);
        Preferences.SetInt($"{GetModelNameStr()}_No", clothNo);
    }

    /// <summary>A caller wears the same outfit from the phone call to the end of the battle.</summary>
    public override void LoadCloth()
    {
        if (GameManager.Instance.CurrentModelCloth is not 0 and var outfit)
            ChangeCloth(outfit);
        else
            RandomChange();
    }

    public void RandomChange() => ChangeCloth(Chance.Between(1, Outfits));

    [Callable]
    public void WearSunGlass()
    {
        TakeOffHat();
        changeScript.ChangeTexture("glass", "clothes/glass/glass01");
    }

    [Callable]
    public void TakeOffHat()
    {
        changeScript.ChangeTexture("maozi", "clothes/maozi/clothes000");
        changeScript.ChangeTexture("hat", "clothes/hat/clothes000");
    }
}
