namespace Bixie.Workbench.Playing;

/// <summary>
/// The errors, and the warnings that nobody said to expect, logged while it is open. A warning is a fault as an error is: a
/// misspelt sound key or a missing clip only warns, and the child meets its silence all the same.
/// </summary>
public sealed class LogCount : IDisposable
{
    private readonly Lock gate = new();
    private readonly List<string> expected = [];
    private readonly List<string> warnings = [];
    private int errors;

    public LogCount() => Log.Written += Note;

    public int Errors
    {
        get
        {
            lock (gate)
                return errors;
        }
    }

    /// <summary>The warnings that contain none of the expected texts.</summary>
    public int Warnings
    {
        get
        {
            lock (gate)
                return warnings.Count(warning => !expected.Exists(warning.Contains));
        }
    }

    /// <summary>Warnings that contain any of these texts are not held against the run.</summary>
    public void Expect(IEnumerable<string> texts)
    {
        lock (gate)
            expected.AddRange(texts);
    }

    public void Dispose() => Log.Written -= Note;

    // Any thread may log.
    private void Note(LogLevel level, string message)
    {
        lock (gate)
        {
            if (level == LogLevel.Error)
                errors++;
            else if (level == LogLevel.Warning)
                warnings.Add(message);
        }
    }
}
