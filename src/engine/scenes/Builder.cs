namespace Bixie.Engine;

/// <summary>
/// Turns blueprints into objects. All of them exist before the first field is set, so references can point anywhere.
/// </summary>
internal static class Builder
{
    public static List<SceneObject> Build(List<Blueprint> roots, Scene? scene)
    {
        List<(Component Component, ComponentBlueprint Blueprint)> components = [];
        List<SceneObject> built = [.. roots.Select(root => BuildTree(root, parent: null))];

        // A wrong value costs that one setting, not the scene, and every such mistake is reported.
        foreach (var (component, blueprint) in components)
        {
            foreach (var (member, node) in blueprint.Settings)
                Guard.Run(() => Binder.Set(component, member, node, component.Owner));
        }

        return built;

        SceneObject BuildTree(Blueprint blueprint, SceneObject? parent)
        {
            var made = new SceneObject(blueprint.Name, blueprint.Active)
            {
                LocalPosition = blueprint.At,
                LocalRotation = Maths.Euler(blueprint.Rotation),
                LocalScale = blueprint.Scale,
            };
            if (blueprint.Layer is { } layer)
                made.Layer = layer;
            made.Link(parent, scene);

            foreach (var part in blueprint.Components)
                components.Add((made.Add(ContentClasses.CreateComponent(part.Class, part.Source)), part));
            foreach (var child in blueprint.Children)
                BuildTree(child, made);
            return made;
        }
    }
}
