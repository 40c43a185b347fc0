namespace Bixie.Engine;

/// <summary>The calendar. It is the system's until a date is set; from then on it runs with the game's real time.</summary>
public static class Clock
{
    private static DateTimeOffset? start;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Instant.DateTime;

    /// <summary>The local date and time with its distance from UTC.</summary>
    public static DateTimeOffset Instant => start?.AddSeconds(Time.ExactReal) ?? TimeProvider.System.GetLocalNow();

    public static void Set(DateTimeOffset now) => start = now.AddSeconds(-Time.ExactReal);
}
