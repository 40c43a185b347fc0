namespace MoreGame;

/// <summary>A promoted app as a button shows it. A picture that is not at hand is null.</summary>
public sealed record DisplayModel
{
    public string desc { get; init; } = "";

    public Texture? icon { get; init; }

    public Texture? banner { get; init; }

    public Texture? interstitial { get; init; }

    public string textureId { get; init; } = "";

    public string launchUrl { get; init; } = "";

    public string link { get; init; } = "";

    public string appName { get; init; } = "";

    public string packageName { get; init; } = "";

    public string buttonText { get; init; } = "";

    public bool isNew { get; init; }

    public string markType { get; init; } = "";

    public int roundAngle { get; init; }
}
