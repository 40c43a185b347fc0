using System.Globalization;
using System.Text.Json;

namespace Bixie.Engine;

/// <summary>The preferences on disk: a JSON file, and a second copy of it for the day the first cannot be read.</summary>
internal sealed class PreferencesFile(string folder)
{
    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";

    private readonly string main = Path.Combine(folder, "preferences.json");
    private readonly string lastGood = Path.Combine(folder, "preferences.good.json");

    /// <summary>Unreadable files that could not even be set aside. They are never written over.</summary>
    private readonly HashSet<string> untouchable = [];

    /// <summary>Copies whose last write failed. What was wrong is logged once, not on every save.</summary>
    private readonly HashSet<string> failing = [];

    /// <summary>The last write reached neither copy.</summary>
    public bool IsBehind { get; private set; }

    /// <summary>The newer copy that can be read: the other may have been left behind while one could not be written.</summary>
    public Dictionary<string, object> Read()
    {
        var newestFirst = new[] { main, lastGood }.OrderByDescending(
            path => File.Exists(path) ? File.GetLastWriteTimeUtc(path) : DateTime.MinValue);
        return newestFirst.Select(ReadOrSetAside).FirstOrDefault(values => values is not null) ?? [];
    }

    /// <summary>Writes both copies, each on its own, so that one that cannot be written does not keep the other old.</summary>
    public void Write(Dictionary<string, object> values)
    {
        var bytes = Encode(values);
        List<string> newFaults = [];
        var written = 0;
        foreach (var path in new[] { main, lastGood }.Except(untouchable))
        {
            try
            {
                AtomicFile.WriteOrThrow(path, stream => stream.Write(bytes));
                written++;
                if (failing.Remove(path))
                    Log.Info($"{path} is written again.");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                if (failing.Add(path))
                    newFaults.Add($"Could not write {path}: {AtomicFile.Why(exception, path)}.");
            }
        }

        IsBehind = written == 0;
        foreach (var fault in newFaults)
        {
            if (IsBehind)
                Log.Error($"{fault} Nothing is saved until it can be.");
            else
                Log.Warning($"{fault} The other copy is kept up to date instead.");
        }
    }

    private Dictionary<string, object>? ReadOrSetAside(string path)
    {
        if (!File.Exists(path))
            return null;
        if (AtomicFile.Read(path) is { } bytes && Decode(bytes) is { } values)
            return values;

        if (!AtomicFile.SetAside(path, "could not be read"))
            untouchable.Add(path);
        return null;
    }

    private static byte[] Encode(Dictionary<string, object> values)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new() { Indented = true }))
        {
            json.WriteStartObject();
            WriteSection<int>(Ints, json.WriteNumber);

            // As texts, since JSON has no number for infinity.
            WriteSection<float>(Floats, (key, value) => json.WriteString(key, value.ToString(CultureInfo.InvariantCulture)));
            WriteSection<string>(Strings, json.WriteString);
            json.WriteEndObject();

            void WriteSection<T>(string name, Action<string, T> write)
            {
                json.WriteStartObject(name);
                foreach (var (key, value) in values.Where(
                    pair => pair.Value is T).OrderBy(pair => pair.Key, StringComparer.Ordinal))
                    write(key, (T)value);
                json.WriteEndObject();
            }
        }

        return stream.ToArray();
    }

    private static Dictionary<string, object>? Decode(byte[] bytes)
    {
        try
        {
            using var json = JsonDocument.Parse(bytes);
            Dictionary<string, object> values = [];
            ReadSection(Ints, value => value.GetInt32());
            ReadSection(Floats, value => float.Parse(value.GetString() ?? "", CultureInfo.InvariantCulture));
            ReadSection(Strings, value => value.GetString() ?? "");
            return values;

            void ReadSection(string name, Func<JsonElement, object> read)
            {
                foreach (var entry in json.RootElement.GetProperty(name).EnumerateObject())
                    values[entry.Name] = read(entry.Value);
            }
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            return null;
        }
    }
}
