/*
 * Asks HomeCalls for an offer after returning from a range of pages, and checks whether the
 * waiting caller is kept or replaced. The rows share one running state, since each starts with the
 * caller the last one left.
 */
using Bixie.Game.Home;
using static Bixie.Game.Core.PageNumber;
using static Bixie.Game.Tests.AtHome;

namespace Bixie.Game.Tests;

public class HomeCallsTests
{
    private const string Offered = "P101:p101_gameSmall";

    private static GameManager Game => GameManager.Instance;

    [IsolatedFact]
    public void ACallerWhoWaitsIsOfferedAgainAfterTheHousesRoomsAndANewOneComesAfterAnythingElse()
    {
        Begin();
        ArriveFrom(P031);
        var calls = new HomeCalls(Scenes.Require("Art").Descendant<P101Phone>("phone"));

        // From where the player comes back, and whether the caller who waited is still the one calling.
        (PageNumber From, bool Stays)[] arrivals =
        [
            (PageNumber.P013, true), (P015, true), (P021, true), (P031, true), (P102, true), (P107, true),
            (P012, false), (P201, false), (P002_1, false), (P012_1, false),
        ];
        foreach (var (from, stays) in arrivals)
        {
            var waiting = Game.CurrentGameNumber;
            // Silenced first, so that hearing it afterwards proves this arrival made an offer of
            // its own.
            Common.StopSoundEffect(Offered);
            Game.PrevPageNumber = from;
            calls.OfferOnArrival();
            Assert.True(stays == (Game.CurrentGameNumber == waiting), $"{from}: {waiting} then {Game.CurrentGameNumber}");
            Assert.True(Common.IsPlaySoundEffect(Offered), $"{from}");
        }

        // With nobody waiting, even a return from P031, which otherwise keeps the caller, must
        // bring a new one.
        Game.CurrentGameNumber = None;
        Game.PrevPageNumber = P031;
        calls.OfferOnArrival();
        Assert.NotEqual(None, Game.CurrentGameNumber);
    }
}
