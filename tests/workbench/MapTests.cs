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

    /// <summary>"Where is this class?" has one answer: a class that is partial keeps its files, one a topic, in one folder.</summary>
    [Fact]
    public void EachPartialClassLivesInOneFolder()
    {
        var folders = new[] { "src", "tests", "tools" }
            .SelectMany(top => Directory.EnumerateFiles(Path.Combine(Root, top), "*.cs", SearchOption.AllDirectories))
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .SelectMany(file => PartialTypes(File.ReadAllText(file)).Select(type => (type, file)))
            .GroupBy(part => part.type, part => Path.GetRelativePath(Root, Path.GetDirectoryName(part.file)!))
            .Select(type => (type.Key, Folders: type.Distinct().ToList()));

        Assert.Empty(folders.Where(type => type.Folders.Count > 1).Select(type => $"{type.Key}: {string.Join(", ", type.Folders)}"));
    }

    /// <summary>The partial types that a file declares, with its namespace.</summary>
    private static IEnumerable<string> PartialTypes(string code)
    {
        var space = Namespace().Match(code) is { Success: true } match ? match.Groups[1].Value : "";
        return PartialType().Matches(code).Select(type => $"{space}.{type.Groups[1].Value}");
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"\bpartial\s+(?:class|struct|record|interface)\s+(\w+)")]
    private static partial Regex PartialType();

    // A path in backquotes from the top of the repository, without a placeholder such as <page>.
    [GeneratedRegex("`((?:src|content|tools|tests|docs)/[^`<>*\\s]*)`")]
    private static partial Regex QuotedPath();
}
