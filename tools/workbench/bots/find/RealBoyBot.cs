using Bixie.Game.Find;

namespace Bixie.Workbench.Bots.Find;

/// <summary>Taps the boy who looks like the portrait, going by what is drawn; a mistake is one of the other two.</summary>
[Plays("P008Find2")]
public sealed class RealBoyBot : PageBot
{
    protected override IEnumerable<Wait> Play()
    {
        var page = Page<P008Find>();
        while (true)
        {
            yield return Wait.Until(() => page.canTouch);
            yield return React();
            var isRight = !Errs();
            var choices = page.Boys.Where(boy => LooksLike(boy, page.UiRoot.Descendant("face")) == isRight).ToList();
            yield return Finger.Tap(choices[Dice.Below(choices.Count)]);
        }
    }

    private static bool LooksLike(P008Boy boy, SceneObject portrait) => portrait.Children.All(feature =>
        boy.Skeleton.FindSlot(feature.Name)?.Attachment?.Name
        == $"change/{feature.Name}/{feature.Require<SpriteWidget>().SpriteName}");
}
