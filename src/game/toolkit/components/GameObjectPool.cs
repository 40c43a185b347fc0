/*
 * Keeps one list of copies for each entry of m_PoolObjectsList, matched by index. OnCreate builds
 * these lists and preloads them, so entries must be in place before it runs, and GetGameObject and
 * RecycleGameObject need it to have run. A copy's Active flag is the only record of whether it is
 * taken.
 */
namespace Bixie.Game.Toolkit;

/// <summary>Copies of a few templates, made ahead of time and on demand. Only an inactive copy is free.</summary>
public sealed class GameObjectPool : Component
{
    public List<PoolObjectInfo> m_PoolObjectsList = [];

    private readonly List<List<SceneObject>> copies = [];

    /// <summary>A free copy of an entry, activated.</summary>
    public SceneObject GetGameObject(int index)
    {
        // Destroyed copies stay in the list, so IsAlive has to skip them; with no free copy, the
        // pool grows by one.
        var copy = copies[index].Find(static copy => copy.IsAlive && !copy.Active) ?? MakeCopy(index);
        copy.Active = true;
        return copy;
    }

    public void RecycleGameObject(int index, SceneObject recycle, Action? resetFunc = null)
    {
        if (!copies[index].Contains(recycle))
        {
            Log.Warning("The pool does not contain this GameObject!");
            return;
        }

        // The reset runs while the copy is still active and under its user's parent.
        resetFunc?.Invoke();
        recycle.Active = false;
        recycle.SetParent(Owner);
    }

    protected override void OnCreate()
    {
        for (var index = 0; index < m_PoolObjectsList.Count; index++)
        {
            copies.Add([]);
            for (var made = 0; made < m_PoolObjectsList[index].preLoadCount; made++)
                MakeCopy(index);
        }
    }

    private SceneObject MakeCopy(int index)
    {
        var copy = m_PoolObjectsList[index].template.Instantiate();
        copy.Active = false;
        copy.SetParent(Owner);
        copies[index].Add(copy);
        return copy;
    }

    public sealed class PoolObjectInfo
    {
        public int preLoadCount;
        public required Template template;
    }
}
