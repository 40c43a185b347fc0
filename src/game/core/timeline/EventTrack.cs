namespace Bixie.Game.Core;

/// <summary>A track of a timeline whose clips each fire once as playback passes their start, however long the frame.</summary>
public abstract class EventTrack<TClip> : TimelineTrack<TClip> where TClip : EventTrackClip
{
    private const float BeforeStart = -1;

    private float _lastTime = BeforeStart;

    protected override void Begin() => _lastTime = BeforeStart;

    // What was skipped did not happen: only a clip reached later fires.
    protected override void Skip(float time) => _lastTime = time;

    protected override void Evaluate(float time)
    {
        // Noted first, as a clip may move the timeline's time and so come back here.
        var last = _lastTime;
        _lastTime = time;
        for (var i = 0; i < Clips.Count; i++)
        {
            var start = Clips[i].Start;
            var isPassed = last < start && start <= time;
            var isRewoundOnto = time == start && time < last;
            if (isPassed || isRewoundOnto)
                Clips[i].Trigger();
        }
    }
}

/// <summary>Its clips only write a line to the log: for trying out a story's timing.</summary>
public sealed class EventTrack : EventTrack<EventTrackClip>;
