using Bixie.Game.Find;

namespace Bixie.Workbench.Bots.Find;

/// <summary>Drags the toy whose shadow is on the board onto it; a mistake is any other toy.</summary>
[Plays("P007Find1")]
public sealed class ToyHuntBot : PageBot
{
    protected override IEnumerable<Wait> Play()
    {
        var page = Page<P007Find>();
        while (true)
        {
            yield return Wait.Until(() => page.canTouch);
            yield return React();
            var isRight = !Errs();
            var choices = page.Toys.Where(toy => page.mFindBoard.Wants(toy) == isRight).ToList();
            yield return Finger.Drag(choices[Dice.Below(choices.Count)], page.mFindBoard);
        }
    }
}
