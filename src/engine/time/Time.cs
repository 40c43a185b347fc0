namespace Bixie.Engine;

/// <summary>The game's clocks, in seconds. They advance only with <see cref="GameLoop.Step"/>.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>A stall longer than this counts as this much, so that nothing leaps.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>Sums of frame times land a hair short of round numbers; a wait within this of its end is over.</summary>
    internal const double Tolerance = 1e-5;

    private static float frameDelta;
    private static long fixedSteps;

    /// <summary>How fast play runs: 1 is normal, 0 freezes it. Takes hold with the next frame.</summary>
    public static float Scale { get; set => field = Math.Max(0, value); } = 1;

    /// <summary>The scaled length of this frame, or of the step while a fixed step runs.</summary>
    public static float Delta => InFixedStep ? FixedDelta : frameDelta;

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time since the start.</summary>
    public static float Now => InFixedStep ? FixedNow : (float)Exact;

    /// <summary>The scaled time of the latest fixed step.</summary>
    public static float FixedNow => (float)(fixedSteps * (double)FixedDelta);

    /// <summary>Time since the start, whatever the scale, stalls counted in full.</summary>
    public static float Real => (float)ExactReal;

    public static long Frame { get; private set; }

    public static bool InFixedStep { get; internal set; }

    internal static double Exact { get; private set; }

    internal static double ExactReal { get; private set; }

    /// <summary>How far this frame is between the latest fixed step and the next, from 0 to 1.</summary>
    internal static float FixedFraction => Maths.Clamp01((float)(Exact / FixedDelta - fixedSteps));

    internal static void BeginFrame(float realSeconds)
    {
        Frame++;
        ExactReal += realSeconds;
        UnscaledDelta = Math.Min(realSeconds, LongestFrame);
        frameDelta = UnscaledDelta * Scale;
        Exact += frameDelta;
    }

    internal static bool TakeFixedStep()
    {
        if ((fixedSteps + 1) * (double)FixedDelta > Exact + Tolerance)
            return false;
        fixedSteps++;
        return true;
    }
}
