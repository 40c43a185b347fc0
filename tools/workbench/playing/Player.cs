using Bixie.Desktop;

namespace Bixie.Workbench.Playing;

/// <summary>Whoever sits at the game for one run. All of the run's bots share this one finger and its luck.</summary>
public sealed class Player(DesktopHost host, Skill skill, int seed)
{
    public Skill Skill => skill;

    public Finger Finger { get; } = new(host);

    /// <summary>Apart from the game's own chance, so that a bot's choices do not change what the game deals.</summary>
    public Dice Dice { get; } = new(~(ulong)seed);
}
