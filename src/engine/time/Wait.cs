namespace Bixie.Engine;

internal enum FramePoint
{
    AfterUpdates,
    FixedStep,
    EndOfFrame,
}

/// <summary>What a routine yields: when it wants to go on. Yielding a routine or a scene load waits for its end.</summary>
public readonly record struct Wait
{
    public static Wait Frame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { Point = FramePoint.EndOfFrame };

    public static Wait FixedStep => new() { Point = FramePoint.FixedStep };

    internal FramePoint Point { get; private init; }

    internal float Length { get; private init; }

    internal bool IsUnscaled { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Length = seconds };

    public static Wait RealSeconds(float seconds) => new() { Length = seconds, IsUnscaled = true };

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static implicit operator Wait(Routine routine) => Until(() => !routine.IsRunning);

    public static implicit operator Wait(SceneLoad load) => Until(() => load.IsDone);
}
