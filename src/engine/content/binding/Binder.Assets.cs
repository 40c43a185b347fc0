namespace Bixie.Engine;

public static partial class Binder
{
    /// <summary>Loads and prepares, in parallel, every asset named in these values, without building any object.</summary>
    /// <remarks>
    /// Finding the assets is quick and reading them is not, so they are all found first and then read in one parallel loop.
    /// A loop for each value cost more than most values, which name no asset at all, and left megabytes of its own behind.
    /// </remarks>
    internal static void PrepareAssets(IEnumerable<(Type Type, ContentNode Node)> values)
    {
        List<(Type Type, ContentNode Node)> assets = [];
        foreach (var value in values)
            Skipping(() => assets.AddRange(AssetsIn(value.Type, value.Node)));
        Parallel.ForEach(assets, asset => Skipping(() => (Read(asset.Type, asset.Node) as IAsset)?.Prepare()));
    }

    /// <summary>The same mistakes come up again, and are reported, when the objects are built.</summary>
    private static void Skipping(Action preparing)
    {
        try
        {
            preparing();
        }
        catch (ContentException)
        {
        }
    }

    private static IEnumerable<(Type Type, ContentNode Node)> AssetsIn(Type type, ContentNode node)
    {
        IEnumerable<(Type Type, ContentNode Node)> parts = [];
        if (type.IsAssignableTo(typeof(IAsset)))
            yield return (type, node);
        else if (Collections.ItemType(type) is { } item)
            parts = ItemsOf(node).Select(each => (item, each));
        else if (node.IsMap && Collections.DictionaryClass(type) is { } dictionary)
            parts = node.Entries.Values.Select(each => (dictionary.GenericTypeArguments[1], each));
        else if (node.IsMap && PlainReader(type) is null && !Implements(type, typeof(IReadable<>))
            && Concrete(type, node) is var data)
            parts = Member.Settings(data.Type, data.Node).Select(setting => (setting.Member.Type, setting.Value));

        foreach (var asset in parts.SelectMany(part => AssetsIn(part.Type, part.Node)))
            yield return asset;
    }
}
