/*
 * Extension methods that turn an object and a tag into a text key and keep a value under it in
 * DataManager's user table. Each saved place has its own save, get, contains and delete, which
 * must pass the same tag to meet at one entry. The table is that of the scene active at the time
 * of the call, so a value saved under one active scene is not found while another is active.
 * Reading a saved place does not move the object; the caller has to apply it.
 */
namespace Bixie.Game.Core;

/// <summary>
/// Remembers things about one object until its scene is unloaded. A place that was never saved reads as the object's
/// present one.
/// </summary>
public static class DataManagerShortcuts
{
    /// <summary>
    /// Tags stand between the object's id and the optional key. Two tags with the same text would
    /// let one kind of value overwrite another.
    /// </summary>
    private const string LocalPosition = "[SavedLocalPosition]";
    private const string Position = "[SavedPosition]";
    private const string LocalScale = "[SavedLocalScale]";
    private const string LossyScale = "[SavedLossyScale]";
    private const string LocalRotation = "[SavedLocalRotation]";
    private const string Rotation = "[SavedRotation]";
    private const string UserData = "[SavedUserData]";

    private static DataManager Store => DataManager.instance;

    /// <summary>
    /// The key takes part as text, so 1 and "1" name the same value. A null key adds no text, which
    /// gives the object one entry without a key.
    /// </summary>
    public static void SaveUserData(this Entity target, object? key, object? value) =>
        Store.SaveUserData(Key(target, UserData, key), value);

    /// <summary>
    /// Null means either that nothing was saved or that null was; ContainsUserData tells the two
    /// apart.
    /// </summary>
    public static object? GetUserData(this Entity target, object? key) => Store.GetUserData(Key(target, UserData, key));

    public static bool ContainsUserData(this Entity target, object? key) => Store.ContainsUserData(Key(target, UserData, key));

    public static void RemoveUserData(this Entity target, object? key) => Store.RemoveUserData(Key(target, UserData, key));

    public static void SaveCurrentLocalPosition(this SceneObject target) => Save(target, LocalPosition, target.LocalPosition);

    /// <summary>
    /// The present position is read at each call, so as long as none is saved the result follows
    /// the object.
    /// </summary>
    public static Vector3 GetSavedLocalPositon(this SceneObject target) => Get(target, LocalPosition, target.LocalPosition);

    public static bool ContainsSavedLocalPositon(this SceneObject target) => Store.ContainsUserData(Key(target, LocalPosition));

    public static void DeleteSavedLocalPositon(this SceneObject target) => Store.RemoveUserData(Key(target, LocalPosition));

    public static void SaveCurrentPosition(this SceneObject target) => Save(target, Position, target.Position);

    public static Vector3 GetSavedPositon(this SceneObject target) => Get(target, Position, target.Position);

    public static bool ContainsSavedPositon(this SceneObject target) => Store.ContainsUserData(Key(target, Position));

    public static void DeleteSavedPositon(this SceneObject target) => Store.RemoveUserData(Key(target, Position));

    public static void SaveCurrentLocalScale(this SceneObject target) => Save(target, LocalScale, target.LocalScale);

    public static Vector3 GetSavedLocalScale(this SceneObject target) => Get(target, LocalScale, target.LocalScale);

    public static bool ContainsSavedLocalScale(this SceneObject target) => Store.ContainsUserData(Key(target, LocalScale));

    public static void DeleteSavedLocalScale(this SceneObject target) => Store.RemoveUserData(Key(target, LocalScale));

    public static void SaveCurrentLossyScale(this SceneObject target) => Save(target, LossyScale, target.WorldScale);

    public static Vector3 GetSavedLossyScale(this SceneObject target) => Get(target, LossyScale, target.WorldScale);

    public static bool ContainsSavedLossyScale(this SceneObject target) => Store.ContainsUserData(Key(target, LossyScale));

    public static void DeleteSavedLossyScale(this SceneObject target) => Store.RemoveUserData(Key(target, LossyScale));

    public static void SaveCurrentLocalRotation(this SceneObject target) => Save(target, LocalRotation, target.LocalRotation);

    public static Quaternion GetSavedLocalRotation(this SceneObject target) => Get(target, LocalRotation, target.LocalRotation);

    public static bool ContainsSavedLocalRotation(this SceneObject target) => Store.ContainsUserData(Key(target, LocalRotation));

    public static void DeleteSavedLocalRotation(this SceneObject target) => Store.RemoveUserData(Key(target, LocalRotation));

    public static void SaveCurrentRotation(this SceneObject target) => Save(target, Rotation, target.Rotation);

    public static Quaternion GetSavedRotation(this SceneObject target) => Get(target, Rotation, target.Rotation);

    public static bool ContainsSavedRotation(this SceneObject target) => Store.ContainsUserData(Key(target, Rotation));

    public static void DeleteSavedRotation(this SceneObject target) => Store.RemoveUserData(Key(target, Rotation));

    /// <summary>
    /// An id that prints as 12 gives "12[SavedPosition]" for a position, and "12[SavedUserData]hp"
    /// for user data with the key "hp".
    /// </summary>
    private static string Key(Entity target, string tag, object? key = null) => $"{target.Id}{tag}{key}";

    private static void Save(SceneObject target, string tag, object value) => Store.SaveUserData(Key(target, tag), value);

    /// <summary>
    /// A missing entry comes back as null and fails the type test, and so does a value of another
    /// type. Both give the present value without an error, so save and get have to agree on the
    /// type behind a tag.
    /// </summary>
    private static T Get<T>(SceneObject target, string tag, T present) =>
        Store.GetUserData(Key(target, tag)) is T saved ? saved : present;
}
