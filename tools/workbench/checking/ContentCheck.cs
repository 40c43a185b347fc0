/*
 * Goes through the content files, loading each by its ending and then checking its characters.
 * Scenes and templates are built so that their components can be questioned, while other assets
 * are questioned themselves. All of these answers pass through Ask, which logs what an ICheckable
 * reports. A run without a filter also creates and asks the checks found in this assembly.
 */
using Bixie.Game;

namespace Bixie.Workbench.Checking;

/// <summary>Loads every file of the content without playing, and logs each mistake as an error.</summary>
public static class ContentCheck
{
    /// <summary>Checks the files whose paths contain <paramref name="part"/>, and returns how many those are.</summary>
    public static int Run(string part = "")
    {
        GameStart.RegisterClasses();
        var files = ContentFiles.All.Where(file => file.FullName.Contains(part, StringComparison.OrdinalIgnoreCase)).ToList();
        foreach (var file in files)
        {
            Guard.Run(() => Check(file), file.FullName);
            Guard.Run(() => GlyphCheck.Run(file), file.FullName);
        }
        // A filtered run leaves these out, since they belong to no single file; the returned count
        // covers files only.
        if (part == "")
            RunFurtherChecks();
        return files.Count;
    }

    private static void Check(ContentFile file)
    {
        switch (file.Ending.ToLowerInvariant())
        {
            case SceneFile.Ending: CheckObjects(Content.Load<SceneFile>(file.Path).Build(file.Name).Roots); break;
            case Template.Ending: CheckObjects([Content.Load<Template>(file.Path).Build()]); break;
            case Rig.Ending: CheckAsset<Rig>(file); break;
            case Clip.Ending: CheckAsset<Clip>(file); break;
            case AnimatorGraph.Ending: CheckAsset<AnimatorGraph>(file); break;
            case Story.Ending: CheckAsset<Story>(file); break;
            case Material.Ending: CheckAsset<Material>(file); break;
            case Shader.Ending: CheckAsset<Shader>(file); break;
            case Mesh.Ending: CheckAsset<Mesh>(file); break;
            case ".svg": CheckAsset<Atlas>(file); break;
            case ".ogg": CheckAsset<SoundClip>(file); break;
            // The picture is decoded only to see whether that works, and the result is dropped.
            case ".png": _ = Texture.Decode(file.ReadBytes()) ?? throw new ContentException("it is no picture"); break;
            case ".yaml" or ".txt" or ".ttf" or ".md": break;
            // A new kind of file needs a case above, or each such file is logged as an error.
            default: Log.Error($"{file.FullName}: nothing loads a file that ends in '{file.Ending}'"); break;
        }
    }

    /// <summary>
    /// Loading is a test in itself; a type that is not ICheckable gets no further one.
    /// </summary>
    private static void CheckAsset<T>(ContentFile file) where T : class, IAsset<T> =>
        Ask(Content.Load<T>(file.Path) as ICheckable, file.FullName);

    private static void CheckObjects(IEnumerable<SceneObject> roots)
    {
        foreach (var component in roots.SelectMany(root => root.GetAllInChildren<Component>()))
        {
            Ask(component as ICheckable, $"{component.Source}: {component}");
            // A keyed label takes its owner's name as the key into the strings table.
            if (component is Label label && KeyedLabel.IsKeyed(label) && StringsTemplate.Tem(label.Owner.Name) is null)
                Log.Error($"{label.Source}: the strings table has no '{label.Owner.Name}'");
        }
    }

    private static void RunFurtherChecks()
    {
        // A new check is picked up by reflection, and needs a public constructor without
        // parameters.
        var checks = typeof(ContentCheck).Assembly.GetTypes().Where(type => type.IsAssignableTo(typeof(ICheckable)));
        foreach (var check in checks)
            Ask((ICheckable?)Activator.CreateInstance(check), check.Name);
    }

    /// <summary>
    /// Check may be an iterator that works only while it is enumerated, so the loop has to run
    /// inside the guard. Null stands for something that has nothing to check, and yields no
    /// mistakes.
    /// </summary>
    private static void Ask(ICheckable? checkable, string where) => Guard.Run(() =>
    {
        foreach (var mistake in checkable?.Check() ?? [])
            Log.Error($"{where}: {mistake}");
    }, where);
}
