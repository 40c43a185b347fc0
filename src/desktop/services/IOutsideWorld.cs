namespace Bixie.Desktop.Services;

/// <summary>The rest of the computer, as far as the game ever turns to it.</summary>
public interface IOutsideWorld
{
    bool HasNetwork { get; }

    /// <summary>Hands a link or a file to the program the user has for it. False when nothing could open it.</summary>
    Task<bool> Open(string target);
}
