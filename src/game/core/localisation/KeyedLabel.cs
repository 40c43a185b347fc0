namespace Bixie.Game.Core;

/// <summary>A label whose object's name begins with "@" shows the text that the strings table has under that name.</summary>
public static class KeyedLabel
{
    public static bool IsKeyed(Label label) => label.Owner.Name.StartsWith('@');

    internal static void Fill(IEnumerable<Label> labels)
    {
        foreach (var label in labels.Where(IsKeyed))
        {
            if (StringsTemplate.Tem(label.Owner.Name) is { } row)
                label.Text = row.text;
            else
                Log.Warning($"the key {label.Owner.Name} is missing");
        }
    }
}
