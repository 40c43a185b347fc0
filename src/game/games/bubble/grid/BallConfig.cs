namespace Bixie.Game.Bubble;

/// <summary>A level of the first Bubble game, drawn in letters: R, G, Y and P for the colours, a dot for a gap.</summary>
public sealed class BallConfig : IAsset<BallConfig>, ICheckable
{
    public const string Folder = "Configs/";
    public const int RowWidth = 11;

    private static readonly Dictionary<char, string> TagOfLetter =
        new() { ['.'] = "", ['R'] = "red", ['G'] = "green", ['Y'] = "yellow", ['P'] = "purple" };

    /// <summary>The top row first. The bottom row is a wide one.</summary>
    public required List<string> Rows { get; init; }

    /// <summary>One tag a cell, in the grid's order.</summary>
    public List<string> Tags =>
        [.. RowsUpward.SelectMany(row => row).Select(letter => TagOfLetter.GetValueOrDefault(letter, ""))];

    private IEnumerable<string> RowsUpward => Enumerable.Reverse(Rows).Select(row => row.Replace(" ", ""));

    public static List<BallConfig> LoadAll() =>
    [
        .. ContentFiles.All.Select(file => file.Path).Where(path => path.StartsWith(Folder, StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal).Select(Content.Load<BallConfig>),
    ];

    public static BallConfig? Find(string path) => Content.ReadData<BallConfig>(path);

    public IEnumerable<string> Check() =>
        RowsUpward.Where((row, index) => row.Length != RowWidth - index % 2 || !row.All(TagOfLetter.ContainsKey))
            .Select(row => $"the level's row {row} has the wrong width, or an unknown letter");
}
