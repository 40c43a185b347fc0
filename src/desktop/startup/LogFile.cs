using System.Globalization;

namespace Bixie.Desktop.Startup;

/// <summary>This run's log, with that of the run before beside it. Errors go to the console as well.</summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "game.log";

    private const string PreviousName = "game.previous.log";

    /// <summary>An error in every frame must not fill the disk.</summary>
    private const long MostBytes = 16 << 20;

    private readonly StreamWriter writer;

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, Name);
        try
        {
            if (File.Exists(path))
                File.Move(path, Path.Combine(folder, PreviousName), overwrite: true);
            var unbuffered = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            writer = new(unbuffered) { AutoFlush = true };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot write to {folder}: {failure.Message}");
        }
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        writer.Dispose();
    }

    private void Write(LogLevel level, string message)
    {
        if (writer.BaseStream.Position > MostBytes)
            return;
        if (level == LogLevel.Error)
            Console.Error.WriteLine(message);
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
