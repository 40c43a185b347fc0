namespace Bixie.Engine;

/// <summary>A bone as a rig file describes it.</summary>
internal sealed class BoneSettings
{
    [Authored(Main = true)]
    public ContentNode? Parent { get; set; }

    /// <summary>Without a list, the slot of the bone's own name.</summary>
    public List<ContentNode>? Slots { get; set; }

    /// <summary>A point of the art, "root", or a slot whose pivot to take.</summary>
    public ContentNode? Pivot { get; set; }

    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    public float Swing { get; set; } = 1;

    public float Spring { get; set; }

    public Wave? Flutter { get; set; }

    public ContentNode? Toward { get; set; }

    public float Stiff { get; set; }

    public bool IsMesh => Flutter is not null || Toward is not null;

    /// <summary>Reads what several files say of one bone; the later ones hold. A bare name is the parent.</summary>
    public static BoneSettings Merge(IEnumerable<ContentNode> nodes)
    {
        var settings = new BoneSettings();
        foreach (var node in nodes)
        {
            foreach (var (member, value) in Member.Settings(typeof(BoneSettings), node))
                Binder.Set(settings, member, value, scope: null);
        }

        return settings;
    }

    public Vector2? Direction() => Toward is not { IsText: true } ? Toward?.As<Vector2>() : Toward.Text switch
    {
        "up" => Vector2.UnitY,
        "down" => -Vector2.UnitY,
        "left" => -Vector2.UnitX,
        "right" => Vector2.UnitX,
        _ => throw Toward.Mistake("toward is up, down, left, right or [x, y]"),
    };
}
