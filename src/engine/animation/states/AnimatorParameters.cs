namespace Bixie.Engine;

/// <summary>
/// The values that an animator's conditions test. A trigger is a bool that the transition it opens clears again.
/// </summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, (int Value, bool IsTrigger)> values = [];

    public void Declare(string name, ContentNode? start = null) => values[name] = start?.Text switch
    {
        null or "trigger" or "false" => default,
        "true" => (1, false),
        _ => (start.As<int>(), false),
    };

    public int Get(string name) => values.GetValueOrDefault(name).Value;

    public bool TrySet(string name, int value, bool isTrigger)
    {
        if (!values.ContainsKey(name))
            return false;
        values[name] = (value, isTrigger);
        return true;
    }

    /// <summary>Whether all conditions hold; if they do, the triggers among them are used up.</summary>
    public bool TryPass(List<Condition> conditions, bool needsTrigger)
    {
        foreach (var condition in conditions)
        {
            var (value, isTrigger) = values[condition.Parameter];
            if (!condition.Holds(value))
                return false;
            needsTrigger &= !isTrigger;
        }

        if (needsTrigger)
            return false;
        foreach (var condition in conditions)
            ClearIfTrigger(condition.Parameter);
        return true;
    }

    public void ClearTriggers()
    {
        foreach (var name in values.Keys)
            ClearIfTrigger(name);
    }

    private void ClearIfTrigger(string name)
    {
        if (values[name].IsTrigger)
            values[name] = default;
    }
}
