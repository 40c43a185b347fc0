/*
 * Checks how many facial features differ between three boys as toys are returned. Deals are
 * random, so each case is repeated 50 times.
 */
using Bixie.Game.Find;
using static Bixie.Game.Find.P008Boy;

namespace Bixie.Game.Tests;

public sealed class FaceDealerTests
{
    [IsolatedFact]
    public void The_more_toys_are_back_the_fewer_features_tell_the_boys_apart()
    {
        foreach (var (toysReturned, telling) in new[] { (0, 4), (1, 3), (2, 2), (3, 2), (4, 1) })
        {
            for (var deal = 0; deal < 50; deal++)
            {
                var faces = FaceDealer.Deal(boys: 3, toysReturned);
                var kinds = faces[0].Keys.ToDictionary(slot => slot, slot => faces.DistinctBy(face => face[slot]).Count());

                Assert.Equal(telling, kinds.Values.Count(count => count == 3));
                // A feature is either the same for all three or different for each; two alike
                // would rule out one boy only.
                Assert.DoesNotContain(2, kinds.Values);
                // With at most one toy back, the nose must be among the telling features.
                Assert.True(toysReturned > 1 || kinds[FaceSlotName.Nose] == 3);
                Assert.All(faces.SelectMany(face => face.Values), number => Assert.InRange(number, 1, 5));
            }
        }
    }
}
