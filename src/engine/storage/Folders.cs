namespace Bixie.Engine;

/// <summary>Where the game keeps things. The host says so before the first scene; the folders are made on first write.</summary>
public static class Folders
{
    private static (string Data, string Album, string Temp)? chosen;

    /// <summary>The game's own: preferences and the pictures the player made.</summary>
    public static string Data => Chosen.Data;

    /// <summary>The player's: photos that were saved to keep.</summary>
    public static string Album => Chosen.Album;

    public static string Temp => Chosen.Temp;

    private static (string Data, string Album, string Temp) Chosen =>
        chosen ?? throw new InvalidOperationException("The host has not said where the game keeps its files.");

    public static void Use(string data, string album, string temp) => chosen = (data, album, temp);

    /// <summary>Keeps everything under one folder.</summary>
    public static void UseHome(string home) =>
        Use(Path.Combine(home, "data"), Path.Combine(home, "album"), Path.Combine(home, "temp"));

    /// <summary>Deletes the game's own folder with all in it, unless that would take the album along.</summary>
    public static void DeleteData()
    {
        if (!Directory.Exists(Data))
            return;
        if (WithSeparator(Album).StartsWith(WithSeparator(Data), StringComparison.OrdinalIgnoreCase))
        {
            Log.Warning($"{Data} holds the album, so it is not deleted.");
            return;
        }

        // A save still on its way would bring the folder back.
        Preferences.Flush();
        try
        {
            Directory.Delete(Data, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Data} could not be deleted: {exception.Message}");
        }
    }

    private static string WithSeparator(string folder) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
}
