/*
 * Shows the house's level and its progress in a panel that a tap on the mask closes. The contents
 * are filled in OnEnable, so each opening reads the level anew. Closing only starts the out
 * animation; the panel stays active until OnFinishOutAni switches it off.
 */
namespace Bixie.Game.Home;

/// <summary>The panel behind the counter: the house's level, how far it is to the next, and the look it brings.</summary>
public sealed class BoardNextLevel : Component
{
    internal const string Voice = "Bixie:p101_vo05";

    private const float StarScale = 0.5f;

    protected override void OnCreate()
    {
        Owner.Descendant("mask").GetOrAdd<WidgetEventDelegate>().OnSingleClick += OnMaskClick;
        BixieUtils.AutoSetLabel(Owner);
    }

    protected override void OnEnable()
    {
        var level = GameManager.Instance.GetHouseLevel();
        var star = Owner.Descendant<SpriteWidget>("levelStar");
        HouseLevel.ShowStar(star, level);
        star.Owner.LocalScale = new(StarScale);

        Owner.Descendant("maxLevel").Active = HouseLevel.IsTop;
        // Exactly one of the two views shows: "maxLevel" at the top, or the level with its bar
        // below it.
        Owner.Descendant("level").Active = Owner.Descendant("bar").Active = !HouseLevel.IsTop;
        if (HouseLevel.IsTop)
            return;

        Owner.Descendant<SpriteWidget>("progress").FillAmount = HouseLevel.Progress;
        NqWidgetTools.ChangeUISprite(Owner.Descendant<SpriteWidget>("LevelIcon"), $"mainIcon{level}");
    }

    private void OnMaskClick(WidgetEventDelegate sender)
    {
        Owner.Require<Animator>().Play("levelInfo@out");
        // The voice is started by LevelUI on opening and would otherwise talk on after the panel
        // has gone.
        Common.StopSoundEffect(Voice);
    }

    [Callable]
    private void OnFinishOutAni() => Owner.Active = false;
}
