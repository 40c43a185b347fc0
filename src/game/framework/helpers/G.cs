/*
 * Builds a few waits once, from a quarter of a second to ten seconds, so that routines can share
 * them instead of making their own.
 */
namespace Bixie.Game.Framework;

/// <summary>The waits that routines have in common.</summary>
public static class G
{
    public static readonly Wait QuarterSeconds = Wait.Seconds(0.25f);
    public static readonly Wait HalfSeconds = Wait.Seconds(0.5f);
    public static readonly Wait OneSecond = Wait.Seconds(1);
    public static readonly Wait TwoSeconds = Wait.Seconds(2);
    public static readonly Wait FiveSeconds = Wait.Seconds(5);
    public static readonly Wait TenSeconds = Wait.Seconds(10);
}
