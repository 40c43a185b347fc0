/*
 * Checks a template's name at once, then returns a routine that opens a scene, waits for it and
 * puts an active instance of the template there.
 */
namespace Bixie.Workbench.Pictures;

/// <summary>Shows a template: one with widgets under the scene's UI root, any other in its world.</summary>
internal static class Showroom
{
    private const string EmptyScene = "Showroom";

    public static Routine Open(string template, string? scene, Player player)
    {
        WorkbenchContent.Mount();
        // Checked out here so that Open itself throws: Steps is an iterator, and its body runs
        // only once it is advanced.
        if (ContentFiles.Find(template, Template.Ending) is null)
            throw new ContentException($"'{template}' is neither a scene nor a template.");
        return Routine.Start(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Stagehand.Open(scene ?? EmptyScene, player);
            var shown = Content.Load<Template>(template);
            var sample = shown.Build();
            // A template with widgets and a UIRoot of its own gets no parent; without that root,
            // the scene must have a "UI Root".
            var isOfWidgets = sample.GetInChildren<Widget>() is not null && sample.GetInChildren<UIRoot>() is null;
            var instance = shown.Instantiate(isOfWidgets ? Scenes.Require("UI Root") : null);
            BixieUtils.AutoSetLabel(instance);
            instance.Active = true;
        }
    }
}
