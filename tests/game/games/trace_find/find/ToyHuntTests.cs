/*
 * Plays the toy hunt, in which the wanted toy must be dragged onto the board. Begin waits until
 * the page takes touches. Each drop shuts them off until its animation is over, so the tests wait
 * for canTouch before they check a result or drag again.
 */
using Bixie.Game.Find;

namespace Bixie.Game.Tests;

public sealed class ToyHuntTests
{
    [IsolatedFact]
    public void A_clumsy_player_finds_all_five_and_hands_them_on()
    {
        var result = Playthrough.Run("P007Find1", Skill.Clumsy);

        Assert.False(result.IsFault);
        Assert.Equal(PageNumber.P008, GameManager.Instance.GetGameInfo()!.currentPageNumber);
        Assert.Equal(5, GameManager.Instance.p007WantItemNameList.Distinct().Count());
        // The clock must leave out at least 10 s of the run.
        Assert.InRange(GameManager.Instance.P007FindTime, 30, result.Seconds - 10);
    }

    [IsolatedFact]
    public void Only_the_wanted_toy_on_the_board_counts_and_any_other_drop_goes_back()
    {
        var page = Begin();
        var board = Stage.PointOf(page.mFindBoard.Owner);
        var wanted = page.Toys.Single(page.mFindBoard.Wants).Owner;
        var other = page.Toys.First(toy => toy.Owner != wanted).Owner;

        // First the wrong toy in the right place, then the right toy 170 below the board. Both
        // must end up back in the layer and the spot they came from.
        foreach (var (toy, target) in new[] { (other, board), (wanted, board - new Vector2(0, 170)) })
        {
            var place = toy.Position;
            Stage.Drag(Stage.PointOf(toy), target);
            Assert.False(page.canTouch);
            Stage.RunUntil(() => page.canTouch);
            Assert.Equal((0, "itemLayer"), (page.findCount, toy.Parent!.Name));
            Assert.Equal(0, Vector3.Distance(place, toy.Position), precision: 3);
        }

        Stage.Drag(Stage.PointOf(wanted), board);
        Stage.RunUntil(() => page.canTouch);
        Assert.Equal((1, 11), (page.findCount, page.Toys.Count));
        // With the first toy found, the board asks for the second name on the list.
        Assert.Equal(GameManager.Instance.p007WantItemNameList[1], page.Toys.Single(page.mFindBoard.Wants).SpriteName);
    }

    [IsolatedFact]
    public void A_finger_that_came_down_too_early_carries_nothing()
    {
        var page = Begin();
        var (first, second) = (page.Toys[0].Owner, page.Toys[1].Owner);
        var place = second.Position;

        Stage.Tap(first);
        // This finger goes down while the tap on the first toy still blocks touches, and stays
        // down. The move that follows comes when touches count again, but its press never took
        // hold of a toy.
        Stage.Drag(Stage.PointOf(second), Stage.PointOf(second), seconds: 0, release: false);
        Stage.RunUntil(() => page.canTouch);
        Input.Feed(Touch.MouseId, TouchPhase.Moved, Stage.PointOf(page.mFindBoard.Owner));
        Stage.Frames(1);

        Assert.Equal(place, second.Position);
        // Still true, so the move didn't start a drop either.
        Assert.True(page.canTouch);
    }

    private static P007Find Begin()
    {
        Stage.Load("P007Find1");
        var page = Scenes.Require("PBase").Require<P007Find>();
        Stage.RunUntil(() => page.canTouch);
        return page;
    }
}
