using System.Globalization;

namespace Bixie.Engine;

/// <summary>A value at a time, and how it is reached from the key before: by an easing, by a jump, or else smoothly.</summary>
internal readonly record struct Keyframe(float Time, ContentNode Value, Ease? Ease = null, bool IsStep = false)
{
    /// <summary>The time of a key written "end", which stands for the length of whatever plays it.</summary>
    public const float End = float.PositiveInfinity;

    /// <summary>Reads "0.3" or "0.3 OutBack".</summary>
    public static Keyframe Read(string key, ContentNode value, ContentNode? usualEase = null)
    {
        var words = key.Split(' ', 2, StringSplitOptions.TrimEntries);
        var time = End;
        if (words[0] != "end" && !(float.TryParse(words[0], CultureInfo.InvariantCulture, out time) && time >= 0))
            throw value.Mistake($"'{key}' is no time; beside times there may be wave, hop, rate, wrap and ease");

        var ease = words.Length == 2 ? new ContentNode(words[1], value.File, value.Line) : usualEase;
        return ease?.Text.ToLowerInvariant() switch
        {
            null or "smooth" => new(time, value),
            "step" => new(time, value, IsStep: true),
            _ => new(time, value, ease.As<Ease>()),
        };
    }
}
