/*
 * Tests the phone on the home page as the player hears and sees it: the caller's turn, the ring,
 * the red dot and the small and large dialogs. The caller is held in
 * GameManager.CurrentGameNumber, which is None between a hang-up and the next call. Much rests on
 * timing, so the Stage.Run lengths belong to what is checked.
 */
using static Bixie.Game.Core.PageNumber;
using static Bixie.Game.Tests.AtHome;

namespace Bixie.Game.Tests;

public class PhoneTests
{
    private static readonly Vector2 Outside = new(40, 300);

    private static PageNumber Calling => GameManager.Instance.CurrentGameNumber;

    private static bool IsRinging => Common.IsPlaySoundEffect("P101:p101_phoneCall");

    [IsolatedFact]
    public void HangingUpGoesRoundTheSixCallersAndAnsweringStartsTheBattle()
    {
        Begin();
        ArriveFrom(P031);
        foreach (var (turn, pair) in GamePair.All.Index())
        {
            // The prompt p101_vo02 is spoken for every second caller only, starting with the
            // first.
            Assert.Equal((pair.FirstPage, turn % 2 == 0), (Calling, Common.IsPlaySoundEffect("Bixie:p101_vo02")));
            var portrait = Scenes.Require("portrait").Require<SpriteWidget>();
            Assert.Equal($"portrait_{NpcBase.GetModelNameStr(pair.Caller)}", portrait.SpriteName);
            Assert.Equal(Scenes.Require($"redDotPos{(int)pair.FirstPage:00}").Position, Scenes.Require("redDot").Position);

            // The phone, the red dot and the small dialog must each open the large one, so the
            // turns go round all three.
            Tap(new[] { "Art/phone", "redDot", "dialogSmall" }[turn % 3]);
            Assert.Equal(pair.Caller, Scenes.Require("dialogBig").GetAllInChildren<NpcModel>().Single().modelName);
            var (help, prompt) = ($"{pair.Caller}:help", Home.P101Phone.AnswerItVoice);
            Assert.Equal((true, false), (Common.IsPlaySoundEffect(help), Common.IsPlaySoundEffect(prompt)));

            // A second tap, beside the closing dialog, must not bring back a call that has ended.
            Stage.Tap("closeBtn");
            Stage.Tap(Outside);
            Stage.Run(2.5f);
            // Still quiet 2.5 seconds after hanging up; the next caller must be there by 3.6, when
            // the loop comes round.
            Assert.Equal((None, false, false, false), (Calling, IsRinging, IsShown("redDot"), IsShown("dialogSmall")));
            Stage.Run(1.1f);
        }

        // After the last caller the first is back, so answering leads to P007.
        Stage.Tap("Art/phone");
        Stage.Run(0.6f);
        // This first tap must not yet start loading; the second one answers the call.
        Stage.Tap("dialogBig");
        Stage.Run(0.5f);
        Assert.False(LoadingScene.IsLoading);
        Stage.Tap("dialogBig");
        Assert.Equal(P007, ProbePage.Arrive().GetPageNumPublic());
        Assert.Equal(GameManager.GameType.Battle, GameManager.Instance.GetGameInfo()!.gameType);
    }

    [IsolatedFact]
    public void ThePhoneRingsOnceEveryThirtySecondsHoweverOftenItIsStartedAndNotBehindAMenu()
    {
        Begin();
        ArriveFrom(P031);
        Tap("Art/phone");
        Assert.False(IsRinging);
        Stage.Tap(Outside);
        Stage.Run(10);
        // Closing the large dialog without hanging up keeps the same caller, now back in the small
        // one.
        Assert.Equal((P007, true, false), (Calling, IsShown("dialogSmall"), IsShown("dialogBig")));

        ((Home.P101Main)PBase.Current!).SetUiVisible(true, false);
        Stage.RunUntil(() => IsRinging, timeout: 0.1f);
        var ring = Stage.RunUntil(() => !IsRinging);
        // Ring and silence together make one 30-second round. A second ring loop left running
        // would shorten it.
        Assert.Equal(30, ring + Stage.RunUntil(() => IsRinging), 0.1f);

        Tap("build_button");
        // The ring's tween must stop along with the sound, or it would ring again behind the open
        // menu.
        Assert.Equal((false, false, false), (IsRinging, Tween.IsAnyRunning("playRing"), IsShown("redDot")));
        Tap("DecoUILayer/Back");
        Assert.Equal((true, true), (IsRinging, IsShown("redDot")));
    }

    [IsolatedFact]
    public void ACallWaitsWhileThePlayerIsInTheHouse()
    {
        Begin();
        // The order matters, as each arrival works on the caller left by the one before: P007
        // survives the first three, and each of the others brings someone new.
        var arrivals = new[] { (P031, P007), (P102, P007), (P013, P007), (P012, P003), (P201, P001), (P002_1, P005) };
        foreach (var (from, caller) in arrivals)
        {
            ArriveFrom(from);
            // The page is repeated on both sides only so that a failure names the arrival.
            Assert.Equal((from, caller), (from, Calling));
        }
    }
}
