/*
 * Walks the costume page through one fixed round: a random outfit, then the four parts in turn,
 * then the photo and the way out. The page's own currentType tells when a part is open, and Dice
 * picks the icons.
 */
using Bixie.Game.Home;

namespace Bixie.Workbench.Bots.Rooms;

/// <summary>Rolls the dice, tries something on from each part by a tap and by a drag, takes a photo and goes home.</summary>
[Plays(Scene)]
public sealed class CostumeBot : PageBot
{
    public const string Scene = "P031Custome";

    private const float AdmireSeconds = 0.8f;

    protected override IEnumerable<Wait> Play()
    {
        var room = Page<P031Costume>();
        yield return TapWhenShown("Random");
        foreach (var part in new[] { "cloth", "hat", "head", "item" })
        {
            // Taps again until the page reports the part as current; a part that is already open
            // needs no tap.
            while (room.currentType != part)
            {
                yield return TapWhenShown($"Right/{part}");
                yield return Wait.RealSeconds(AdmireSeconds);
            }

            yield return TapWhenShown(AnyIcon());
            yield return React();
            // A second icon is drawn here, so the drag may take another one than the tap did.
            yield return Finger.Drag(AnyIcon(), Errs() ? "Random" : "bixie");
            yield return Wait.RealSeconds(AdmireSeconds);
        }

        yield return TapWhenShown("GameMenu/Camera");
        yield return UntilShown("Snapshot");
        yield return Wait.RealSeconds(2 * AdmireSeconds);
        yield return TapWhenShown("ButtonClose");
        yield return TapWhenShown("NextBtn/Next");
    }

    private string AnyIcon() => $"wardrobe/icon{Dice.Between(1, 9)}";
}
