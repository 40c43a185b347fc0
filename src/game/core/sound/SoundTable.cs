/*
 * Expands banks of event names into the SoundTemplate rows that the game looks up by key. Each
 * event starts from defaults, and the collections beside Banks override single fields for the full
 * "bank:event" keys they name. SoundTemplate reads its rows through Rows, while Check builds the
 * same rows to report mistakes in the data.
 */
namespace Bixie.Game.Core;

/// <summary>The sound table as it is written: banks of events, and then only what departs from the rule.</summary>
public sealed class SoundTable : IAsset<SoundTable>, ICheckable
{
    public const string Path = "Tables/Sounds";

    public required Dictionary<string, Bank> Banks { get; init; }

    /// <summary>
    /// Replaces the usual clip rather than adding to it, so a key listed here must name each clip
    /// it may play.
    /// </summary>
    public Dictionary<string, string[]> Clips { get; init; } = [];

    public List<string> Loops { get; init; } = [];

    public List<string> NeverOverlap { get; init; } = [];

    public Dictionary<string, string[]> YieldsTo { get; init; } = [];

    public Dictionary<string, string[]> Stops { get; init; } = [];

    public Dictionary<string, float> Delays { get; init; } = [];

    public Dictionary<string, float> Durations { get; init; } = [];

    public Dictionary<string, float> Volumes { get; init; } = [];

    public Dictionary<string, string> PlayModes { get; init; } = [];

    /// <summary>
    /// For YieldsTo and Stops this takes both the rule's own key and the keys it points at, so
    /// Check also catches a misspelt target.
    /// </summary>
    private IEnumerable<string> KeysNamed =>
    [
        .. Clips.Keys, .. Loops, .. NeverOverlap, .. Delays.Keys, .. Durations.Keys, .. Volumes.Keys, .. PlayModes.Keys,
        .. YieldsTo.Concat(Stops).SelectMany(rule => rule.Value.Append(rule.Key)),
    ];

    public static SoundTable? Find(string path) => Content.ReadData<SoundTable>(path);

    /// <summary>
    /// Event "button" of bank "Common" gets the key "Common:button"; its usual clip is
    /// "Common_button" if the bank is Prefixed, otherwise "button".
    /// </summary>
    public IEnumerable<SoundTemplate> Rows() =>
        from bank in Banks
        from name in bank.Value.Events
        select Row($"{bank.Key}:{name}", usualClip: bank.Value.Prefixed ? $"{bank.Key}_{name}" : name);

    public IEnumerable<string> Check()
    {
        var rows = Rows().ToList();
        var keys = rows.ConvertAll(row => row.key);
        // A repeated key must be caught here, because TemplateTable builds its dictionary from
        // these rows and a duplicate makes that throw.
        var twice = keys.CountBy(key => key).Where(key => key.Value > 1).Select(key => $"{key.Key} is listed twice");
        // Except also drops repeats, so a key misspelt in several rules is reported once.
        var unknown = KeysNamed.Except(keys).Select(key => $"no bank has {key}");
        // Find falls back to the shared folder, so one shared clip satisfies all languages.
        var silent =
            from row in rows
            from clip in row.Clips
            from language in Enum.GetValues<Language>()
            where SoundFolders.Find(clip, language) is null
            select $"{row.key} has no clip {clip} in {language}";
        return [.. twice, .. unknown, .. silent];
    }

    /// <summary>
    /// A key in NeverOverlap is written as yielding to itself: "A" listed there, with YieldsTo "B",
    /// gives MutexSoundID "A,B".
    /// </summary>
    private SoundTemplate Row(string key, string usualClip) => new()
    {
        key = key,
        Name = string.Join(':', Clips.GetValueOrDefault(key, [usualClip])),
        PlayMode = PlayModes.GetValueOrDefault(key, SoundTemplate.NoRepetitionRandom),
        Duration = Durations.GetValueOrDefault(key),
        Delay = Delays.GetValueOrDefault(key),
        IsLoop = Loops.Contains(key),
        MutexSoundID = string.Join(',', NeverOverlap.Where(key.Equals).Concat(YieldsTo.GetValueOrDefault(key, []))),
        MutexAndStopSoundID = string.Join(',', Stops.GetValueOrDefault(key, [])),
        Volume = Volumes.GetValueOrDefault(key, 1),
    };

    public sealed class Bank
    {
        /// <summary>Whether a clip is named "bank_event" rather than after the event alone.</summary>
        public bool Prefixed { get; init; }

        [Authored(Main = true)]
        public required List<string> Events { get; init; }
    }
}
