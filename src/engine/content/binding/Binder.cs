/*
 * Read gives null for a null word and otherwise hands the node to a reader chosen by type and then
 * cached. Collections, dictionaries and described classes read their parts through Read again, so
 * the recursion follows the nesting of the content. ReadData pairs entries with members through
 * Member.Settings, creates the instance and fills it through Set. The scope is passed down for
 * ReadReference, but reaches neither assets nor types with a notation of their own.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Bixie.Engine;

/// <summary>Turns YAML into values of the types that fields have.</summary>
public static partial class Binder
{
    /// <summary>
    /// Keyed by the type as asked for, so int and int? have an entry each. A reader serves many
    /// nodes and may capture only the type.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Reader> Readers = new();

    private delegate object? Reader(ContentNode node, SceneObject? scope);

    /// <param name="scope">The object that references to other objects are resolved from.</param>
    public static object? Read(Type type, ContentNode node, SceneObject? scope = null) =>
        IsNull(type, node) ? null : Readers.GetOrAdd(type, ChooseReader)(node, scope);

    /// <summary>Reads a node member by member, for an <see cref="IReadable{T}"/> whose notation is only a shorthand.</summary>
    public static T ReadMembers<T>(ContentNode node, SceneObject? scope = null) => (T)ReadData(typeof(T), node, scope);

    /// <summary>
    /// A setter refuses a value with an ArgumentException, which knows no file. Here it gains the
    /// node's: a FieldOfView of 200 is reported at the line that says so.
    /// </summary>
    internal static void Set(object target, Member member, ContentNode node, SceneObject? scope)
    {
        try
        {
            member.Set(target, Read(member.Type, node, scope));
        }
        catch (ArgumentException refusal)
        {
            throw node.Mistake(refusal.Message);
        }
    }

    /// <summary>
    /// Quotes make no difference, as a node keeps only the scalar's text. For an int the word goes
    /// on to the reader, since null would not fit.
    /// </summary>
    private static bool IsNull(Type type, ContentNode node) =>
        node is { IsText: true, Text: "null" or "~" } && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null);

    /// <summary>
    /// The first match wins, so the order matters: entities and assets must be caught before
    /// DescriptionReader, which takes whatever is left and would build a new object from the node.
    /// </summary>
    private static Reader ChooseReader(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (PlainReader(type) is { } plain)
            return (node, _) => plain(node);
        if (type.IsAssignableTo(typeof(Entity)))
            return (node, scope) => ReadReference(type, node, scope);
        if (Implements(type, typeof(IAsset<>)))
            return Specialise(nameof(ReadAsset), type);
        if (Collections.ItemType(type) is { } item)
            return (node, scope) => Collections.Create(type, [.. ItemsOf(node).Select(each => Read(item, each, scope))]);
        if (Collections.DictionaryClass(type) is { } dictionary)
            return (node, scope) => ReadDictionary(dictionary, node, scope);
        return DescriptionReader(type);
    }

    /// <summary>
    /// ReadAsset calls this rather than Read, which would pick ReadAsset again without end.
    /// </summary>
    private static Reader DescriptionReader(Type type) => Implements(type, typeof(IReadable<>))
        ? Specialise(nameof(ReadOwnNotation), type)
        : (node, scope) => ReadData(type, node, scope);

    // A list of one needs no brackets.
    private static IReadOnlyList<ContentNode> ItemsOf(ContentNode node) => node.IsList || node.IsEmpty ? node.Items : [node];

    /// <summary>
    /// The contract must be closed over the type itself. A class that merely inherits IReadable of
    /// its base does not count, and would break the constraint on ReadOwnNotation.
    /// </summary>
    private static bool Implements(Type type, Type contract) => type.GetInterfaces().Any(candidate =>
        candidate.IsGenericType && candidate.GetGenericTypeDefinition() == contract && candidate.GenericTypeArguments[0] == type);

    /// <summary>
    /// Finds the method by name, so it must stay private, static and without overloads, with
    /// parameters that fit Reader.
    /// </summary>
    private static Reader Specialise(string method, Type type) =>
        typeof(Binder).GetMethod(
            method, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(type).CreateDelegate<Reader>();

    private static object ReadOwnNotation<T>(ContentNode node, SceneObject? _) where T : IReadable<T> => T.Read(node);

    /// <summary>
    /// A text is looked up among the content; anything else describes the asset in place. That
    /// asset is shared by all who read the node, so it gets no scope to resolve references from.
    /// </summary>
    private static object ReadAsset<T>(ContentNode node, SceneObject? _) where T : class, IAsset<T> => node.IsText
        ? Content.Find<T>(node.Text) ?? throw node.Mistake($"there is no {typeof(T).Name} at '{node.Text}'")
        : node.InlineAsset ??= (T)DescriptionReader(typeof(T))(node, null)!;

    /// <summary>
    /// The name finds an object, but the field may want one of its components: a Camera field given
    /// 'Eye' gets the first Camera on the object Eye. Without a scope this throws.
    /// </summary>
    private static Entity ReadReference(Type type, ContentNode node, SceneObject? scope)
    {
        var found = scope?.FindNearest(node.Text) ?? throw node.Mistake($"there is no object '{node.Text}' near {scope?.Path}");
        return type.IsInstanceOfType(found)
            ? found
            : found.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw node.Mistake($"{found.Path} has no {type.Name}");
    }

    private static IDictionary ReadDictionary(Type type, ContentNode node, SceneObject? scope)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (key, value) in node.Entries)
        {
            // Keys are bare strings. Wrapped in a node with the value's line, they can be read as
            // any key type and still report where they stand.
            var keyNode = new ContentNode(key, value.File, value.Line);
            dictionary[Read(type.GenericTypeArguments[0], keyNode, scope)!] = Read(type.GenericTypeArguments[1], value, scope);
        }

        return dictionary;
    }

    private static object ReadData(Type type, ContentNode node, SceneObject? scope)
    {
        (type, node) = Concrete(type, node);
        if (!type.IsValueType
            && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, []) is null)
            throw node.Mistake($"a {type.Name} cannot be described in place");

        var settings = Member.Settings(type, node).ToList();
        // Activator does not enforce 'required', so it is checked here, before anything is
        // created. Except compares references, which works because Member caches one instance per
        // member.
        if (Member.AllOf(
            type).Except(settings.Select(setting => setting.Member)).FirstOrDefault(m => m.IsRequired) is { } lacking)
            throw node.Mistake($"{type.Name} needs '{lacking.Name}'");

        // Stays boxed as object until it is filled; a struct cast to its own type first would have
        // its members set on a copy.
        var data = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var (member, value) in settings)
            Set(data, member, value, scope);
        return data;
    }

    // Where a field's type is abstract, content names the class: "ClassName" or "ClassName: { … }".
    private static (Type Type, ContentNode Node) Concrete(Type type, ContentNode node)
    {
        // For example, 'Circle: { radius: 2 }' gives the class Circle and the node '{ radius: 2
        // }', while 'Circle' alone gives an empty node, so no member is set. A map of no entries
        // or of several is refused.
        if (!type.IsAbstract)
            return (type, node);
        if (node.IsText)
            return (ContentClasses.Find(node.Text, type, node), new ContentNode("", node.File, node.Line));
        return node.Entries.ToArray() is [var only]
            ? (ContentClasses.Find(only.Key, type, node), only.Value)
            : throw node.Mistake($"expected the name of one {type.Name} class here");
    }
}
