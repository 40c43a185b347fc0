using static Bixie.Game.Core.NpcBase;
using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Core;

/// <summary>One theme's battle: who calls for it, and its pages in order.</summary>
public sealed record GamePair(ModelName Caller, IReadOnlyList<PageNumber> Pages)
{
    public static readonly GamePair Fly = new(ModelName.Dragon, [P001, P002, P002_1]);
    public static readonly GamePair Ghost = new(ModelName.Zombie, [P003, P004, P004_1]);
    public static readonly GamePair Clean = new(ModelName.Vampire, [P005, P006, P006_1]);
    public static readonly GamePair Find = new(ModelName.Boy, [P007, P008, P008_1]);
    public static readonly GamePair Run = new(ModelName.Primitive, [P009, P010, P010_1]);
    public static readonly GamePair Bubble = new(ModelName.Alien, [P011, P011_1, P012, P012_1]);

    /// <summary>In the order that a new player is offered them.</summary>
    public static IReadOnlyList<GamePair> All { get; } = [Find, Ghost, Fly, Clean, Run, Bubble];

    /// <summary>The page that stands for the pair: its first game, or the intro before that.</summary>
    public PageNumber FirstPage => Pages[0];

    public PageNumber FirstGame => Pages[^3];

    public PageNumber SecondGame => Pages[^2];

    public PageNumber FinishPage => Pages[^1];

    public static GamePair? StartingWith(PageNumber page) => All.FirstOrDefault(pair => pair.FirstPage == page);

    public static GamePair? Of(PageNumber page) => All.FirstOrDefault(pair => pair.Pages.Contains(page));
}
