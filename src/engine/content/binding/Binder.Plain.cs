/*
 * Turns a content node into a value of a simple type. PlainReader picks a reader by type alone and
 * reads nothing yet; its null tells AssetsIn that the type may have members to look through. Text
 * that does not parse ends in the node's Mistake, which names the text.
 */
using System.Globalization;

namespace Bixie.Engine;

public static partial class Binder
{
    /// <summary>
    /// Order matters: float and bool are primitives too, so their arms must come before the general
    /// one.
    /// </summary>
    private static Func<ContentNode, object>? PlainReader(Type type) => type switch
    {
        { IsEnum: true } => node => ReadEnum(type, node),
        _ when type == typeof(string) => node => node.Text,
        _ when type == typeof(ContentNode) => node => node,
        _ when type == typeof(float) => node => node.Number,
        _ when type == typeof(bool) => node => ReadBool(node),
        _ when type == typeof(Vector2) => node => ReadVector(node, 2, 2).AsVector2(),
        _ when type == typeof(Vector3) => node => ReadVector(node, 2, 3).AsVector3(),
        _ when type == typeof(Vector4) => node => ReadVector(node, 4, 4),
        _ when type == typeof(Quaternion) => node => Maths.Euler(node.As<Vector3>()),
        { IsPrimitive: true } => node => ReadPrimitive(type, node),
        _ => null,
    };

    private static bool ReadBool(ContentNode node) =>
        bool.TryParse(node.Text, out var value) ? value : throw node.Mistake($"'{node.Text}' is neither true nor false");

    // One number stands for every axis; a missing z is 0.
    private static Vector4 ReadVector(ContentNode node, int least, int most) =>
        node.IsText ? new(node.Number) : new([.. node.Numbers(least, most), 0, 0]);

    private static object ReadEnum(Type type, ContentNode node)
    {
        // A list such as [A, B] becomes "A,B", which TryParse combines into one value.
        var text = node.IsList ? string.Join(',', node.Items.Select(item => item.Text)) : node.Text;
        // TryParse also takes bare numbers, so an undefined value passes only for a flags enum,
        // where combinations need no name.
        return Enum.TryParse(type, text, ignoreCase: true, out var value)
            && (Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute), inherit: false))
            ? value
            : throw node.Mistake($"'{text}' is no {type.Name}; there are {string.Join(", ", Enum.GetNames(type))}");
    }

    private static object ReadPrimitive(Type type, ContentNode node)
    {
        try
        {
            // For a byte, "300" overflows and "x" has the wrong format; both become a content
            // mistake.
            return Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw node.Mistake($"'{node.Text}' is no {(type == typeof(double) ? "number" : "whole number")}");
        }
    }
}
