namespace Bixie.Engine;

/// <summary>How far something has played that runs through its length once, or again and again.</summary>
internal readonly struct Moment(double played, float length, bool loops)
{
    public float Length => length;

    /// <summary>The time that waves run on: it stops at the end, but does not start again with each pass.</summary>
    public double Elapsed => loops ? played : Position;

    /// <summary>The time that keys run on.</summary>
    public float Position => Repeats ? (float)(played % length) : IsOver || loops ? length : (float)played;

    public bool Repeats => loops && length > 0;

    public bool IsOver => !loops && Passes > 0;

    /// <summary>How often it has played through.</summary>
    public int Passes => played + Time.Tolerance < length ? 0 : Repeats ? (int)((played + Time.Tolerance) / length) : 1;
}
