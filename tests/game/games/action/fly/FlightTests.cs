/*
 * Plays the flying game, first whole with a simulated player and then piece by piece: lessons,
 * steering, stun and shield, and the things met on the way. The steering and lesson tests load the
 * scene as on a first play, while the others go through BeginFlight, which skips the lessons and
 * empties the road. Meet then puts a single obstacle ahead, so that a change in the hit count can
 * be traced to it. That count lives in GameManager, outside the scene.
 */
using Bixie.Game.Fly;
using static Bixie.Game.Fly.P001Fly;

namespace Bixie.Game.Tests;

public sealed class FlightTests
{
    private static P001Fly Page => Scenes.Require("PBase").Require<P001Fly>();

    private static P001Bixie Heroine => Scenes.FindAll<P001Bixie>().Single();

    [IsolatedFact]
    public void A_skilled_player_learns_to_fly_touches_nothing_and_hands_the_saucer_on()
    {
        var result = Playthrough.Run("P001Fly1");

        var game = GameManager.Instance;
        Assert.False(result.IsFault);
        Assert.Equal(PageNumber.P002, game.GetGameInfo()!.currentPageNumber);
        Assert.Equal((0, false), (game.P001HitTime, game.p001NeedLearning));
        // The saucer's look is chosen here and kept in GameManager, from where the next game has
        // to take it up.
        Stage.RunUntil(() => Scenes.FindAll<P002Ufo>().Count > 0);
        Assert.Equal(game.p001UfoNo, Scenes.FindAll<P002Ufo>().Single().UfoType);
    }

    [IsolatedFact]
    public void Each_lesson_waits_for_a_drag()
    {
        Stage.Load("P001Fly1");
        foreach (var lesson in (string[])["UI Root/tips1Text", "UI Root/tips2Text"])
        {
            Stage.RunUntil(() => Scenes.Find(lesson) is not null);
            var place = Heroine.Owner.Position;
            // Two seconds without a finger must not move her, so it is the drag below that ends
            // the lesson and not the time.
            Stage.Run(2);
            Assert.Equal(place, Heroine.Owner.Position);

            Stage.Drag(new(700, 300), new(700, 400));
            Stage.Run(0.5f);
            Assert.Null(Scenes.Find(lesson));
            Assert.Null(Scenes.Find("Art/view/bgMask"));
        }

        Stage.RunUntil(() => Page.mGameStep == P001GameStep.Fly);
        Assert.Equal(0, GameManager.Instance.P001HitTime);
    }

    [IsolatedFact]
    public void She_moves_as_the_finger_does_faces_that_way_and_stays_on_the_screen()
    {
        Stage.Load("P001Fly1");
        Stage.RunUntil(() => Page.mGameStep == P001GameStep.Learning1);
        Stage.Frames(1);
        var animator = Heroine.Owner.Require<Animator>();
        (Vector2 Drag, string Pose)[] moves =
        [
            (new(0, 60), "aniFlyUp"), (new(0, 60), "aniFlyUp"), (new(90, 20), "aniFlyFront"),
            (new(-90, 0), "aniFlyBack"), (new(0, -60), "aniFlyDown"),
        ];
        foreach (var (drag, pose) in moves)
        {
            var before = Heroine.Center.LocalPosition.XY;
            // The finger stays down so that the pose can be read while she is being steered; it is
            // lifted further below, before the next move begins.
            Stage.Drag(new(900, 300), new Vector2(900, 300) + drag, seconds: 0.1f, release: false);
            Assert.Equal(pose, animator.State);
            // Sixty pixels of drag are one unit of the scene: a drag of (90, 20) moves her by
            // (1.5, 0.33).
            Assert.Equal(0, Vector2.Distance(before + drag / 60, Heroine.Center.LocalPosition.XY), tolerance: 0.02);
            Input.Feed(Touch.MouseId, TouchPhase.Ended, new Vector2(900, 300) + drag);
            Stage.Frames(1);
        }

        // The drag covers 1000 pixels to the left and 740 up, more than she has room for, so she
        // must stop at the limits: a twentieth of the screen from the left and nine tenths of its
        // height.
        Stage.Drag(new(1300, 20), new(300, 760), seconds: 0.1f);
        var seen = Camera.Main.WorldToViewport(Heroine.Center.Position).XY;
        Assert.Equal(0, Vector2.Distance(new(0.05f, 0.9f), seen), tolerance: 0.01);
    }

    [IsolatedFact]
    public void A_bump_stuns_her_and_then_a_shield_lets_nothing_count()
    {
        BeginFlight();
        Heroine.Hit();
        Stage.Run(1);
        Heroine.Hit();
        var place = Heroine.Center.Position;
        // She is still stunned here, so the drag must leave her where she is.
        Stage.Drag(new(700, 300), new(700, 500), seconds: 0.1f);
        Assert.Equal(place, Heroine.Center.Position);

        // With the second that has already run and the tenth of the drag, the stun lasts about
        // three seconds in all.
        Assert.InRange(Stage.RunUntil(() => !Heroine.mIsHit), 1.7, 2);
        Assert.Equal(5.33, Stage.RunUntil(HitCounts), tolerance: 0.1);

        static bool HitCounts()
        {
            // The condition strikes her itself at each poll, so the time measured runs until the
            // first blow that takes the count past 2.
            Heroine.Hit();
            return GameManager.Instance.P001HitTime > 2;
        }
    }

    [IsolatedFact]
    public void A_star_speeds_her_up_and_protects_her_while_other_things_cost_one_hit_each()
    {
        BeginFlight();
        var star = Meet("starMiddle");
        Stage.RunUntil(() => Heroine.currentSpeed == Heroine.fastSpeed);
        // This blow falls while she is sped up, and so must cost nothing.
        Heroine.Hit();
        Assert.NotNull(Scenes.Find("Art/bixieLayer/bixieCenter/speedup"));
        Assert.Equal((false, 0), (star.IsAlive, GameManager.Instance.P001HitTime));

        foreach (var (hits, kind) in ((string[])["flockLow", "foamLow", "bakery", "sweetShop"]).Index())
        {
            // A bump counts only when stun and shield are both over, so the next obstacle has to
            // wait for that.
            Stage.RunUntil(() => Heroine is { mIsHit: false, mIsSheild: false, mIsSheildOut: false });
            Stage.RunUntil(() => Heroine.currentSpeed == Heroine.normalSpeed, timeout: 1);
            var obstacle = Meet(kind);
            Stage.RunUntil(() => Heroine.mIsHit);
            Assert.Contains(obstacle.Children, part => !part.Require<BoxCollider2D>().Enabled);
            // The index starts at 0: after "bakery", at index 2, the count must be 3.
            Assert.Equal(hits + 1, GameManager.Instance.P001HitTime);
            // What is left of the obstacle could still touch her while the next one is prepared.
            obstacle.Destroy();
        }
    }

    // On a later play, and with the road cleared.
    private static void BeginFlight()
    {
        // The page must find this already set when it loads, or it starts with the lessons.
        GameManager.Instance.p001NeedLearning = false;
        Stage.Load("P001Fly1");
        Scenes.FindAll<P001Obstacle>().ForEach(obstacle => obstacle.Owner.Destroy());
        Stage.RunUntil(() => Page.mGameStep == P001GameStep.Fly);
    }

    private static SceneObject Meet(string kind)
    {
        var obstacle = Scenes.Require("Art").Child($"Obstacle/{kind}").Clone(Scenes.Require("Art/Game/Level"));
        // Five units ahead of the camera she flies into it by herself. The two shops are set three
        // units lower than the rest.
        obstacle.Teleport(new(Camera.Main.Owner.Position.X + 5, kind is "bakery" or "sweetShop" ? -3 : 0, 0));
        return obstacle;
    }
}
