namespace TOVAM;

/// <summary>A promoted app: the key is its icon's name, "_" and the channels it is for; the value is its link.</summary>
public sealed record keyValuePair
{
    public required string key { get; init; }

    public required string value { get; init; }
}
