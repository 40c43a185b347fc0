using System.Globalization;
using System.Text.Json.Nodes;

namespace TOVAM;

/// <summary>A message to or from an application's server. Subclasses add its fields.</summary>
public class INetPackage
{
    public virtual string? ToJson() => null;

    public virtual void SerializeFromJson(JsonNode? json) { }

    public virtual void SerializeFromJson(string json) => SerializeFromJson(JsonNode.Parse(json));
}

public class SocketPackage : INetPackage;

/// <summary>A package whose fields arrive as texts. One that does not read as its type throws.</summary>
public class StringConvertPackege : INetPackage
{
    public static string To_string(string text) => text;

    public static double To_double(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    public static float To_float(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    public static bool To_bool(string text) => bool.Parse(text);

    public static byte To_byte(string text) => byte.Parse(text, CultureInfo.InvariantCulture);

    public static long To_long(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    public static int To_int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

/// <summary>Fields that several messages share.</summary>
public class HttpPublicPackage : StringConvertPackege;

public class HttpPackage : StringConvertPackege
{
    /// <summary>The path of the request, after the host's address.</summary>
    public virtual string MessageAPI => "Unknown";
}

public class HttpSendPackage : HttpPackage
{
    /// <summary>The package that the reply is filled into.</summary>
    public virtual HttpRevPackage? RelevantRevPackage => null;
}

public class HttpRevPackage : HttpPackage;
