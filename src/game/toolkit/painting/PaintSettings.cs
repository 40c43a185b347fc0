using System.Runtime.CompilerServices;

namespace Bixie.Game.Toolkit;

internal static class PaintSettings
{
    /// <summary>Refuses a size or step with which a painter would divide by zero or never finish a line.</summary>
    public static int AtLeastOne(int value, [CallerMemberName] string setting = "") =>
        value >= 1 ? value : throw new ArgumentException($"{setting} must be at least 1, not {value}");
}
