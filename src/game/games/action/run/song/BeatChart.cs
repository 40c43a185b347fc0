using System.Globalization;

namespace Bixie.Game.Run;

/// <summary>When the obstacles of a song arrive, in seconds from its start: numbers parted by commas and lines.</summary>
public sealed class BeatChart
{
    private const float SpeedUpMark = 1000;

    private readonly List<float> timeLine = [];
    private readonly List<int> mSpeedUpIndex = [];

    /// <param name="text">The chart.</param>
    /// <param name="hasSpeedUps">Whether "1012.50" is a speed-up at 12.5 s, and not a very late beat.</param>
    public BeatChart(string text, bool hasSpeedUps)
    {
        foreach (var token in text.Split('\n', ','))
        {
            var time = Read(token);
            if (time == 0)
                continue;
            if (hasSpeedUps && time > SpeedUpMark)
            {
                mSpeedUpIndex.Add(timeLine.Count);
                time = Read(token[2..^1]);
            }

            timeLine.Add(time);
        }
    }

    public IReadOnlyList<float> Beats => timeLine;

    /// <summary>Which of the beats bring a speed-up.</summary>
    public IReadOnlyList<int> SpeedUps => mSpeedUpIndex;

    private static float Read(string token) =>
        float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var time) && float.IsFinite(time) ? time : 0;
}
