/*
 * Saves and loads objects by name, with AtomicFile doing the reading and writing. Lists of enum
 * values go through EnumListFormat into ".dat" files, and other objects through XmlSerializer into
 * ".xml" files.
 */
using System.Text;
using System.Xml.Serialization;

namespace Bixie.Game.Core;

// Objects in the data folder. A file that is missing or cannot be understood reads as null.
public static partial class BixieUtils
{
    private const string ObjectEnding = ".dat";
    private const string XmlEnding = ".xml";

    public static void SaveObject<T>(IReadOnlyList<T> obj, string objName) where T : struct, Enum =>
        AtomicFile.Write(ObjectPath(objName), EnumListFormat<T>.Write(obj));

    /// <summary>The caller names the type, so that a file cannot.</summary>
    public static List<T>? LoadObject<T>(string objName) where T : struct, Enum =>
        AtomicFile.Read(ObjectPath(objName)) is { } bytes ? EnumListFormat<T>.Read(bytes) : null;

    /// <summary>
    /// A null object writes nothing and leaves an earlier file as it was; the path is logged all
    /// the same.
    /// </summary>
    public static void SaveToXml(string filePath, object? obj)
    {
        var path = InDataFolder(filePath + XmlEnding);
        Log.Info(path);
        if (obj is not null)
            AtomicFile.Write(path, ToXml(obj));
    }

    public static object? LoadFromXml(string filePath, Type type)
    {
        if (AtomicFile.Read(InDataFolder(filePath + XmlEnding)) is not { } bytes)
            return null;
        // Made outside the try, so a type that cannot be serialized throws to the caller, while
        // malformed XML reads as null.
        var serializer = new XmlSerializer(type);
        try
        {
            return serializer.Deserialize(new MemoryStream(bytes));
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>An object's public members as XML.</summary>
    public static string Serializer(object obj) => Encoding.UTF8.GetString(ToXml(obj));

    private static byte[] ToXml(object obj)
    {
        using var stream = new MemoryStream();
        // Uses the object's runtime type, which is the one to give LoadFromXml. Serialize flushes
        // the writer, so the array below is complete.
        new XmlSerializer(obj.GetType()).Serialize(new StreamWriter(stream), obj);
        return stream.ToArray();
    }

    public static string ObjectPath(string objName) => InDataFolder(objName + ObjectEnding);

    private static string InDataFolder(string fileName) => Path.Combine(Folders.Data, fileName);
}
