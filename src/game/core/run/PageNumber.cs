namespace Bixie.Game.Core;

/// <summary>
/// The identity of every page. The numbers are stored in files, and a pair's second game is its first plus one.
/// </summary>
public enum PageNumber
{
    None = 0,

    /// <summary>Fly pair, first game.</summary>
    P001 = 1,

    /// <summary>Fly pair, second game.</summary>
    P002 = 2,

    /// <summary>Ghost pair, first game.</summary>
    P003 = 3,

    /// <summary>Ghost pair, second game.</summary>
    P004 = 4,

    /// <summary>Clean pair, first game.</summary>
    P005 = 5,

    /// <summary>Clean pair, second game.</summary>
    P006 = 6,

    /// <summary>Find pair, first game.</summary>
    P007 = 7,

    /// <summary>Find pair, second game.</summary>
    P008 = 8,

    /// <summary>Run pair, first game.</summary>
    P009 = 9,

    /// <summary>Run pair, second game.</summary>
    P010 = 10,

    /// <summary>Bubble pair, intro page.</summary>
    P011 = 11,

    /// <summary>Bubble pair, second game.</summary>
    P012 = 12,

    /// <summary>Sign making.</summary>
    P013 = 13,

    /// <summary>Newspaper, choosing the layout.</summary>
    P014 = 14,

    /// <summary>Newspaper, filling it.</summary>
    P015 = 15,

    /// <summary>Battle result scene.</summary>
    P021 = 21,

    /// <summary>Costume room.</summary>
    P031 = 31,

    /// <summary>Home.</summary>
    P101 = 101,

    /// <summary>Training room.</summary>
    P102 = 102,

    // These have no scene.
    P103 = 103,
    P104 = 104,
    P105 = 105,
    P106 = 106,
    P107 = 107,

    /// <summary>Title.</summary>
    P201 = 201,

    /// <summary>Fly pair, finish page.</summary>
    P002_1 = 202,

    /// <summary>Ghost pair, finish page.</summary>
    P004_1 = 203,

    /// <summary>Clean pair, finish page.</summary>
    P006_1 = 204,

    /// <summary>Find pair, finish page.</summary>
    P008_1 = 205,

    /// <summary>Run pair, finish page.</summary>
    P010_1 = 206,

    /// <summary>Bubble pair, first game.</summary>
    P011_1 = 207,

    /// <summary>Bubble pair, finish page.</summary>
    P012_1 = 208,
}
