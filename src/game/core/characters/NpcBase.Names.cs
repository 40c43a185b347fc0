namespace Bixie.Game.Core;

public abstract partial class NpcBase
{
    private static readonly string[] modelNameStrList =
        ["", "alien", "boy", "dragon", "primitive", "vampire", "wolf", "zombie", "bixie"];

    public enum ModelName
    {
        None,
        Alien,
        Boy,
        Dragon,
        Primitive,
        Vampire,
        Wolf,
        Zombie,
        Bixie,
    }

    /// <summary>"dragon": the name in file names and stored keys.</summary>
    public static string GetModelNameStr(ModelName model) => modelNameStrList[(int)model];

    /// <summary>"Dragon": the name in sound keys.</summary>
    public static string GetModelNameUpperStr(ModelName model) => model == ModelName.None ? "" : model.ToString();

    /// <summary>The resource path of a character's template.</summary>
    public static string GetTemplatePath(ModelName model) => $"Characters/{GetModelNameUpperStr(model)}";
}
