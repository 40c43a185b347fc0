namespace Bixie.Desktop.Startup;

/// <summary>Keeps a second copy of the game off a data folder. The system lets go of it however the process ends.</summary>
public static class DataLock
{
    private const string FileName = "game.lock";

    /// <summary>Makes the folder if need be, and so also finds out whether it can be written to.</summary>
    public static IDisposable Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException failure) when (IsHeldElsewhere(failure))
        {
            throw new StartupException($"The game is already running with its data in {folder}.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot write to {folder}: {failure.Message}");
        }
    }

    // A sharing violation on Windows; "try again" on macOS and on Linux.
    private static bool IsHeldElsewhere(IOException failure) => failure.HResult ==
        (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsMacOS() ? 35 : 11);
}
