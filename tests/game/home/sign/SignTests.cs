/*
 * Tests the making of a sign on the P013 page, from pulling up a board to the engraved text and
 * the saved picture. GoTo launches a device, loads the page and walks through the earlier steps,
 * so that a test can begin at the step it is about. Choose and Paste then act as the player's
 * finger and leave half a second for things to settle. Results are read from the sign layer, or
 * from the stored texture p013_sign once a sign is finished.
 */
using Bixie.Game.Home;
using Bixie.Workbench.Playing;

namespace Bixie.Game.Tests;

public class SignTests
{
    /// <summary>
    /// Looked up again at each use, so it follows the scene that is loaded now. It needs the P013
    /// scene to be open.
    /// </summary>
    private static P013 Page => Scenes.Require("PBase").Require<P013>();

    private static Vector2 OnSign => Stage.PointOf(Page.m_SignLayer);

    /// <summary>
    /// Children without a sprite give null here and are dropped by OfType. The order is that of the
    /// children, so a test of what lies on top must sort by depth.
    /// </summary>
    private static IEnumerable<SpriteWidget> Stickers =>
        Page.m_SignLayer.Descendant("pasterLayer").Children.Select(child => child.Get<SpriteWidget>()).OfType<SpriteWidget>();

    [IsolatedFact]
    public void A_finished_sign_is_kept_whole_and_hangs_at_home_after_a_restart()
    {
        Assert.True(Playthrough.Run("sign").Finished);
        var picture = BixieUtils.GetTextureFrom("p013_sign")!;
        // The middle must be solid while the top and bottom rows are clear. Two alphas add up to 0
        // only if both are 0, so a sign cut off at either edge would fail.
        Assert.Equal(1, picture.GetPixel(picture.Width / 2, picture.Height / 2).A);
        Assert.All(Enumerable.Range(0, picture.Width), x =>
            Assert.Equal(0, picture.GetPixel(x, 0).A + picture.GetPixel(x, picture.Height - 1).A));

        Stage.Restart(static () =>
        {
            FakeDevice.Launch();
            Stage.Load("P101Main");
            // It hangs read down to its frame, and its file stays whole for a larger screen.
            Assert.Equal(816, BixieUtils.GetTextureFrom("p013_sign")!.Width);
            Assert.Equal(180, Scenes.Require("displayPic").Require<SpriteRenderer>().Sprite!.Texture?.Width);
        });
    }

    /// <summary>
    /// The first pull goes straight up and lands. The second goes up but too far to the right, and
    /// the third only sideways, so neither leaves a board on the sign.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0, 330, "Board3(Clone)")]
    [InlineData(450, 600, null)]
    [InlineData(-200, 0, null)]
    public void A_board_is_taken_only_when_it_is_pulled_up_onto_the_easel(float right, float up, string? sign)
    {
        GoTo(P013.Step.BOARD);
        var grip = Stage.PointOf(Scenes.Require("board3"));
        Stage.Drag(grip, grip + new Vector2(right, up));
        Stage.Run(0.5f);

        Assert.Equal(sign, Page.m_SignLayer.Children.SingleOrDefault()?.Name);
        // Taken or not, the copy under the finger must be gone and the list must scroll again, or
        // the player could not try another board.
        Assert.Empty(Scenes.Require("clonePanel").Children);
        Assert.True(Page.TakesItems && Page.m_BoardUILayer.GetInChildren<ScrollView>()!.Enabled);
    }

    [IsolatedFact]
    public void Stickers_stay_only_on_the_board_and_the_last_lies_on_top()
    {
        GoTo(P013.Step.PASTER);
        Paste("paster2", OnSign + new Vector2(-340, 100));
        Assert.Empty(Stickers);

        Paste("paster3", OnSign);
        Stage.Tap(OnSign + new Vector2(400, 0));
        Paste("paster4", OnSign + new Vector2(60, 0));
        Assert.Equal(["paster3", "paster4"], Stickers.OrderBy(sticker => sticker.Depth).Select(sticker => sticker.SpriteName));

        // This takes hold of paster4 where it was dropped, 60 to the right, and lets go at 420,
        // off the board. Only paster3 may remain.
        Stage.Drag(OnSign + new Vector2(60, 0), OnSign + new Vector2(420, 0));
        Stage.Run(0.5f);
        Assert.Equal("paster3", Assert.Single(Stickers).SpriteName);
    }

    [IsolatedTheory]
    [InlineData(Language.English, "bixietext2_2")]
    [InlineData(Language.Chinese, "bixietext2_2_cn")]
    public void The_text_appears_as_the_laser_moves_and_leaving_early_keeps_nothing(Language language, string lettering)
    {
        App.Language = language;
        GoTo(P013.Step.TEXT);
        Choose("text2");
        var text = Page.m_SignLayer.Descendant<SpriteWidget>("text");
        Assert.Equal((lettering, 0), (text.SpriteName, text.FillAmount));

        Stage.Tap("Next");
        Stage.RunUntil(() => text.FillAmount >= 0.5f);
        // At half fill the hand must stand over the middle of the text, which shows that the laser
        // and the lettering advance together.
        Assert.Equal(text.Owner.Position.X, Page.m_HandLayer.Position.X, 0.03f);
        Stage.Press(Key.Back);
        // Engraving takes under ten seconds, so fifteen would give one that was still running time
        // to finish and save its picture.
        Stage.Run(15);
        Assert.Null(BixieUtils.GetTextureFrom("p013_sign"));
    }

    [IsolatedFact]
    public void Every_text_is_engraved_in_under_ten_seconds() => Assert.All(Enumerable.Range(1, 5), number =>
    {
        var points = Template.Instantiate($"UI/P013Makesign/Prefabs/handpoint{number}").Children;
        // The route's length in world units times 4 is the engraving time in seconds. It is held
        // from below too, at 4, so that no text flashes by.
        Assert.InRange(new Route([.. points.Select(point => point.Position)]).Length / UIRoot.UnitsPerWorldUnit * 4, 4, 10);
    });

    private static void GoTo(P013.Step step)
    {
        FakeDevice.Launch();
        Stage.Load("P013Makesign");
        // The distance from BOARD is the number of steps to pass, so for BOARD itself nothing is
        // chosen. The empty name stands for a step that is passed with Next alone.
        foreach (var item in new[] { "board2", "frame2", "" }.Take(step - P013.Step.BOARD))
        {
            Stage.Run(3);
            if (item != "")
                Choose(item);
            Stage.Tap("Next");
        }

        Stage.Run(3);
        Assert.Equal(step, Page.m_CurrentStep);
    }

    private static void Choose(string item)
    {
        Stage.Tap(item);
        Stage.Run(0.5f);
    }

    private static void Paste(string item, Vector2 point)
    {
        Stage.Drag(Stage.PointOf(Scenes.Require(item)), point);
        Stage.Run(0.5f);
    }
}
