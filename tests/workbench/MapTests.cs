using System.Text.RegularExpressions;

namespace Bixie.Workbench.Tests;

/// <summary>The map of the code is where a newcomer starts, so it must not send her to a folder that is not there.</summary>
public partial class MapTests
{
    private static readonly string Root = Path.GetDirectoryName(ContentFiles.LocateFolder())!;

    [Fact]
    public void TheMapNamesEachPairsFolderUnderItsKindAndOnlyPathsThatExist()
    {
        var map = File.ReadAllText(Path.Combine(Root, "docs", "architecture.md"));
        var games = Path.Combine(Root, "src", "game", "games");

        Assert.All(Directory.GetDirectories(games), kind =>
        {
            var line = map.Split('\n').FirstOrDefault(line => line.TrimStart().StartsWith(Path.GetFileName(kind) + '/'));
            Assert.NotNull(line);
            Assert.All(Directory.GetDirectories(kind), pair => Assert.Contains(Path.GetFileName(pair) + '/', line));
        });

        var named = QuotedPath().Matches(map).Select(match => match.Groups[1].Value).ToList();
        Assert.Contains("src/game/core/finish/BattleHearts.cs", named);
        Assert.All(named, path => Assert.True(Path.Exists(Path.Combine(Root, path)), path));
    }

    // A path in backquotes from the top of the repository, without a placeholder such as <page>.
    [GeneratedRegex("`((?:src|content|tools|tests|docs)/[^`<>*\\s]*)`")]
    private static partial Regex QuotedPath();
}
