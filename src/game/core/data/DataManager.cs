using Table = System.Collections.Generic.Dictionary<object, object?>;

namespace Bixie.Game.Core;

/// <summary>Values kept in memory only: one table for the whole run, and two for each scene that go when it does.</summary>
public sealed class DataManager
{
    private readonly Table m_GlobleData = [];
    private readonly Dictionary<string, Table> m_SceneDataDictionary = [];
    private readonly Dictionary<string, Table> m_UserDataDictionary = [];

    private DataManager() => Scenes.Unloaded += OnSceneUnloaded;

    public static DataManager instance { get; } = new();

    private Table SceneData => OfActiveScene(m_SceneDataDictionary);

    private Table UserData => OfActiveScene(m_UserDataDictionary);

    public static DataManager GetInstance() => instance;

    public void SaveGlobleData(object key, object? value) => m_GlobleData[key] = value;

    public object? GetGlobleData(object key) => m_GlobleData.GetValueOrDefault(key);

    public bool ContainsGlobleData(object key) => m_GlobleData.ContainsKey(key);

    public void RemoveGlobleData(object key) => m_GlobleData.Remove(key);

    public void ClearGlobleData() => m_GlobleData.Clear();

    public void SaveSceneData(object key, object? value) => SceneData[key] = value;

    public object? GetSceneData(object key) => SceneData.GetValueOrDefault(key);

    public bool ContainsSceneData(object key) => SceneData.ContainsKey(key);

    public void RemoveSceneData(object key) => SceneData.Remove(key);

    public void ClearSceneData() => SceneData.Clear();

    public void SaveUserData(object key, object? value) => UserData[key] = value;

    public object? GetUserData(object key) => UserData.GetValueOrDefault(key);

    public bool ContainsUserData(object key) => UserData.ContainsKey(key);

    public void RemoveUserData(object key) => UserData.Remove(key);

    // A scene's table is made when it is first needed, which also serves the scene that was loaded before this store.
    private static Table OfActiveScene(Dictionary<string, Table> tables) =>
        tables.TryGetValue(Scenes.Active.Name, out var table) ? table : tables[Scenes.Active.Name] = [];

    private void OnSceneUnloaded(Scene scene)
    {
        m_SceneDataDictionary.Remove(scene.Name);
        m_UserDataDictionary.Remove(scene.Name);
    }
}
