/*
 * Plays the game of picking the real boy out of three: a whole run by a good player, the state
 * taken over from the toy hunt, and the course of a wrong choice. Begin loads the scene and
 * returns once the page takes touches, so state in the GameManager has to be set before it.
 */
using Bixie.Game.Find;

namespace Bixie.Game.Tests;

public sealed class RealBoyTests
{
    [IsolatedFact]
    public void A_player_who_goes_by_the_portrait_gives_every_toy_back_at_the_first_try()
    {
        var result = Playthrough.Run("P008Find2");

        Assert.False(result.IsFault);
        Assert.Equal(PageNumber.P008_1, GameManager.Instance.GetGameInfo()!.currentPageNumber);
        Assert.InRange(GameManager.Instance.P007FindTime, 40, 50);
    }

    [IsolatedFact]
    public void It_takes_over_the_toys_and_the_clock_of_the_first_game()
    {
        string[] toys = ["item20", "item03", "item11", "item07", "item01"];
        GameManager.Instance.p007WantItemNameList.AddRange(toys);
        GameManager.Instance.P007FindTime = 20;

        var page = Begin();
        Stage.Run(2);

        // The order counts too: the tray lists the toys as they were found.
        Assert.Equal(toys, page.UiRoot.Descendant("tray").Children.Select(item => item.Require<SpriteWidget>().SpriteName));
        Assert.Empty(GameManager.Instance.p007WantItemNameList);
        // The 20 s brought along plus the 2 s just played; the time before the first touch is
        // allowed adds nothing.
        Assert.Equal(22, GameManager.Instance.P007FindTime, tolerance: 0.1);
    }

    [IsolatedFact]
    public void A_wrong_choice_shows_the_monster_in_that_boy_and_only_costs_time()
    {
        var page = Begin();
        var monster = Scenes.Require("Art").Descendant<MudMonster>("mud");
        // The offsets 1 and 2 reach both wrong boys, and the remainder wraps round: with 2 as the
        // right one, offset 1 taps boy 0.
        foreach (var offset in (int[])[1, 2])
        {
            var (real, tapped) = (page.theRightBoyNo, (page.theRightBoyNo + offset) % 3);
            Stage.Tap(page.Boys[tapped].Owner);
            // A second tap, on the right boy, must no longer count once the choice is made. The
            // find count below stays 0.
            Stage.Tap(page.Boys[real].Owner);
            Stage.RunUntil(() => monster.Owner.Active);

            Assert.Equal(page.Boys[tapped].Owner.Position, monster.Owner.Position);
            // The monster is mirrored when the real boy has the higher number.
            Assert.Equal(real > tapped, monster.Skeleton.Mirror);
            Assert.Equal(9.7, Stage.RunUntil(() => page.canTouch), tolerance: 0.1);
            Assert.Equal(0, page.mFindCount);
            Assert.All(page.Boys, boy => Assert.Equal((true, new Vector3(0.75f)), (boy.Owner.Active, boy.Owner.LocalScale)));
        }
    }

    private static P008Find Begin()
    {
        Stage.Load("P008Find2");
        var page = Scenes.Require("PBase").Require<P008Find>();
        Stage.RunUntil(() => page.canTouch);
        return page;
    }
}
