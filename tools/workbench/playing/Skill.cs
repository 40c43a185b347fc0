namespace Bixie.Workbench.Playing;

public enum Skill
{
    /// <summary>Reacts in 0.4 s and makes no mistakes.</summary>
    Skilled,

    /// <summary>Reacts in 2 s and errs every other time.</summary>
    Clumsy,

    /// <summary>Taps, drags and presses back anywhere, in place of every page's own bot.</summary>
    Random,
}
