namespace Bixie.Engine;

/// <summary>An animation event: at a time, a <see cref="CallableAttribute"/> method of a target is called.</summary>
internal sealed record Cue(float Time, string Target, string Method, string? Argument, ContentNode Source)
{
    public const string Property = "call";

    /// <summary>All the calls in these channels, by their time.</summary>
    public static Cue[] ReadAll(IEnumerable<Channel> channels) =>
    [
        .. from channel in channels
           where channel.Property == Property
           from key in channel.Keys
           from call in key.Value.IsList ? key.Value.Items : [key.Value]
           let words = call.Text.Split(' ', 2, StringSplitOptions.TrimEntries)
           orderby key.Time
           select new Cue(key.Time, channel.Target, words[0], words.ElementAtOrDefault(1), call),
    ];
}
