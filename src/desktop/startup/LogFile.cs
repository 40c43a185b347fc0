using System.Globalization;

namespace Bixie.Desktop.Startup;

/// <summary>This run's log, with that of the run before beside it. Errors go to the console as well.</summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "game.log";

    private const string PreviousName = "game.previous.log";

    /// <summary>An error in every frame must not fill the disk.</summary>
    private const long MostBytes = 16 << 20;

    /// <summary>None when the log cannot be written: the game is played without one.</summary>
    private readonly StreamWriter? writer;

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, Name);
        var previous = Path.Combine(folder, PreviousName);
        string? lost = null;
        try
        {
            if (File.Exists(path))
                File.Move(path, previous, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The run before's log is lost, not this one's.
            lost = $"{previous} cannot be written ({AtomicFile.Why(failure, previous)}), so the last run's log is lost.";
        }

        try
        {
            var unbuffered = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            writer = new(unbuffered) { AutoFlush = true };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(
                $"{path} cannot be written ({AtomicFile.Why(failure, path)}), so the game plays without a log.");
        }
        Log.Written += Write;
        if (lost is not null)
            Log.Warning(lost);
    }

    public void Dispose()
    {
        Log.Written -= Write;
        writer?.Dispose();
    }

    private void Write(LogLevel level, string message)
    {
        if (writer?.BaseStream.Position > MostBytes)
            return;
        if (level == LogLevel.Error)
            Console.Error.WriteLine(message);
        if (writer is null)
            return;
        try
        {
            var time = Clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            writer.WriteLine($"{time} {level.ToString().ToUpperInvariant()} {message}");
        }
        catch (IOException)
        {
            // The disk is full. That costs the line, not the game.
        }
    }
}
