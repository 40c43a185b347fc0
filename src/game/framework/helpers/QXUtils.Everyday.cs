using System.Globalization;
using System.Text;

namespace Bixie.Game.Framework;

// The click throttle, dates and digests.
public static partial class QXUtils
{
    private static readonly Dictionary<string, float> s_canClickLastTimeMap = [];

    /// <summary>True unless a click with this key was let through within the last <paramref name="t"/> real seconds.</summary>
    public static bool CanClick(string key, float t)
    {
        if (s_canClickLastTimeMap.TryGetValue(key, out var last) && Time.Real - last <= t)
            return false;
        s_canClickLastTimeMap[key] = Time.Real;
        return true;
    }

    public static bool CanClick(float t = 0.5f) => CanClick("_default_", t);

    /// <summary>From 0 up to, but without, <paramref name="count"/>.</summary>
    public static int RandomInt(int count) => Chance.Below(count);

    public static string GetSystemYMD() => Clock.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public static string GetSystemYMDHMS() => Clock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    public static string Md5(string input) => CryptUtils.Md5(input, Encoding.ASCII);
}
