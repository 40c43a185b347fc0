using Bixie.Game.Home;

namespace Bixie.Workbench.Bots.Home;

/// <summary>
/// Deals with whatever the home puts in the way (the gift, the level-up, the guide to the decorations, where it buys
/// what it can), and then answers the phone, or taps its <see cref="Door"/>.
/// </summary>
[Plays(Scene)]
public sealed class HomeBot : PageBot
{
    public const string Scene = "P101Main";

    private const string Menu = "UI Root/Screen_Center/DecoUILayer";

    /// <summary>The path of something to tap in place of the phone, such as "Art/bixie" or "Art/display".</summary>
    public string? Door { get; init; }

    /// <summary>It only clears the way, and is done when a call waits.</summary>
    public bool Stays { get; init; }

    private static SceneObject? WaitingCall => Touchable("phoneLayer/content/dialogSmall");

    protected override IEnumerable<Wait> Play()
    {
        while (!Stays || InTheWay() is not null || Scenes.Find(Menu) is not null || WaitingCall is null)
        {
            var seen = NextTarget();
            yield return React();
            if (seen is not null && seen == NextTarget())
                yield return Finger.Tap(seen);
        }
    }

    private static SceneObject? Touchable(string path) =>
        Scenes.Find(path) is { } found && found.Get<Collider2D>() is { Enabled: true } ? found : null;

    private static SceneObject? InTheWay() =>
        Scenes.Find("levelUpMask") ?? Touchable("getbutton") ?? Scenes.Find("Hole")
        ?? (Scenes.Find(Menu) is null ? null : Shop());

    /// <summary>The way to the cheapest look that the hearts will buy, or else the way out.</summary>
    private static SceneObject? Shop()
    {
        for (var look = 1; look <= Deco.MostLooks; look++)
        {
            if (Deco.ForSale.FirstOrDefault(type => Deco.CanBuy(type, look)) is { } type)
                return Touchable($"{Menu}/btn_{type}")
                    ?? Scenes.FindAll<P101DecoBoard>().LastOrDefault()?.Owner.Descendant($"icon{look}");
        }
        return Touchable($"{Menu}/Back");
    }

    private SceneObject? NextTarget() => Scenes.Find("Event Mask") is not null ? null : InTheWay() ?? (Stays ? null : Errand());

    private SceneObject? Errand() =>
        Scenes.Find("okBtn") ?? (Door is null || WaitingCall is null ? WaitingCall : Scenes.Require(Door));
}
