/*
 * Draws the content at a path into one picture, to look it over. Run tries the path as a rig, then
 * as an atlas, and at last as a plain texture. Rigs and atlases are narrowed by --only, while
 * --skin matters to a rig alone.
 */
using System.CommandLine;
using Bixie.Game;
using Bixie.Workbench.Pictures;

namespace Bixie.Workbench.Commands;

internal static class SheetCommand
{
    private const int Columns = 7;

    private static readonly Vector2 Cell = new(260, 220);
    private static readonly Argument<string> What = new("PATH") { Description = "The path of a rig, an atlas or a picture." };
    private static readonly Option<string?> Skin = new("--skin") { Description = "The skin for a rig's animations." };

    private static readonly Option<string[]> Only = new("--only")
    {
        Description = "Only the sprites or animations whose names contain this.",
        HelpName = "WORD",
    };

    public static Command Create()
    {
        var command = new Command("sheet", "Lays out an atlas's sprites, or a rig's skins and animations.")
        {
            What, ShotCommand.Output, Only, Skin,
        };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult given)
    {
        using var session = new Session(given);
        GameStart.RegisterClasses();
        var (path, output) = (given.GetRequiredValue(What), given.GetRequiredValue(ShotCommand.Output));
        // Find lets the next kind be tried when this one does not match. An atlas without sprites
        // also falls through and is saved as a texture.
        if (Content.Find<Rig>(path) is { } rig)
            new RigSheet(rig).Save(output, given.GetValue(Skin), IsWanted);
        else if (Content.Find<Atlas>(path) is { Sprites.Count: > 0 } atlas)
            SaveSprites(atlas.Sprites.Where(sprite => IsWanted(sprite.Name)), output);
        else
            ContactSheet.Save(Content.Load<Texture>(path), output);
        return Session.ExitCode;

        // Without words everything is wanted. Otherwise one matching word is enough, whatever its
        // case: ball finds RedBall.
        bool IsWanted(string name) => given.GetValue(Only) is not [_, ..] words
            || words.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    private static void SaveSprites(IEnumerable<Sprite> sprites, string output)
    {
        var sheet = new ContactSheet(output, Cell, Columns);
        // The label gives the size in whole numbers, as in leaf  64x32.
        foreach (var sprite in sprites)
            sheet.Add(sprite, $"{sprite.Name}  {sprite.Size.X:0}x{sprite.Size.Y:0}");
        sheet.Flush();
    }
}
