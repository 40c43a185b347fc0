using System.CommandLine;
using System.Globalization;
using Bixie.Desktop.Startup;

namespace Bixie.Workbench.Commands;

/// <summary>Something that a finger is to do at a given time, written WHAT@SECONDS.</summary>
internal sealed record Cue(float Seconds, Func<Finger, Routine> Act)
{
    public static readonly Option<Cue[]>[] Options =
    [
        Option("--tap", "X,Y", "Taps a point, counted from the top left as in the picture.",
            text => PointAt(text) is { } point ? finger => finger.Tap(point) : null),
        Option("--tap-object", "NAME", "Taps the object of that name or path.",
            text => finger => finger.Tap(text)),
        Option("--drag", "X,Y:X,Y", "Drags through two or more points.",
            text => text.Split(':').Select(PointAt).ToList() is var path && !path.Contains(null)
                ? finger => finger.Drag(path!)
                : null),
        Option("--key", "back|menu|f1|f5", "Presses a key.",
            text => Enum.TryParse<Key>(text, ignoreCase: true, out var key) ? finger => finger.Push(key) : null),
    ];

    public static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : null;

    /// <summary>
    /// Flips y, as the game counts it from the bottom: on a screen 720 high, 100,20 becomes (100,
    /// 700). The height is read inside the function, not while parsing, when the session has not
    /// yet set the screen's size.
    /// </summary>
    private static Aim? PointAt(string text) => text.Split(',').Select(Number).ToList() is [{ } x, { } y]
        ? new(() => new(x, Screen.Height - y))
        : null;

    private static Option<Cue[]> Option(string name, string form, string description, Func<string, Func<Finger, Routine>?> read)
    {
        return new(name)
        {
            Description = description,
            HelpName = $"{form}@SECONDS",
            CustomParser = given => given.Tokens.Select(token => Read(token.Value)).ToList() is var cues && !cues.Contains(null)
                ? [.. cues.OfType<Cue>()]
                : CommandLines.Refuse<Cue[]>(given, $"write {form}@SECONDS"),
        };

        // Splits at the last @, so a name may hold one itself: a@b@2 is a@b at 2 seconds. An @ at
        // the very start leaves nothing to act on and gives null.
        Cue? Read(string text) => text.LastIndexOf('@') is > 0 and var at && Number(text[(at + 1)..]) is { } seconds
            && read(text[..at]) is { } act ? new(seconds, act) : null;
    }
}
