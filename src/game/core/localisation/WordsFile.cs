/*
 * Reads bilingual texts into a dictionary by key, giving null for an absent file and throwing at
 * the first bad line, so no half-read table gets out.
 */
namespace Bixie.Game.Core;

public sealed record WordPair(string key, string en, string zh);

/// <summary>
/// A text file of lines "key=English|||Chinese". Lines without "=", and those that begin with "#", are skipped.
/// </summary>
public sealed class WordsFile : IAsset<WordsFile>
{
    public const string Path = "words";

    private readonly Dictionary<string, WordPair> words = [];

    public IReadOnlyDictionary<string, WordPair> Words => words;

    public static WordsFile? Find(string path)
    {
        if (ContentFiles.Find(path, ".txt") is not { } file)
            return null;

        var read = new WordsFile();
        foreach (var (index, line) in file.ReadText().Split(["\r\n", "\n"], StringSplitOptions.None).Index())
        {
            // Only the first "=" splits, so "a=b=c|||d" has key "a" and English "b=c". Nothing is
            // trimmed: a space before "=" belongs to the key.
            if (line.StartsWith('#') || line.Split('=', 2) is not [var key, var value])
                continue;
            // A typed \n becomes a real line break only here, after the file was cut into lines.
            // Parts after a second ||| are dropped.
            if (value.Replace(@"\n", "\n").Split("|||") is not [var en, var zh, ..])
                throw new ContentException(file.FullName, index + 1, $"'{key}' needs two texts with ||| between them");
            if (!read.words.TryAdd(key, new(key, en, zh)))
                throw new ContentException(file.FullName, index + 1, $"'{key}' is given twice");
        }

        return read;
    }
}
