/*
 * Reads content nodes into a tree that Builder later turns into scene objects. Read starts from a
 * copy of the template named by "from", or from defaults, and Override then lays the node's
 * entries over it, going down into components and children. What a node leaves out therefore keeps
 * the template's value. Mistakes in the content are thrown at the node that holds them.
 */
namespace Bixie.Engine;

/// <summary>One object of a scene or template, with whatever it builds on already merged in.</summary>
internal sealed record Blueprint
{
    public string Name { get; private set; } = "";

    public bool Active { get; private set; } = true;

    /// <summary>
    /// Null when nothing sets it; Builder then leaves the new object's layer alone.
    /// </summary>
    public Layer? Layer { get; private set; }

    public Vector3 At { get; private set; }

    public Vector3 Rotation { get; private set; }

    public Vector3 Scale { get; private set; } = Vector3.One;

    public List<ComponentBlueprint> Components { get; private init; } = [];

    public List<Blueprint> Children { get; private init; } = [];

    public static Blueprint Read(ContentNode node) => Read(node, defaultName: null);

    public static Blueprint Read(ContentNode node, string? defaultName)
    {
        var blueprint = node["from"]?.As<Template>().Blueprint.Copy() ?? new Blueprint();
        // The node's own name wins, then the caller's default, then the template's.
        blueprint.Name = node["name"]?.Text ?? defaultName ?? blueprint.Name;
        if (blueprint.Name == "")
            throw node.Mistake("an object needs a name");
        blueprint.Override(node);
        return blueprint;
    }

    /// <summary>Loads and prepares, on all cores, every asset that these objects name.</summary>
    public static void Prepare(IEnumerable<Blueprint> roots)
    {
        var settings = roots.SelectMany(root => root.AllComponents()).SelectMany(component => component.Settings);
        Binder.PrepareAssets(settings.Select(setting => (setting.Key.Type, setting.Value)));
    }

    private IEnumerable<ComponentBlueprint> AllComponents() =>
        Components.Concat(Children.SelectMany(child => child.AllComponents()));

    /// <summary>
    /// A plain "with" would share the lists, and overriding one object would then change its
    /// template and all else made from it.
    /// </summary>
    private Blueprint Copy() => this with
    {
        Components = [.. Components.Select(component => component.Copy())],
        Children = [.. Children.Select(child => child.Copy())],
    };

    private void Override(ContentNode node)
    {
        foreach (var (key, value) in node.Entries)
        {
            switch (key)
            {
                // Read has already used both, or OverrideChildren has used the name as a path.
                case "name" or "from": break;
                case "active": Active = value.As<bool>(); break;
                case "layer": Layer = value.As<Layer>(); break;
                case "at": At = value.As<Vector3>(); break;
                // A single number is a turn about Z, so 90 becomes (0, 0, 90).
                case "rotation": Rotation = value.IsList ? value.As<Vector3>() : new(0, 0, value.Number); break;
                case "scale": Scale = ReadScale(value); break;
                case "children": OverrideChildren(value); break;
                case [>= 'A' and <= 'Z', ..]: OverrideComponent(key, value); break;
                default:
                    throw value.Mistake($"an object has no '{key}'; it has name, from, active, layer, at, rotation, "
                        + "scale, children, and components by their class names");
            }
        }
    }

    /// <summary>
    /// Two numbers leave depth unscaled: [2, 3] becomes (2, 3, 1).
    /// </summary>
    private static Vector3 ReadScale(ContentNode node) =>
        node.IsList && node.Items.Count == 2 ? node.As<Vector2>().WithZ(1) : node.As<Vector3>();

    private void OverrideComponent(string key, ContentNode node)
    {
        // The whole key must match, so "BoxCollider2D feet" does not override a plain
        // "BoxCollider2D".
        var component = Components.Find(candidate => candidate.Key == key);
        if (node is { IsText: true, Text: "remove" })
        {
            Components.Remove(component ?? throw node.Mistake($"there is no {key} here to remove"));
            return;
        }

        // An inherited component keeps its earlier settings, and only the members that this node
        // names are replaced.
        if (component is null)
            Components.Add(component = new(key, node));
        component.Override(node);
    }

    // A name that the base has already overrides that child; any other is a new child, even if a sibling has it too.
    private void OverrideChildren(ContentNode list)
    {
        // The list is copied but the children in it are shared: overrides reach the real ones,
        // while entries added below stay unseen. Two new entries with one name thus become two
        // children.
        var inherited = this with { Children = [.. Children] };
        foreach (var node in list.Items)
        {
            // An entry without a name matches no child, as Read lets no name be empty. It is read
            // as new and may take its template's name.
            var path = node["name"]?.Text ?? "";
            if (inherited.Find(path) is not { } child)
                Children.Add(path.Contains('/') ? throw node.Mistake($"there is no {path} here to override") : Read(node));
            else if (node["from"] is null)
                child.Override(node);
            else
                throw node.Mistake($"{path} is already here, so it cannot be made from another template");
        }
    }

    /// <summary>
    /// Goes down one level per part: "Arm/Hand" finds Arm among the children, then Hand among
    /// Arm's. A missing part makes the result null, and of namesakes the first is taken.
    /// </summary>
    private Blueprint? Find(string path) =>
        path.Split('/').Aggregate((Blueprint?)this, (found, name) => found?.Children.Find(child => child.Name == name));
}
