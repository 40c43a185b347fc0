using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Core;

/// <summary>Which tune goes with which page.</summary>
internal static class PageMusic
{
    /// <summary>Null for a page that plays its own song, or lets the last tune go on.</summary>
    public static string? KeyOf(PageNumber page) => page switch
    {
        P001 => "BGM:bgm1",
        P003 => "BGM:bgm2",
        P007 or P011 or P011_1 => "BGM:bgm3",
        P013 or P014 or P015 => "BGM:bgm4",
        P101 or P102 or P201 => "BGM:bgm5",
        P005 => "BGM:bgm6",
        P002 or P004 or P006 or P008 or P012 => "BGM:bgm7",
        _ => null,
    };
}
