/*
 * Deals one number per feature to each boy, first choosing through SharedSlots which features get
 * the same number on all of them.
 */
using static Bixie.Game.Find.P008Boy;

namespace Bixie.Game.Find;

/// <summary>Deals the boys' faces. The more toys are back, the more features they share; in the rest, all differ.</summary>
public static class FaceDealer
{
    private const int Variants = 5;

    public static List<Dictionary<FaceSlotName, int>> Deal(int boys, int toysReturned)
    {
        var shared = SharedSlots(toysReturned);
        var faces = Enumerable.Range(0, boys).Select(_ => new Dictionary<FaceSlotName, int>()).ToList();
        foreach (var slot in Enum.GetValues<FaceSlotName>())
        {
            // A null here means the slot is not shared. Each boy then draws his own number, so
            // there may be no more boys than Variants.
            int? common = shared.Contains((int)slot) ? BixieUtils.RandomInt(1, Variants) : null;
            HashSet<int> given = [];
            foreach (var face in faces)
                face[slot] = common ?? BixieUtils.RandomIntNotRepeat(1, Variants, given);
        }

        return faces;
    }

    private static HashSet<int> SharedSlots(int toysReturned)
    {
        // With one shared feature the range stops at Mouth, so Nose is not the lone match.
        var (count, last) = toysReturned switch
        {
            0 => (0, FaceSlotName.Nose),
            1 => (1, FaceSlotName.Mouth),
            2 or 3 => (2, FaceSlotName.Nose),
            _ => (3, FaceSlotName.Nose),
        };
        HashSet<int> shared = [];
        // The draw adds its number to the set, which is what ends this loop.
        while (shared.Count < count)
            BixieUtils.RandomIntNotRepeat(0, (int)last, shared);
        return shared;
    }
}
