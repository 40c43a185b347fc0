/*
 * Feeds ContentCheck one faulty file at a time and expects exactly one error that names the file
 * and the mistake. Run returns the number of mistakes, here 1.
 */
using Bixie.Workbench.Checking;

namespace Bixie.Workbench.Tests;

public class ContentCheckTests
{
    [IsolatedTheory]
    [InlineData("Scenes/Faulty.scene.yaml", "- { name: a, SpriteRenderer: No/Such }", "No/Such")]
    [InlineData("Faulty.template.yaml", "Skeleton: { rig: Characters/Bixie/Bixie, animation: moonwalk }", "moonwalk")]
    [InlineData("Faulty.template.yaml", "Teapot:", "Teapot")]
    [InlineData("Faulty.clip.yaml", ".: { x: { 0 Sideways: 1 } }", "Sideways")]
    [InlineData("Faulty.svg", "<svg viewBox='0 0 9 9'><g id='a'><use href='#gone'/></g></svg>", "gone")]
    [InlineData("Faulty.ogg", "Not a sound.", "Ogg")]
    [InlineData("Faulty.yaml", "# ☂ may stand in a comment\nword: [fine, ☃]", "Faulty.yaml:2: no font has '☃'")]
    [InlineData("Faulty.templat.yaml", "name: a", ".templat.yaml")]
    public void A_mistake_is_reported_with_its_file(string file, string text, string complaint)
    {
        Stage.AddFile(file, text);
        Assert.Equal(1, ContentCheck.Run("Faulty"));
        // Taking the error also keeps it from failing the test at the close.
        var error = Assert.Single(Stage.TakeErrors());
        Assert.Contains(file, error);
        Assert.Contains(complaint, error);
    }
}
