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
}
