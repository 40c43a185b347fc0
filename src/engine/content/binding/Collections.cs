using System.Collections;

namespace Bixie.Engine;

/// <summary>Arrays, lists and dictionaries whose element types are known only at run time.</summary>
internal static class Collections
{
    public static bool IsListClass(this Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>The element type of an array, a list or an interface that a list has; else null.</summary>
    public static Type? ItemType(Type type) => type.IsArray
        ? type.GetElementType()
        : type.GenericTypeArguments is [var item] && typeof(List<>).MakeGenericType(item).IsAssignableTo(type) ? item : null;

    /// <summary>The dictionary class that can stand for a type; else null.</summary>
    public static Type? DictionaryClass(Type type) =>
        type.GenericTypeArguments is [_, _] arguments
        && typeof(Dictionary<,>).MakeGenericType(arguments) is var dictionary && dictionary.IsAssignableTo(type)
            ? dictionary
            : null;

    public static IList Create(Type type, object?[] items)
    {
        var array = Array.CreateInstance(ItemType(type)!, items.Length);
        Array.Copy(items, array, items.Length);
        return type.IsArray ? array : (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(ItemType(type)!), [array])!;
    }
}
