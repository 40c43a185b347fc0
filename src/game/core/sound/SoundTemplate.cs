namespace Bixie.Game.Core;

/// <summary>What a sound key, such as "Common:button", plays and how. The rows are in content/Tables/Sounds.yaml.</summary>
public sealed class SoundTemplate : TemplateTable<SoundTemplate>, ITableRows<SoundTemplate>
{
    public const string NoRepetitionRandom = nameof(NoRepetitionRandom);
    public const string NormalRandom = nameof(NormalRandom);

    /// <summary>The names of the clips to choose from, joined by colons.</summary>
    public required string Name { get; init; }

    /// <summary>How one of several clips is chosen: one of the two random ways, or with any other text in turn.</summary>
    public string PlayMode { get; init; } = NoRepetitionRandom;

    /// <summary>For how long after its start it keeps the sounds that yield to it from playing, even once it is over.</summary>
    public float Duration { get; init; }

    public float Delay { get; init; }

    public bool IsLoop { get; init; }

    /// <summary>The keys that it yields to, joined by commas: it does not start while one of them plays.</summary>
    public string MutexSoundID { get; init; } = "";

    /// <summary>The keys that it stops when it starts, joined by commas.</summary>
    public string MutexAndStopSoundID { get; init; } = "";

    public float Volume { get; init; } = 1;

    public string[] Clips => field ??= Name.Split(':');

    internal string[] YieldsTo => field ??= MutexSoundID.Split(',', StringSplitOptions.RemoveEmptyEntries);

    internal string[] Stops => field ??= MutexAndStopSoundID.Split(',', StringSplitOptions.RemoveEmptyEntries);

    static IEnumerable<SoundTemplate> ITableRows<SoundTemplate>.ReadRows() => Content.Load<SoundTable>(SoundTable.Path).Rows();
}
