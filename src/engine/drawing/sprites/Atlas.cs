using SkiaSharp;

namespace Bixie.Engine;

/// <summary>An SVG file whose top-level groups are sprites. Their names ignore case.</summary>
public sealed class Atlas : IAsset<Atlas>, ICheckable
{
    private readonly SvgDocument document;
    private readonly OrderedDictionary<string, Sprite> sprites = new(StringComparer.OrdinalIgnoreCase);

    private Atlas(SvgDocument document)
    {
        this.document = document;
        foreach (var group in document.Groups)
        {
            var name = group["id"]!;
            if (!sprites.TryAdd(name, Sprite.FromSvg(name, document, group, SKMatrix.Identity)))
                throw group.Error($"there are two groups called '{name}'");
            sprites[name].Atlas = this;
        }
    }

    /// <summary>Somebody wants the atlas with a tag, and is to be given it through the callback.</summary>
    public static event Action<string, Action<Atlas>>? Requested;

    public string Name => document.File.Name;

    /// <summary>In the order of the file.</summary>
    public IReadOnlyList<Sprite> Sprites => sprites.Values;

    /// <summary>The sprite of that name, which must exist.</summary>
    public Sprite this[string name] =>
        FindSprite(name) ?? throw new ContentException($"{document.File.FullName} has no sprite '{name}'");

    public static Atlas? Find(string path) => Content.Find<SvgDocument>(path) is { } document ? new(document) : null;

    /// <summary>Asks for an atlas by its tag, leaving it to the game where that is kept. False if nobody is listening.</summary>
    public static bool Request(string tag, Action<Atlas> receive)
    {
        var listeners = Requested;
        listeners?.Invoke(tag, receive);
        return listeners is not null;
    }

    public Sprite? FindSprite(string name) => sprites.GetValueOrDefault(name);

    public void Prepare() => Parallel.ForEach(Sprites, sprite => sprite.Prepare());

    /// <summary>Goes through every element of the file, hidden groups included. It serves for pictures and rig art too.</summary>
    public IEnumerable<string> Check()
    {
        try
        {
            foreach (var sprite in Sprites.Append(Sprite.FromSvg(Name, document, null, SKMatrix.Identity)))
                sprite.Artwork.AlphaAt(default);
            return [];
        }
        catch (ContentException mistake)
        {
            return [mistake.Message];
        }
    }
}
