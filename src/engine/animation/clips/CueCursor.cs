namespace Bixie.Engine;

/// <summary>Walks through cues in order, so that each comes once a pass however long a frame is.</summary>
internal struct CueCursor(Cue[] cues)
{
    private int pass;
    private int next;

    /// <summary>Goes to a time without meeting the cues before it.</summary>
    public void Seek(double played, float length, bool loops)
    {
        var moment = new Moment(played, length, loops);
        (pass, next) = (moment.Repeats ? (int)(played / length) : 0, 0);
        while (next < cues.Length && Math.Min(cues[next].Time, length) < moment.Position)
            next++;
    }

    /// <summary>Takes the next cue that is due.</summary>
    public bool TryTake(double played, float length, bool loops, out int index)
    {
        if (next == cues.Length && loops && length > 0 && next > 0)
            (pass, next) = (pass + 1, 0);
        index = next;
        if (next == cues.Length || pass * (double)length + Math.Min(cues[next].Time, length) > played + Time.Tolerance)
            return false;
        next++;
        return true;
    }
}
