/*
 * Tests the two ghost games: the lesson that stops time until the right tap, the waves of ghosts
 * with and without masks, and the king with his shield. The tests of waves and king save that the
 * game has been played before they load it, since the lesson's frozen time would otherwise hold
 * them up.
 */
using Bixie.Game.Ghost;

namespace Bixie.Game.Tests;

public sealed class GhostTests
{
    [IsolatedTheory]
    [InlineData(Key.F5)]
    [InlineData(Key.F1)]
    [InlineData(Key.Back)]
    public void Time_thaws_whichever_way_the_lesson_is_left(Key key)
    {
        Stage.Load("P003Ghost1");
        Stage.RunUntil(() => Time.Scale == 0);

        Stage.Press(key);
        Stage.Run(1);

        Assert.Equal(1, Time.Scale);
    }

    [IsolatedFact]
    public void The_lesson_waits_for_a_tap_on_the_ghost_and_counts_it()
    {
        var page = Begin<P003>("P003Ghost1");
        Stage.RunUntil(() => Time.Scale == 0);

        // A tap on the wrong figure, and twenty seconds of waiting, must neither count nor set
        // time going.
        Stage.Tap(page.m_Bixie.Owner);
        Stage.Run(20);
        Assert.Equal(("0", 0), (page.m_UI_Number.Text, Time.Scale));

        Stage.Tap(page.m_GhostPostionTransfomList[4].Children[^1]);
        Assert.Equal(("1", 1), (page.m_UI_Number.Text, Time.Scale));
    }

    [IsolatedFact]
    public void A_mask_takes_a_hit_of_its_own_and_a_ghost_left_alone_ends_its_wave()
    {
        DataManager.instance.SaveGlobleData("IsFirstPlay_P003", true);
        var page = Begin<P003>("P003Ghost1");
        page.m_Config = [new(1, 1, 0, 3, 0), new(3, 0, 0, 2, 0)];
        var place = page.m_GhostPostionTransfomList[4];
        // A ghost can be tapped only once its collider is on, so its mere presence in the place is
        // not enough.
        Stage.RunUntil(() => place.Children is [.., var last] && last.Get<Collider2D>() is { Enabled: true });
        var ghost = place.Children[^1];

        // The first tap takes the mask and leaves the count at 0; the second one counts.
        Stage.Tap(ghost);
        Assert.Equal("0", page.m_UI_Number.Text);
        Stage.Tap(ghost);
        Assert.Equal("1", page.m_UI_Number.Text);

        // Nobody taps in the second wave, which must end by itself after about two seconds and add
        // nothing.
        Assert.Equal(2, Stage.RunUntil(() => page.m_UI_Finish.Active), tolerance: 0.3);
        Assert.Equal("1", page.m_UI_Number.Text);
    }

    [IsolatedFact]
    public void The_king_is_hurt_only_while_his_shield_is_down_and_it_rises_again()
    {
        DataManager.instance.SaveGlobleData("IsFirstPlay_P004", true);
        var page = Begin<P004>("P004Ghost2");
        var bar = page.m_UI_Bar.Descendant<SpriteWidget>("bar");
        Stage.RunUntil(() => page.m_BossState == P004.BossState.CAN_ATTACK_FIRE_BALLS);
        Stage.Tap(page.m_BossNode);
        Assert.Equal(1, bar.FillAmount);

        // The list is copied first, as a tap may change the balls that are being gone through.
        page.FireBalls.ToList().ForEach(ball => Stage.Tap(ball));
        Stage.RunUntil(() => page.m_BossState == P004.BossState.CAN_ATTACK_BOSS);
        Stage.Tap(page.m_BossNode);
        // One hit takes a twentieth of the bar; the tap before it, with the shield up, took
        // nothing.
        Assert.Equal(0.95, bar.FillAmount, tolerance: 0.001);

        Assert.Equal(3, Stage.RunUntil(() => page.m_BossState == P004.BossState.CAN_ATTACK_SHIELD), tolerance: 0.2);
    }

    private static T Begin<T>(string scene) where T : GhostPage
    {
        Stage.Load(scene);
        return Scenes.Require("PBase").Require<T>();
    }
}
