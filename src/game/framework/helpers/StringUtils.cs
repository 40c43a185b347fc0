using System.Globalization;

namespace TOVAM;

/// <summary>Reads lists of numbers. A part that is no number, an empty one too, fails the whole call.</summary>
public static class StringUtils
{
    public static float[] ToFloatArray(string str, char delimiter) =>
        Array.ConvertAll(str.Split(delimiter), part => float.Parse(part, CultureInfo.InvariantCulture));

    public static float[] ToFloatArray(string str, string delimiter) => ToFloatArray(str, delimiter[0]);

    public static int[] ToIntArray(string str, char delimiter) => Array.ConvertAll(str.Split(delimiter), part =>
    {
        Log.Info($"===>{part}    with {delimiter}");
        return int.Parse(part, CultureInfo.InvariantCulture);
    });

    public static int[] ToIntArray(string str, string delimiter) => ToIntArray(str, delimiter[0]);
}
