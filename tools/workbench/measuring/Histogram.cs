namespace Bixie.Workbench.Measuring;

/// <summary>
/// Counts values in bins of one width, from 0: its size never changes, so that a bench of many rounds measures the game and
/// not its own notes.
/// </summary>
/// <param name="width">What one bin covers; a percentile is known to within it.</param>
/// <param name="top">Where the last bin begins: it holds all that are larger.</param>
public sealed class Histogram(double width, double top)
{
    private readonly int[] bins = new int[(int)Math.Round(top / width) + 1];
    private int count;

    public bool IsEmpty => count == 0;

    public void Add(double value)
    {
        bins[Math.Clamp((int)(value / width), 0, bins.Length - 1)]++;
        count++;
    }

    /// <summary>Where the bin begins that the value at this percentile fell in; the top for those beyond it.</summary>
    public double Percentile(int percent)
    {
        var (rank, seen) = ((long)count * percent / 100, 0L);
        for (var bin = 0; bin < bins.Length - 1; bin++)
        {
            seen += bins[bin];
            if (seen > rank)
                return bin * width;
        }

        return (bins.Length - 1) * width;
    }
}
