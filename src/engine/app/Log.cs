namespace Bixie.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where everything reports. The host decides where the lines go. Any thread may write.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    public static event Action<LogLevel, string>? Written;

    public static int ErrorCount { get; private set; }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Reports an exception that was survived, and whose callback threw it.</summary>
    public static void Exception(Exception exception, object? culprit = null)
    {
        // A mistake in content already says where it is; a stack trace would only bury that.
        var what = exception is ContentException ? exception.Message : exception.ToString();
        Error(culprit is null ? what : $"{culprit}: {what}");
    }

    private static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            if (level == LogLevel.Error)
                ErrorCount++;
            Written?.Invoke(level, message);
        }
    }
}
