namespace Bixie.Workbench.Playing;

/// <summary>On a <see cref="PageBot"/>, the scenes it plays; on a <see cref="Scenario"/>, its names after <c>play</c>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PlaysAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names => names;
}
