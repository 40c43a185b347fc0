/*
 * Adds a line such as "thing.press" to the shared list Probe.Diary for each event, so one list
 * holds the order of events across several objects.
 */
namespace Bixie.Engine.Tests;

/// <summary>Writes down the touch events it hears.</summary>
public sealed class Ear : Component, ITouchHandler
{
    /// <summary>
    /// When set, the touch is let go during the press, which is noted first.
    /// </summary>
    public bool Drops;

    public void OnPress(Pointer pointer)
    {
        Note("press");
        if (Drops)
            pointer.Drop();
    }

    public void OnDragStart(Pointer pointer) => Note("drag");

    public void OnRelease(Pointer pointer) => Note("release");

    public void OnClick(Pointer pointer) => Note("click");

    public void OnDoubleClick(Pointer pointer) => Note("double");

    private void Note(string what) => Probe.Diary.Add($"{Owner.Name}.{what}");
}
