namespace Bixie.Engine;

/// <summary>Small values that last from one run to the next. A change reaches the disk within a second, saved or not.</summary>
public static class Preferences
{
    private const float SaveDelay = 0.5f;

    private static PreferencesFile? file;
    private static Task writing = Task.CompletedTask;
    private static double? saveAt;

    private static Dictionary<string, object> Values => field ??= (file = new(Folders.Data)).Read();

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>The fallback answers for a key that is missing or holds another kind of value.</summary>
    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    /// <inheritdoc cref="GetInt"/>
    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    /// <inheritdoc cref="GetInt"/>
    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key)
    {
        if (Values.Remove(key))
            NoteChange();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        NoteChange();
    }

    /// <summary>Saves at the end of this frame, so that all of the frame's changes are stored together or not at all.</summary>
    public static void Save() => saveAt = saveAt is null ? null : 0;

    /// <summary>Returns once every change is on the disk.</summary>
    public static void Flush()
    {
        writing.Wait();
        if (saveAt is not null || file is { IsBehind: true })
            StartWriting();
        writing.Wait();
    }

    internal static void SaveWhenDue()
    {
        if (Time.ExactReal >= saveAt)
            StartWriting();
    }

    private static T Get<T>(string key, T fallback) => Values.GetValueOrDefault(key) is T value ? value : fallback;

    private static void Set(string key, object value)
    {
        if (value.Equals(Values.GetValueOrDefault(key)))
            return;
        Values[key] = value;
        NoteChange();
    }

    private static void NoteChange() => saveAt ??= Time.ExactReal + SaveDelay;

    // Flushing a file can take longer than a frame, so a worker does it, one save after another.
    private static void StartWriting()
    {
        saveAt = null;
        var snapshot = new Dictionary<string, object>(Values);
        writing = writing.ContinueWith(_ => file!.Write(snapshot), TaskScheduler.Default);
    }
}
