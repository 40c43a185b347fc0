/*
 * Records create, start, destroy and ping as "name.what" in one static diary that all probes
 * share, so that tests can compare the order of hooks across objects. Update is not recorded; it
 * just runs the delegate a test has set.
 */
namespace Bixie.Engine.Tests;

/// <summary>Writes down every hook it gets.</summary>
public sealed class Probe : Component
{
    public static readonly List<string> Diary = [];

    public Probe? Friend;
    public List<SceneObject> Others = [];
    public int Number;

    public Action? Created { get; set; }

    public Action? Updated { get; set; }

    public static string TakeDiary()
    {
        var text = string.Join(' ', Diary);
        Diary.Clear();
        return text;
    }

    [Callable]
    public void Ping() => Note("ping");

    [Callable]
    private void SetNumber(int number) => Number = number;

    public void NotCallable() => Note("reached");

    protected override void OnCreate()
    {
        // Reading the friend's number here shows whether links and fields were filled in before
        // creation.
        Note(Friend is null ? "create" : $"create({Friend.Number})");
        Created?.Invoke();
    }

    protected override void OnStart() => Note("start");

    protected override void OnDestroy() => Note("destroy");

    protected override void Update() => Updated?.Invoke();

    private void Note(string what) => Diary.Add($"{Owner.Name}.{what}");
}
