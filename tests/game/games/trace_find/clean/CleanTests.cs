/*
 * Tests the two games in which a stroke has to fill all the cells of a shape. The data test
 * replays each stored solution on a bare Fill grid through AssertSolves; the others drag and tap
 * on the real pages. Begin only loads the scene, so a test that draws must first wait until the
 * board takes touches.
 */
using Bixie.Game.Clean;

namespace Bixie.Game.Tests;

public sealed class CleanTests
{
    [IsolatedFact]
    public void Every_hint_solves_its_puzzle_and_every_shape_fits_the_snake()
    {
        var houses = Begin<P005>("P005Clean1");
        Assert.Equal((16, 16), (houses.m_ConfigList.Count, houses.m_PathConfig.Count));
        foreach (var (config, solution) in houses.m_ConfigList.Zip(houses.m_PathConfig))
            AssertSolves(FillTests.Grid(config.gridWidth, config.infos), solution.path);

        var boss = Begin<P006>("P006Clean2");
        foreach (var shape in boss.m_PathConfig.Select(info => info.path).Append(boss.m_MonsterBodysOriginalIndexList))
        {
            Assert.Equal(boss.m_MonsterBodysOriginalIndexList.Count, shape.Count);
            // Rebuilds the shape on three rows of five cells: its first cell is the start, its
            // other cells are to be filled, and IndexOf gives -1 for the rest, which stay blank.
            AssertSolves(FillTests.Grid(5, Enumerable.Range(0, 15).Select(cell => shape.IndexOf(cell) switch
            {
                0 => Fill.GridStatus.ACTIVE,
                > 0 => Fill.GridStatus.NOT_FILLED,
                _ => Fill.GridStatus.BLANK,
            })), shape);
        }
    }

    [IsolatedFact]
    public void A_stroke_must_begin_at_the_path_skips_no_box_however_quick_and_can_be_taken_back()
    {
        var page = Begin<P005>("P005Clean1");
        Stage.RunUntil(() => page.Board.TouchEnabled);
        // A path of n boxes has n - 1 lines between them.
        var boxes = page.Solution.Select(Stage.PointOf).ToList();
        (int, int) Drawn() => (page.Board.Path.Count, page.Board.Root.Children.Count(child => child.Name == "line"));

        // This drag begins away from the start of the path, so only the starting box remains.
        Stage.Drag(boxes[2], boxes[0]);
        Assert.Equal((1, 0), Drawn());

        // In 0.02 s the finger jumps over the middle box, which must be filled all the same.
        Stage.Drag(boxes[0], boxes[2], seconds: 0.02f);
        Assert.Equal((3, 2), Drawn());

        Stage.Drag(boxes[2], boxes[1]);
        Assert.Equal((2, 1), Drawn());
    }

    [IsolatedTheory]
    [InlineData(false, 6)]
    [InlineData(true, 5)]
    public void Only_the_first_play_has_the_lesson(bool hasPlayed, int houses)
    {
        // True under this key means that the first play is over.
        if (hasPlayed)
            DataManager.instance.SaveGlobleData("IsFirstPlay_P005", true);

        var page = Begin<P005>("P005Clean1");

        Assert.Equal(houses, Scenes.Require("Art").Children.Count(child => child.Name.StartsWith("mainHouse")));
        // Puzzle 0 is the one for the lesson and doesn't come up later.
        Assert.Equal(hasPlayed, page.Board.ConfigNumber != 0);
    }

    [IsolatedFact]
    public void The_snake_moves_on_when_left_alone_but_a_stroke_during_its_swing_still_hits()
    {
        var page = Begin<P006>("P006Clean2");
        Stage.RunUntil(() => page.Board.TouchEnabled);
        Assert.Equal(13, Stage.RunUntil(() => page.Snake.IsMoving), tolerance: 0.2);
        Assert.False(page.Board.TouchEnabled);

        Stage.RunUntil(() => page.Board.TouchEnabled);
        Assert.Equal(page.m_PathConfig[page.Board.ConfigNumber].path, page.Snake.Segments.Select(segment => segment.Index));
        // Uses up 12 of the 13 s that the snake waits, so the taps fall into its swing.
        Stage.Run(12);
        foreach (var segment in page.Solution)
            Stage.Tap(segment);

        Stage.RunUntil(() => page.Snake.IsMoving);
        Assert.Equal(4, page.m_HitCount);
        var bar = page.m_UI_Bar.Descendant<SpriteWidget>("bar");
        Assert.Equal(0.8, bar.FillAmount, tolerance: 0.001);
        // One hit of five leaves 0.8 of the bar, and its end lies 0.8 - 0.5 = 0.3 of the width
        // from the middle.
        Assert.Equal(bar.Width * 0.3f, page.m_UI_Bar.Descendant<Particles>("healthdown").Owner.LocalPosition.X, 0.01f);
    }

    /// <summary>
    /// The path starts with the cell that is already active, so filling that one changes nothing.
    /// Comparing the whole list shows that no step was refused.
    /// </summary>
    private static void AssertSolves(Fill fill, List<int> path)
    {
        foreach (var cell in path)
            fill.FillGrid(fill.gridInfos[cell].userData!, static (_, _, _) => { });
        Assert.Equal(path, fill.filledGridUserDataList.Cast<int>());
        Assert.True(fill.IsFinished());
    }

    private static T Begin<T>(string scene) where T : CleanPage
    {
        Stage.Load(scene);
        Stage.Frames(2);
        return Scenes.Require("PBase").Require<T>();
    }
}
