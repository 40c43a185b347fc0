/*
 * Checks that BeatChart turns chart text into beats and speed-up marks in the same way under a
 * culture that swaps the comma and the point.
 */
using System.Globalization;
using Bixie.Game.Run;

namespace Bixie.Game.Tests;

public sealed class BeatChartTests
{
    /// <summary>
    /// With speed-ups on, 1012.50 gives the beat 12.5 and puts its index, 1, among the marks; with
    /// them off it stays 1012.5. NaN adds no beat.
    /// </summary>
    [Theory]
    [InlineData("1.5,0,word\n2.0\n", true, new[] { 1.5f, 2 }, new int[0])]
    [InlineData("3\r\n1012.50\r\nNaN,14", true, new[] { 3, 12.5f, 14 }, new[] { 1 })]
    [InlineData("3,1012.50", true, new[] { 3, 12.5f }, new[] { 1 })]
    [InlineData("3,1012.50", false, new[] { 3, 1012.5f }, new int[0])]
    public void A_chart_reads_the_same_where_commas_are_decimal_points(string text, bool hasSpeedUps, float[] beats, int[] marks)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = culture;

        var chart = new BeatChart(text, hasSpeedUps);

        Assert.Equal(beats, chart.Beats);
        Assert.Equal(marks, chart.SpeedUps);
    }
}
