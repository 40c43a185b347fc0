namespace Bixie.Engine;

/// <summary>How heavy Latin letters are. Chinese has a single weight.</summary>
public enum FontWeight
{
    SemiBold,
    Bold,
}
