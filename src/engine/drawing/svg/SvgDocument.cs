/*
 * Turns an SVG file into a tree of elements in two passes, each opening the file anew. The
 * constructor reads just the first tag into Header, enough for the view box; the first use of Root
 * reads the whole file and fills the table of ids on the way. Header and the root are therefore
 * separate elements, and only the root has children.
 */
using System.Xml;
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>An SVG file. Its first tag, which gives its size, is read at once, and the rest when it is first needed.</summary>
internal sealed class SvgDocument : IAsset<SvgDocument>
{
    public const string Ending = ".svg";

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
    };

    private readonly ContentFile file;
    private readonly Lazy<SvgElement> root;
    private readonly Dictionary<string, SvgElement> named = [];

    private SvgDocument(ContentFile file)
    {
        this.file = file;
        // Lazy also keeps an exception thrown here, so a file that fails to parse fails alike on
        // each later use.
        root = new(() => Read(ReadTree));
        Header = Read(ReadTag);
        if (Header.Name != "svg")
            throw Header.Error("the file must start with <svg>");
    }

    /// <summary>The root's attributes, without its children.</summary>
    public SvgElement Header { get; }

    public ContentFile File => file;

    /// <summary>The top-level groups that have an id, in drawing order.</summary>
    public IEnumerable<SvgElement> Groups => Root.Children.Where(child => child.Name == "g" && child["id"] is not null);

    public SvgElement Root => root.Value;

    public SKRect ViewBox => Header.Box("viewBox") ?? throw Header.Error("<svg> needs a viewBox");

    public static SvgDocument? Find(string path) => ContentFiles.Find(path, Ending) is { } file ? new(file) : null;

    /// <summary>
    /// Finds only what ReadTree has already met: until Root has been used, the table is empty and
    /// the answer is null.
    /// </summary>
    public SvgElement? Named(ReadOnlySpan<char> id) =>
        named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(id, out var element) ? element : null;

    public ContentException Error(int line, string cause) => new(file.FullName, line, cause);

    private SvgElement Read(Func<XmlReader, SvgElement> read)
    {
        using var stream = file.Open();
        using var reader = XmlReader.Create(stream, Settings);
        try
        {
            reader.MoveToContent();
            return read(reader);
        }
        catch (XmlException fault)
        {
            throw Error(fault.LineNumber, fault.Message);
        }
    }

    private SvgElement ReadTree(XmlReader reader)
    {
        // This must be asked before ReadTag moves the reader on to the attributes, where it would
        // be false. An element such as <path/> has no end tag, so the loop below would take its
        // siblings for children.
        var isEmpty = reader.IsEmptyElement;
        var element = ReadTag(reader);
        // Where an id occurs twice, the first element in the file keeps it.
        if (element["id"] is { } id)
            named.TryAdd(id, element);
        while (!isEmpty && reader.Read() && reader.NodeType != XmlNodeType.EndElement)
        {
            // The nested call stops at the child's own end tag, so the next end tag this loop
            // meets is this element's.
            if (reader.NodeType == XmlNodeType.Element)
                element.Children.Add(ReadTree(reader));
            else
                element.Text += reader.Value;
        }
        return element;
    }

    private SvgElement ReadTag(XmlReader reader)
    {
        // Taken before the loop, since LocalName gives the attribute's name once the reader is on
        // one.
        var (name, line) = (reader.LocalName, ((IXmlLineInfo)reader).LineNumber);
        var attributes = reader.AttributeCount == 0 ? [] : new (string Name, string Value)[reader.AttributeCount];
        var count = 0;
        while (reader.MoveToNextAttribute())
        {
            if (reader.Prefix is "xmlns" or "xml" || reader.Name == "xmlns")
                continue;
            // With and without a prefix, the same name is one attribute, and the later one holds.
            var at = 0;
            // With href="#a" and then xlink:href="#b", the search stops at 0, the value becomes
            // "#b" and count stays 1. A new name ends at count and is appended.
            while (at < count && attributes[at].Name != reader.LocalName)
                at++;
            attributes[at] = (reader.LocalName, reader.Value);
            count = Math.Max(count, at + 1);
        }
        // Skipped namespace declarations and repeated names leave unused slots at the end, which
        // are cut off.
        Array.Resize(ref attributes, count);
        var element = new SvgElement(this, name, line, attributes);
        SvgSubset.Check(element);
        return element;
    }
}
