namespace Bixie.Game.Core;

/// <summary>Something that happens at one moment of a timeline.</summary>
public class EventTrackClip : TimelineClip
{
    public virtual void Trigger() => Log.Info("Event Triggerered");
}
