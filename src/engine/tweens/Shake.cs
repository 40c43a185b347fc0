namespace Bixie.Engine;

/// <summary>How something rattles.</summary>
/// <param name="Strength">The widest swing on each axis.</param>
/// <param name="Vibrato">Swings a second.</param>
/// <param name="Randomness">By how many degrees a swing may miss the opposite of the one before.</param>
public readonly record struct Shake(Vector3 Strength, int Vibrato = 10, float Randomness = 90, bool FadesOut = true)
{
    /// <summary>A shake in the plane of the screen.</summary>
    public Shake(float strength, int vibrato = 10, float randomness = 90, bool fadesOut = true)
        : this(new Vector3(strength, strength, 0), vibrato, randomness, fadesOut)
    {
    }

    /// <summary>Draws the swings, and returns the offset at a progress from 0 to 1.</summary>
    internal Func<float, Vector3> Plan(float seconds)
    {
        var count = Math.Max(2, (int)(Vibrato * seconds));
        var swings = new Vector3[count + 1];
        var angle = Chance.Between(0f, 360f);
        for (var i = 1; i < count; i++)
        {
            angle += 180 + Chance.Between(-Randomness, Randomness);
            var fade = FadesOut ? 1 - (i - 1f) / count : 1;
            swings[i] = Maths.Direction(angle).WithZ(i % 2 == 0 ? 1 : -1) * Strength * fade;
        }

        return progress =>
        {
            var at = Maths.Clamp01(progress) * count;
            var index = Math.Min((int)at, count - 1);
            return Vector3.Lerp(swings[index], swings[index + 1], Ease.InOutSine.At(at - index));
        };
    }
}
