namespace Bixie.Game.Core;

/// <summary>The heroine. She is dressed group by group, and wears the player's choice wherever she appears.</summary>
public sealed class BixieModel : NpcBase
{
    private const string ItemGroup = "item";
    private const int TestCostumes = 8;

    private static readonly OrderedDictionary<string, string[]> m_typeDic = new()
    {
        ["cloth"] = ["body01", "body02", "body03", "army", "armz", "legy", "legz"],
        ["hat"] = ["hat"],
        ["head"] = ["head"],
        [ItemGroup] = ["item"],
    };

    /// <summary>False where a game needs her hand free.</summary>
    public bool isLoadItem = true;

    public BixieModel() => modelName = ModelName.Bixie;

    /// <summary>Several groups are being changed together. It makes no difference to how they change.</summary>
    public bool mIsBatch { get; private set; }

    /// <summary>The preferences key of the number she wears in a group.</summary>
    public static string CostumeKey(string type) => $"bixie_{type}No";

    /// <param name="type">"cloth", "hat", "head" or "item".</param>
    /// <param name="clothNo">The costume's number; 0 takes the piece off.</param>
    public void ChangeCloth(string type, int clothNo)
    {
        var slots = m_typeDic[type];
        changeScript.ChangeTexture(slots, [.. slots.Select(slot => $"clothes/{slot}/{type}{clothNo:00}_{slot}")]);
        Preferences.SetInt(CostumeKey(type), clothNo);
    }

    public override void LoadCloth()
    {
        foreach (var type in m_typeDic.Keys.Where(type => isLoadItem || type != ItemGroup))
            ChangeCloth(type, Preferences.GetInt(CostumeKey(type), type == ItemGroup ? 0 : 1));
    }

    public void BeginBatchChangeCloth() => mIsBatch = true;

    public void EndBatchChangeCloth() => mIsBatch = false;

    public void TestRandomChange()
    {
        foreach (var type in m_typeDic.Keys)
            ChangeCloth(type, Chance.Between(1, TestCostumes));
    }
}
