namespace Bixie.Game.Core;

/// <summary>A character whose costume is changed by swapping what its slots hold.</summary>
public abstract partial class NpcBase : Component
{
    public ModelName modelName;

    public ModelName GetModelName() => modelName;

    public string GetModelNameStr() => GetModelNameStr(modelName);

    public string GetModelNameUpperStr() => GetModelNameUpperStr(modelName);
}
