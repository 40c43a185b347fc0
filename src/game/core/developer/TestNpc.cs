/*
 * Shows one character at a time in "Panel". The first button replaces it with a random model, and
 * the second restyles whichever is there, so currentModel links the two.
 */
namespace Bixie.Game.Core;

/// <summary>A page for trying out the townsfolk: one button brings another of them, the other changes their outfit.</summary>
public sealed class TestNpc : PBase
{
    private const float WidgetUnitsPerWorldUnit = 100;

    private SceneObject? currentModel;

    protected override PageNumber GetPageNum() => PageNumber.P001;

    protected override void SuperStart()
    {
        UiRoot.FindDescendant("changeNpc")?.Add<WidgetEventDelegate>().OnSingleClick += OnSingleClickChangeNpc;
        UiRoot.FindDescendant("changeCloth")?.Add<WidgetEventDelegate>().OnSingleClick += OnSingleClickChangeCloth;
        SetSceneTouchEnable(true);
    }

    private void OnSingleClickChangeNpc(WidgetEventDelegate sender)
    {
        currentModel?.Destroy();
        // The draw covers the numbers from Alien to Zombie, both included, so the order of the
        // enum decides which models can come.
        var model = (NpcBase.ModelName)Chance.Between((int)NpcBase.ModelName.Alien, (int)NpcBase.ModelName.Zombie);
        currentModel = Template.Instantiate(NpcBase.GetTemplatePath(model), Scenes.Require("Panel"));
        currentModel.LocalScale = new(WidgetUnitsPerWorldUnit);
        currentModel.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Does nothing until the first character has been brought in.
    /// </summary>
    private void OnSingleClickChangeCloth(WidgetEventDelegate sender) => currentModel?.Require<NpcModel>().RandomChange();
}
