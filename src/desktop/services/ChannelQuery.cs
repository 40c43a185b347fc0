namespace Bixie.Desktop.Services;

/// <summary>The game's questions about its distribution channel that a desktop does not answer with a plain no.</summary>
public enum ChannelQuery
{
    IsInfoAllowed = 1101,
    IsContactAllowed = 1103,
    IsParentsPageAllowed = 1108,
    Language = 1402,
    NotchWidth = 1502,
}
