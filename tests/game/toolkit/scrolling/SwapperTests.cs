/*
 * Checks a ScrollViewSwapper, which shows a long list of data through a few reused cards. Fill
 * builds a view of 400 by 300 with cells of 100, supplies the card template and factory and adds
 * numbered strings; Pull scrolls, and Seen reads back the cards that the pointer can reach.
 * Removal runs over time behind a mask, so those tests step the clock between their calls.
 */
using static Bixie.Game.Tests.Toolkit.ToolkitStage;

namespace Bixie.Game.Tests.Toolkit;

public class SwapperTests
{
    private static ScrollViewSwapper Swapper => Scenes.Require("UI Root/view/grid").Require<ScrollViewSwapper>();

    private static List<Card> Cards => Swapper.Owner.GetAllInChildren<Card>();

    /// <summary>
    /// A mask that is missing and one that is inactive both count as no mask.
    /// </summary>
    private static bool IsMasked => Root.FindChild("ScrollView-Swapper-Event-Mask") is { Active: true };

    /// <summary>The cards that can be seen, in reading order.</summary>
    private static string Seen => string.Join(' ', Cards
        .Where(card => Pointer.ObjectAt(Stage.PointOf(card.Owner)) == card.Owner)
        .OrderBy(card => (-card.Owner.LocalPosition.Y, card.Owner.LocalPosition.X))
        .Select(card => card.Text));

    [IsolatedFact]
    public void AThousandItemsScrollThroughAHandfulOfObjects()
    {
        Fill(1000, "Vertical", columns: 3);
        Assert.Equal("0 1 2 3 4 5 6 7 8", Seen);

        for (var i = 0; i < 4; i++)
            Pull(new(0, 200));
        // Four pulls of 200 pixels pass 8 rows of 3, so the first card seen is 24.
        Assert.Equal("24 25 26 27 28 29 30 31 32", Seen);
        Assert.InRange(Cards.Count, 9, 15);

        Swapper.Add("more");
        Stage.Frames(1);
        // Adding an item lays the list out afresh from its start.
        Assert.Equal("0 1 2 3 4 5 6 7 8", Seen);
        // Item 0 was shown once by Fill and once more after Add. Single also fails if two cards
        // carry its text.
        Assert.Equal(2, Cards.Single(card => card.Text == "0").Showings);
    }

    [IsolatedFact]
    public void RemovalClosesTheGapBehindAMaskAndRevealsWhatFollows()
    {
        var data = Fill(8, "Horizontal");
        Swapper.Remove(data[7]);
        // Item 7 lies out of view, so its removal needs no mask.
        Assert.False(IsMasked);

        // The middle entry equals data[1] but is another instance. Items are matched by reference,
        // so it is not removed and stays behind in the list as not found.
        List<object?> unwanted = [data[0], new string('1', 1), data[2]];
        Swapper.RemoveList(unwanted);
        Assert.Equal(["1"], unwanted);
        Stage.Run(0.1f);
        // Seen asks what the pointer would hit, so it is empty while the mask lies over the cards.
        Assert.Equal("", Seen);
        // RunUntil counts from now, so the 0.1 seconds already run are added.
        Assert.InRange(0.1f + Stage.RunUntil(() => !IsMasked), 0.49f, 0.56f);
        Stage.Frames(2);
        Assert.Equal("1 3 4 5", Seen);
        Assert.Equal(["3", "4", "5", "6"], Swapper.Query<string>(text => text != "1"));
        Assert.Throws<InvalidCastException>(() => Swapper.GetDataList<Uri>());
    }

    [IsolatedFact]
    public void RemovalsMayOverlapAndTheViewSettlesOnWhatIsLeft()
    {
        var data = Fill(8, "Free");
        Pull(new(-200, 0));
        Pull(new(-200, 0));
        Swapper.Remove(data[7]);
        Stage.Run(0.1f);
        // The end of the range is exclusive: items 4 and 5 go while the removal of 7 is still
        // under way.
        Swapper.RemoveList(data[4..6]);
        Stage.Run(0.25f);
        Assert.True(IsMasked);

        Stage.Run(2);
        // Five items are left, 0 1 2 3 6, and four fit, so the view moves back to the last four
        // and a further pull cannot pass them.
        Assert.Equal("1 2 3 6", Seen);
        Pull(new(-200, 0));
        Assert.Equal("1 2 3 6", Seen);
    }

    [IsolatedFact]
    public void ShorterDataLeavesNoOldCardsShowing()
    {
        Fill(8, "Horizontal");
        var made = Cards.Count;
        Swapper.ClearData();
        Swapper.Add("new");
        Swapper.ExecuteImmediate();
        Assert.Equal(("new", made), (Seen, Cards.Count));
        // One card is 100 wide, yet the bounds keep the 400 of the view's width.
        Assert.Equal(new(400, 100), Swapper.Owner.Child<Widget>("_BoundWidget").Size);

        Swapper.ClearAll();
        Stage.Frames(2);
        Assert.Empty(Swapper.Owner.Children);
    }

    private static List<string> Fill(int count, string movement, int columns = 512)
    {
        Open($$"""
            { name: view, Panel: { clip: [-200, -150, 400, 300] }, ScrollView: {{movement}}, children: [
              { name: grid, at: [-100, 0],
                ScrollViewSwapper: { maxColumn: {{columns}}, cellWidth: 100, cellHeight: 100 } } ] }
            """);
        Stage.AddFile("Test/Card.template.yaml", """
            RectWidget: { size: 90, color: 6CC9F7, touchable: true }
            ScrollHandle:
            children: [{ name: text, Label: { text: "", depth: 1 } }]
            """);
        // The factory must be in place before the first frame lays out the items, and the template
        // file before the factory runs.
        Swapper.OnCreateSubItem = () => Template.Instantiate("Test/Card", Root).Add<Card>().Owner;
        List<string> data = [.. Enumerable.Range(0, count).Select(number => $"{number}")];
        data.ForEach(Swapper.Add);
        Stage.Frames(1);
        // The swapper was given these same instances, which the removals by reference rely on.
        return data;
    }

    /// <summary>Drags, and rests before letting go, so that the view does not glide on.</summary>
    private static void Pull(Vector2 way)
    {
        var from = Screen.Size / 2 + new Vector2(0, 100);
        Stage.Drag(from, from + way, release: false);
        Stage.Run(0.5f);
        // The drag was left held under the mouse's id, so the release has to carry the same id.
        Input.Feed(Engine.Touch.MouseId, TouchPhase.Ended, from + way);
        Stage.Run(1);
    }

    private sealed class Card : Component
    {
        public string Text => Owner.Child<Label>("text").Text;

        public int Showings { get; private set; }

        /// <summary>
        /// Keeps the number handed in and does not count the calls itself.
        /// </summary>
        [Callable]
        private void OnDataEnter(int showings) => Showings = showings;

        [Callable]
        private void OnDataChanged(string text) => Owner.Child<Label>("text").Text = text;
    }
}
