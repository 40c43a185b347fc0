using System.IO.Enumeration;

namespace Bixie.Engine;

/// <summary>One ".rig.yaml" as it is written.</summary>
internal sealed class RigFile : IAsset<RigFile>
{
    private ContentFile file = null!;

    public List<RigFile> From { get; set; } = [];

    /// <summary>It has no art, and may name parts that an heir lacks.</summary>
    public bool Shared { get; set; }

    public List<ContentNode>? Art { get; set; }

    public Dictionary<string, ContentNode> Bones { get; set; } = [];

    /// <summary>Slots, each with the slot that it is drawn just behind.</summary>
    public Dictionary<string, ContentNode> Behind { get; set; } = [];

    public List<ContentNode> Always { get; set; } = [];

    public Dictionary<string, ContentNode> Animations { get; set; } = [];

    public string FullName => file.FullName;

    /// <summary>This file and those it builds on, the furthest first.</summary>
    public IEnumerable<RigFile> Layers => From.SelectMany(basis => basis.Layers).Append(this).Distinct();

    private string Folder => file.Path[..^file.Name.Length];

    public static RigFile? Find(string path)
    {
        var file = ContentFiles.Find(path, Rig.Ending);
        var rig = file?.ReadYaml().As<RigFile>();
        rig?.file = file!;
        return rig;
    }

    public IEnumerable<ContentFile> Pictures() =>
        Art?.SelectMany(Pictures) ?? (ContentFiles.Find(file.Path, ".svg") is { } own ? [own] : []);

    private IEnumerable<ContentFile> Pictures(ContentNode name)
    {
        var pattern = $"{Folder}{name.Text}.svg";
        if (name.Text.Contains('*'))
            return ContentFiles.All.Where(each => FileSystemName.MatchesSimpleExpression(pattern, each.FullName));
        var picture = ContentFiles.Find(Folder + name.Text, ".svg") ?? ContentFiles.Find(name.Text, ".svg");
        return [picture ?? throw name.Mistake($"there is no picture '{name.Text}' beside this file")];
    }
}
