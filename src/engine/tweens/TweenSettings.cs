namespace Bixie.Engine;

/// <summary>The settings that chain onto any tween.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>A text or an object to kill it by, or to ask about.</summary>
        public T WithId(object id) => Set(tween, () => tween.Id = id);

        /// <summary>Makes it end with an object or component, and answer to kills of that target.</summary>
        public T WithTarget(Entity target) => Set(tween, () => tween.Target = target);

        public T Delayed(float seconds) => Set(tween, () => tween.Delay = seconds);

        /// <summary>Plays it so many times in all, each time from its start values.</summary>
        public T Loop(int passes = Tween.Forever) =>
            Set(tween, () => tween.Passes = passes < 0 ? Tween.Forever : Math.Max(1, passes));

        /// <summary>Lets it run in real time, also while play is frozen.</summary>
        public T Unscaled() => Set(tween, () => tween.IsUnscaled = true);

        /// <summary>Keeps it after its end, so that it can be restarted.</summary>
        public T Keep() => Set(tween, () => tween.IsKept = true);

        public T OnStart(Action? callback) => Set(tween, () => tween.Started += callback);

        public T OnUpdate(Action? callback) => Set(tween, () => tween.Updated += callback);

        /// <summary>Not called for a tween that is killed without completing.</summary>
        public T OnComplete(Action? callback) => Set(tween, () => tween.Completed += callback);
    }

    private static T Set<T>(T tween, Action change)
    {
        change();
        return tween;
    }
}
