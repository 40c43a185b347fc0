/*
 * Draws the puzzles for one game and builds a room with a board for each. InitHouses takes the
 * numbers from DrawConfigs, sets the houses side by side and keeps each with its board in
 * m_HousesList, in playing order. MakeBoard fills the logical grid and the visible cells together,
 * so that both share their indices.
 */
namespace Bixie.Game.Clean;

// Choosing the puzzles and laying out their rooms.
public sealed partial class P005
{
    private const string FirstPlayKey = "IsFirstPlay_P005";
    private const int LessonConfig = 0;
    private const int GroupSize = 5;
    private const int JunkKinds = 5;

    /// <summary>How many puzzles are drawn from the easy, the middle and the hard group.</summary>
    private static readonly int[] DrawsPerGroup = [2, 2, 1];

    /// <summary>The lesson, then the three groups.</summary>
    public List<ConfigInfo> m_ConfigList = [];

    private readonly List<(SceneObject House, TraceBoard Board)> m_HousesList = [];

    private static List<int> DrawConfigs()
    {
        // The first play gets the lesson and five draws, six rooms; later ones get five. The key
        // is saved on drawing, so leaving early does not bring the lesson back.
        List<int> numbers = DataManager.instance.ContainsGlobleData(FirstPlayKey) ? [] : [LessonConfig];
        DataManager.instance.SaveGlobleData(FirstPlayKey, true);
        // The groups cover numbers 1 to 5, 6 to 10 and 11 to 15, so m_ConfigList needs 16 entries
        // with the lesson.
        foreach (var (group, draws) in DrawsPerGroup.Index())
            numbers.AddRange(NqUtils.GetRandomListFromList(Enumerable.Range(1 + group * GroupSize, GroupSize), draws));
        return numbers;
    }

    private static SceneObject MakeCell(Fill.GridStatus status, SceneObject root)
    {
        var look = status == Fill.GridStatus.BLANK ? "junksBlank" : $"junks{Chance.Between(1, JunkKinds)}";
        var cell = Template.Instantiate(Prefabs + look, root);
        // A blank cell is made invisible rather than left out, which keeps later cells at their
        // index.
        if (status == Fill.GridStatus.BLANK)
            cell.Require<SpriteRenderer>().Alpha = 0;
        foreach (var junk in cell.Children)
            junk.Active = status != Fill.GridStatus.ACTIVE;
        return cell;
    }

    private void InitHouses()
    {
        foreach (var (place, number) in DrawConfigs().Index())
        {
            var house = AddHouse(place);
            house.Name = $"mainHouse{place}";
            m_HousesList.Add((house, MakeBoard(house.Child("junkNode"), number)));
        }

        // Rooms without a board flank the row, at -1 and, after six puzzles, at 6.
        AddHouse(-1);
        AddHouse(m_HousesList.Count);
    }

    private TraceBoard MakeBoard(SceneObject root, int number)
    {
        var config = m_ConfigList[number];
        var fill = Fill.Create(config.gridWidth);
        var board = new TraceBoard(root, Link, Drop, DrawFinishFunc) { FillObject = fill, ConfigNumber = number };
        foreach (var status in config.infos)
        {
            var cell = MakeCell(status, root);
            fill.AddOneGridInfo(new() { GridStatus = status, userData = cell });
            board.Watch(cell);
        }

        // Arranging comes last, when the grid holds all its cells.
        board.Arrange(fill, m_Spacing);
        Log.Info($"ConfigNumber:{number}");
        return board;
    }

    /// <param name="infos">The cells, row by row. One of them is active: the start.</param>
    public record struct ConfigInfo(int gridWidth, List<Fill.GridStatus> infos);
}
