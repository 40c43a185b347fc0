/*
 * Parses a condition's text into a parameter, a comparison and a whole number, which Holds tests
 * against the parameter's value.
 */
using System.Globalization;

namespace Bixie.Engine;

/// <summary>A test of one parameter: "open", "not open" or "level > 2".</summary>
internal sealed record Condition(string Parameter, string Comparison, int Value) : IReadable<Condition>
{
    /// <summary>
    /// Words are split at spaces only, so "level &gt; 2" is read but "level&gt;2" is a mistake. A
    /// bare name means != 0, so a value of 3 passes too.
    /// </summary>
    public static Condition Read(ContentNode node) => node.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
    {
        [var name] when name.All(letter => char.IsLetterOrDigit(letter) || letter == '_') => new(name, "!=", 0),
        ["not", var name] => new(name, "==", 0),
        [var name, "==" or "!=" or "<" or "<=" or ">" or ">=", var number] words
            when int.TryParse(number, CultureInfo.InvariantCulture, out var value) => new(name, words[1], value),
        _ => throw node.Mistake($"'{node.Text}' is no condition; write 'name', 'not name' or 'name == 2' (or !=, <, <=, >, >=)"),
    };

    /// <summary>
    /// The last arm is &gt;=, the one comparison left of those that Read lets through.
    /// </summary>
    public bool Holds(int actual) => Comparison switch
    {
        "==" => actual == Value,
        "!=" => actual != Value,
        "<" => actual < Value,
        "<=" => actual <= Value,
        ">" => actual > Value,
        _ => actual >= Value,
    };
}
