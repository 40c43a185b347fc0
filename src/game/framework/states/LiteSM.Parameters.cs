/*
 * Keeps named values in one dictionary on the machine: the typed setters and getters all go
 * through Set and Get, and neither a change of state nor Clear removes an entry.
 */
namespace TOVAM;

// Values that the states share. Each type has names of its own.
public sealed partial class LiteSM
{
    /// <summary>
    /// The type is part of the key, so after SetIntParam("n", 5) a call of GetLongParam("n", 0)
    /// still gives 0.
    /// </summary>
    private readonly Dictionary<(Type, string), object?> parameters = [];

    public int SetIntParam(string name, int value) => Set(name, value);

    public float SetFloatParam(string name, float value) => Set(name, value);

    public long SetLongParam(string name, long value) => Set(name, value);

    public bool SetBoolParam(string name, bool value) => Set(name, value);

    public string SetStringParam(string name, string value) => Set(name, value);

    public Vector3 SetVec3Param(string name, Vector3 value) => Set(name, value);

    public SceneObject? SetGameObjParam(string name, SceneObject? value) => Set(name, value);

    public int GetIntParam(string name, int fallback) => Get(name, fallback);

    public float GetFloatParam(string name, float fallback) => Get(name, fallback);

    public long GetLongParam(string name, long fallback) => Get(name, fallback);

    public bool GetBoolParam(string name, bool fallback) => Get(name, fallback);

    public string GetStringParam(string name, string fallback) => Get(name, fallback);

    public Vector3 GetVec3Param(string name, Vector3 fallback = default) => Get(name, fallback);

    /// <summary>
    /// A stored null counts as set, so it comes back instead of the fallback.
    /// </summary>
    public SceneObject? GetGameObjParam(string name, SceneObject? fallback = null) => Get(name, fallback);

    private T Set<T>(string name, T value)
    {
        // The indexer replaces an earlier value of the same type and name, where Add would throw.
        parameters[(typeof(T), name)] = value;
        return value;
    }

    /// <summary>
    /// The cast fits because Set files each value under its own T.
    /// </summary>
    private T Get<T>(string name, T fallback) => parameters.TryGetValue((typeof(T), name), out var value) ? (T)value! : fallback;
}
