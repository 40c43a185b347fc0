namespace Bixie.Game.Run;

public abstract partial class RunPage
{
    private const float NoMoreBeats = 10000;

    // Should the song be missing, the run goes on in silence until this long after its last beat.
    private const float SilentOutroSeconds = 4;

    /// <summary>The beat charts of the two songs.</summary>
    public TextFile[] ta = [];

    /// <summary>How fast the streak effects dance to each song.</summary>
    public float mEffectSpeed1 = 1, mEffectSpeed2 = 1;

    public RunSlider Slider = null!;

    public BeatChart Chart { get; private set; } = null!;

    public KtBackgroundMusic Music { get; private set; } = null!;

    /// <summary>Seconds since the song began.</summary>
    public float totalTime { get; protected set; }

    /// <summary>How many beats are used up.</summary>
    public int showItemsNum { get; protected set; }

    protected float SongSeconds { get; private set; }

    protected bool IsBeatDue => showItemsNum < Chart.Beats.Count && totalTime >= nextTime;

    /// <summary>How long an obstacle is under way.</summary>
    protected abstract float LeadSeconds { get; }

    private float nextTime { get; set; }

    /// <summary>Takes the song whose turn it is, and leaves the other for next time.</summary>
    protected void ChooseSong(string turnKey, int firstTurn, string[] songKeys, bool hasSpeedUps)
    {
        var mMusicIndex = Preferences.GetInt(turnKey, firstTurn) == 0 ? 0 : 1;
        Preferences.SetInt(turnKey, 1 - mMusicIndex);
        Runner.Combo.mEffectSpeed = mMusicIndex == 0 ? mEffectSpeed1 : mEffectSpeed2;
        Music.FindClip(songKeys[mMusicIndex]);
        Chart = new(ta[mMusicIndex].Text, hasSpeedUps);
        SongSeconds = Music.Speaker.Clip?.Length ?? Chart.Beats.LastOrDefault() + SilentOutroSeconds;
    }

    protected void CountReduceTime() =>
        nextTime = showItemsNum < Chart.Beats.Count ? Chart.Beats[showItemsNum] - LeadSeconds : NoMoreBeats;
}
