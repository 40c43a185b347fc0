namespace Bixie.Desktop.Startup;

/// <summary>The game cannot start. The message is the one line that the player is shown.</summary>
/// <param name="chinese">The same in Chinese. Without it, a Chinese player is told that the game cannot start, and why in
/// English.</param>
public sealed class StartupException(string message, string? chinese = null) : Exception(message)
{
    /// <summary>What the process ends with: a refusal to start is 1, a command line that asks for what cannot be 2.</summary>
    public int ExitCode { get; init; } = 1;

    public string In(Language language) => language == Language.Chinese ? chinese ?? $"游戏无法启动：{Message}" : Message;
}
