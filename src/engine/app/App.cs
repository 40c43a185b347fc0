namespace Bixie.Engine;

public enum Language
{
    English,
    Chinese,
}

/// <summary>The running program as a whole: what the host tells the game about it, and how the game ends it.</summary>
public static class App
{
    public static event Action<bool>? FocusChanged;

    /// <summary>True when the window was minimised, false when it is back.</summary>
    public static event Action<bool>? PausedChanged;

    /// <summary>The last chance to store something; preferences are saved after it.</summary>
    public static event Action? Quitting;

    /// <summary>The player's language, as the host found it.</summary>
    public static Language Language { get; set; }

    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsQuitRequested { get; private set; }

    public static bool HasFocus
    {
        get;
        set
        {
            if (field != value)
                Guard.Raise(FocusChanged, field = value);
        }
    } = true;

    public static bool IsPaused
    {
        get;
        set
        {
            if (field == value)
                return;
            Guard.Raise(PausedChanged, field = value);

            // No frame will come to do it.
            if (value)
                Preferences.Flush();
        }
    }

    /// <summary>Whether the host shows something of its own over the whole game, such as a dialog. The game goes on beneath.</summary>
    public static bool IsCovered { get; set; }

    /// <summary>Asks the host to close the game after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>The host's last call: tells the game, destroys every object and saves the preferences.</summary>
    public static void Shutdown()
    {
        Guard.Raise(Quitting);
        Scenes.UnloadEverything();
        Preferences.Flush();
    }
}
