namespace Bixie.Workbench.Playing;

/// <summary>How one run went. Its seconds are the game's, not the time that the run took.</summary>
public sealed record PlayResult(
    string What, Skill Skill, int Seed, bool Finished, int Hearts, float Seconds, int Errors, int Warnings)
{
    /// <summary>Random play need not get anywhere; it only must not break anything.</summary>
    public bool IsFault => Errors > 0 || Warnings > 0 || (!Finished && Skill != Skill.Random);

    /// <summary>The same run, with the errors and warnings that a count has seen.</summary>
    public PlayResult CountedBy(LogCount count) => this with { Errors = count.Errors, Warnings = count.Warnings };

    public override string ToString() =>
        $"what={What} seed={Seed} finished={(Finished ? "true" : "false")} hearts={Hearts} seconds={Seconds:0.0} "
        + $"errors={Errors} warnings={Warnings}";
}
