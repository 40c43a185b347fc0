namespace Bixie.Desktop.Startup;

/// <summary>Keeps a second copy of the game off a data folder. The system lets go of it however the process ends.</summary>
public static class DataLock
{
    public const string FileName = "game.lock";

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
            throw new StartupException($"The game is already running with its data in {folder}.",
                $"游戏已经在运行了，它的数据在 {folder}。");
        }
        catch (Exception) when (Directory.Exists(path))
        {
            throw new StartupException(
                $"{path} is a folder, where the game keeps a file of its own. Remove it, and the game starts.",
                $"{path} 是一个文件夹，游戏要在那里放它自己的文件。把它删掉，游戏就能开始了。");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException && File.Exists(path))
        {
            throw new StartupException($"{path} cannot be opened ({failure.Message}). Remove it, and the game starts.",
                $"{path} 打不开（{failure.Message}）。把它删掉，游戏就能开始了。");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw CannotWrite(folder, failure);
        }
    }

    private static StartupException CannotWrite(string folder, Exception failure) =>
        new($"Cannot write to {folder}: {failure.Message}", $"无法写入 {folder}：{failure.Message}");

    // A sharing violation on Windows; "try again" on macOS and on Linux.
    private static bool IsHeldElsewhere(IOException failure) => failure.HResult ==
        (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsMacOS() ? 35 : 11);
}
