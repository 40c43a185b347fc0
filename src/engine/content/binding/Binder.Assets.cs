namespace Bixie.Engine;

public static partial class Binder
{
    /// <summary>Loads and prepares, in parallel, every asset named in these values, without building any object.</summary>
    internal static void PrepareAssets(IEnumerable<(Type Type, ContentNode Node)> values) =>
        Parallel.ForEach(values, value =>
        {
            try
            {
                Parallel.ForEach(AssetsIn(value.Type, value.Node), asset => (Read(asset.Type, asset.Node) as IAsset)?.Prepare());
            }
            catch (AggregateException failures) when (failures.Flatten().InnerExceptions.All(each => each is ContentException))
            {
                // The same mistakes come up again, and are reported, when the objects are built.
            }
        });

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
