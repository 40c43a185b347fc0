/*
 * Tests the fight with the saucer, from a full game by a clumsy player down to single volleys, the
 * ending and the tutorial. Begin marks the tutorial as seen before it loads the scene, and returns
 * the page once play has started; the tutorial tests load the scene themselves, as they need that
 * mark unset. Hits are counted in the same GameManager field as in the first flying game.
 */
using Bixie.Game.Fly;

namespace Bixie.Game.Tests;

public sealed class SaucerTests
{
    private static P002Bixie Heroine => Scenes.FindAll<P002Bixie>().Single();

    [IsolatedFact]
    public void A_clumsy_player_beats_the_saucer()
    {
        var result = Playthrough.Run("P002Fly2", Skill.Clumsy);

        Assert.False(result.IsFault);
        Assert.Equal(PageNumber.P002_1, GameManager.Instance.GetGameInfo()!.currentPageNumber);
    }

    [IsolatedFact]
    public void Every_volley_leaves_the_saucer_cleanly_and_only_the_hitting_ones_come_back()
    {
        var page = Begin();
        var bomb = Template.Instantiate("UI/P002Fly2/Prefabs/ball1").Require<CircleCollider2D>();
        // Two circles touch when their centres are closer than the sum of their radii. Distances
        // are taken from each path's own origin, where the saucer is thought to be.
        var reach = page.ufo.Owner.Require<CircleCollider2D>().Radius + bomb.Radius;
        foreach (var (group, comesBack) in new[] { ("Art/HitObstacle", true), ("Art/NoHitObstacle", false) })
        {
            foreach (var volley in Scenes.Require(group).Children)
            {
                var touches = volley.Children
                    .Select(path => path.Children.Select(point => point.LocalPosition.Length() < reach).ToList())
                    .ToList();
                // The first half of a path must keep clear of the saucer, or a bomb would strike
                // the one that threw it. Of five points the first two are checked.
                Assert.All(touches, path => Assert.DoesNotContain(true, path.Take(path.Count / 2)));
                // One path that comes within reach is enough to make a volley a hitting one, while
                // the other group must have none.
                Assert.Equal(comesBack, touches.Any(path => path.Contains(true)));
            }
        }
    }

    [IsolatedFact]
    public void A_bomb_that_meets_her_ends_the_volley_and_costs_the_saucer_nothing()
    {
        var page = Begin();
        Heroine.Center.LocalPosition = new(0, 30, 0);
        Stage.RunUntil(() => page.mBulletList.Count(bomb => bomb.IsAlive) > 1, timeout: 60);
        var lives = page.ufo.leftLife;

        // She is set down on the path of the newest bomb in the list, so the meeting does not
        // depend on chance.
        Heroine.Center.Position = new Route(page.mBulletList[^1].pathList).At(0.3f);
        Stage.RunUntil(() => Heroine.mIsHit);
        Assert.InRange(Stage.RunUntil(() => page.mBulletList.Count == 0), 0.5, 1.1);
        // The volley is over and she has one hit, but the saucer keeps the lives it had before.
        Assert.Equal((1, lives), (GameManager.Instance.P001HitTime, page.ufo.leftLife));
        Assert.Equal(P002Ufo.UfoStatus.RandomMove, page.ufo.ufoStatus);
    }

    [IsolatedFact]
    public void A_finger_that_stays_down_after_the_last_hit_cannot_keep_her_from_the_ice_cream()
    {
        var page = Begin();
        // The finger is never lifted in this test, so the steering has to be taken from her by the
        // game.
        Stage.Drag(new(700, 300), new(700, 320), release: false);
        Heroine.Center.LocalPosition = new(0, 12, 0);
        Stage.RunUntil(() => page.ufo.IsBeaten, timeout: 150);
        Stage.Frames(1);
        Assert.False(Heroine.CanBeSteered);

        Stage.RunUntil(() => page.currentStatus == P002Fly.FlyStatus.Finish);
        Stage.Run(0.5f);
        // A scale of zero means that the ice cream is gone, so she did reach it.
        Assert.Equal(Vector3.Zero, Scenes.Require("Art/icecream").LocalScale);
    }

    [IsolatedFact]
    public void The_tutorial_is_shown_once_and_for_all()
    {
        Stage.Load("P002Fly2");
        Stage.RunUntil(() => Scenes.Find("UI Root/tutorial") is not null);
        // The first run only sees the tutorial and does not close it, so showing it must be enough
        // to have it remembered. After the restart she must become steerable with nobody tapping a
        // card away.
        Stage.Restart(static () =>
        {
            Stage.Load("P002Fly2");
            Stage.RunUntil(() => Heroine.CanBeSteered && Time.Real > 1);
        });
    }

    [IsolatedTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_tutorial_card_shows_the_saucer_and_bomb_that_the_first_game_handed_on(int look)
    {
        GameManager.Instance.SetGameInfo(PageNumber.P001, GameManager.GameType.Battle);
        // The look is set before the scene loads, as the first game would leave it. Fight and card
        // must then agree on it: look 2 calls for the bomb "ball2".
        GameManager.Instance.p001UfoNo = look;
        Stage.Load("P002Fly2");
        Stage.RunUntil(() => Scenes.Find("UI Root/tutorial") is { Active: true });

        var show = Scenes.Require("UI Root/tutorial/card/show");
        var fight = Scenes.FindAll<P002Ufo>().Single();
        Assert.Equal(look, fight.UfoType);
        Assert.Equal(fight.Owner.Descendant<Skeleton>("saucer").Skin, show.Descendant<Skeleton>("saucer").Skin);
        Assert.Equal($"ball{look}", show.Descendant<SpriteWidget>("bomb").SpriteName);
    }

    private static P002Fly Begin()
    {
        // Without this the tutorial would stand between loading and play.
        Preferences.SetInt("IsTutorialFly2", 1);
        Stage.Load("P002Fly2");
        var page = Scenes.Require("PBase").Require<P002Fly>();
        Stage.RunUntil(() => page.currentStatus == P002Fly.FlyStatus.Play);
        return page;
    }
}
