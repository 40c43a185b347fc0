/*
 * Discovers by reflection which fields and properties of a class content may set, and caches them
 * per class. Settings matches a node's entries to them by name, or gives a bare value to the main
 * member; Set then writes the converted value. Base members precede derived ones, and the lookups
 * take the last match, so a derived class's member hides its base's.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Bixie.Engine;

/// <summary>A field or property that content may set. Content writes its name in any case.</summary>
public sealed class Member
{
    /// <summary>
    /// DeclaredOnly, because Discover visits each class of the chain itself and would otherwise
    /// list inherited members repeatedly.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Member[]> ByClass = new();

    private Member(MemberInfo info, Type type) =>
        (Info, Type, Name) = (info, type, info.GetCustomAttribute<AuthoredAttribute>()?.Name ?? info.Name);

    public MemberInfo Info { get; }

    public Type Type { get; }

    public string Name { get; }

    /// <summary>
    /// The compiler puts this attribute on members declared 'required'.
    /// </summary>
    internal bool IsRequired => Info.IsDefined(typeof(RequiredMemberAttribute));

    private bool IsMain => Info.GetCustomAttribute<AuthoredAttribute>()?.Main == true;

    private string Spelling => char.ToLowerInvariant(Name[0]) + Name[1..];

    /// <summary>A base class's members come first.</summary>
    public static IReadOnlyList<Member> AllOf(Type type) => ByClass.GetOrAdd(type, Discover);

    public static Member? Find(Type type, string name) =>
        AllOf(type).LastOrDefault(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public object? Get(object target) => Info is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)Info).GetValue(target);

    public void Set(object target, object? value)
    {
        // Reflection would wrap a setter's exception in a TargetInvocationException, and
        // Binder.Set would then miss the ArgumentException it waits for. DoNotWrapExceptions lets
        // it through.
        if (Info is FieldInfo field)
            field.SetValue(target, value);
        else
            ((PropertyInfo)Info).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <summary>Pairs what a node says with the members of a class.</summary>
    internal static IEnumerable<(Member Member, ContentNode Value)> Settings(Type type, ContentNode node)
    {
        // Evaluated lazily: an unknown name throws only once the pairs are enumerated. An empty
        // node yields no pairs, even if there is a main member.
        if (node.IsMap || node.IsEmpty)
            return node.Entries.Select(entry => (Find(type, entry.Key) ?? throw Unknown(type, entry), entry.Value));
        // A bare text or list belongs to the main member: for Camera, 5 is paired with Size.
        var main = AllOf(type).LastOrDefault(member => member.IsMain);
        return [(main ?? throw node.Mistake($"{type.Name} takes 'name: value' pairs: {Names(type)}"), node)];
    }

    private static ContentException Unknown(Type type, KeyValuePair<string, ContentNode> entry) =>
        entry.Value.Mistake($"{type.Name} has no '{entry.Key}'; it has {Names(type)}");

    private static string Names(Type type) => string.Join(", ", AllOf(type).Select(member => member.Spelling));

    /// <summary>
    /// A component offers only the properties that are marked, while other classes also offer those
    /// with a public setter. Delegates are left out, as content cannot write them.
    /// </summary>
    private static Member[] Discover(Type type)
    {
        var isData = !type.IsAssignableTo(typeof(Component));
        return
        [
            .. type.SelfAndBases().Reverse().SelectMany(declaring => declaring.GetMembers(Declared))
                .Select(info => Describe(info, isData)).OfType<Member>()
                .Where(member => !member.Type.IsAssignableTo(typeof(Delegate))),
        ];
    }

    /// <summary>
    /// A mark admits private fields, readonly ones and private setters, but a property without any
    /// setter is passed over even when marked.
    /// </summary>
    private static Member? Describe(MemberInfo info, bool isData) => info switch
    {
        FieldInfo field when IsMarked(field) || field is { IsPublic: true, IsInitOnly: false } => new(field, field.FieldType),
        PropertyInfo { SetMethod: { } setter } property when IsMarked(property) || (isData && setter.IsPublic) =>
            new(property, property.PropertyType),
        _ => null,
    };

    /// <summary>
    /// An overriding property needs a mark of its own; the base's does not carry over.
    /// </summary>
    private static bool IsMarked(MemberInfo info) => info.IsDefined(typeof(AuthoredAttribute), inherit: false);
}
