namespace Bixie.Desktop.Dialogs;

/// <summary>One dialog, from popping up to being answered and gone. It runs on real time, apart from the game's scenes.</summary>
public sealed class Dialog
{
    private const float OpenSeconds = 0.35f;
    private const float CloseSeconds = 0.15f;
    private const float ButtonRadius = 72;

    /// <summary>The second half of a double tap on a game's button must not answer the dialog that it opened.</summary>
    private const float DeafSeconds = 0.2f;

    private readonly Action? onYes;
    private int pressingTouch;
    private float? answeredAt;

    internal Dialog(DialogKind kind, string detail, Action? onYes)
    {
        (Kind, Detail, this.onYes) = (kind, detail, onYes);
        var book = Content.Load<DialogBook>(DialogBook.Path);
        Page = book.Pages[kind];
        Layout = book.Layouts[Page.Layout];
    }

    public DialogKind Kind { get; }

    public string Detail { get; }

    public bool IsAnswered => answeredAt is not null;

    internal DialogPage Page { get; }

    internal DialogLayout Layout { get; }

    internal DialogView View => field ??= new(this);

    internal DialogButton? Pressed { get; private set; }

    internal float Age { get; private set; }

    internal float Opened => Maths.Progress(0, OpenSeconds, Age);

    internal float Closed => answeredAt is { } time ? Maths.Progress(0, CloseSeconds, Age - time) : 0;

    internal bool IsGone => Closed >= 1;

    /// <summary>The screen point of the yes or the no button.</summary>
    public Vector2 PointOf(bool yes) => PointOf(Layout.Buttons.First(button => button.IsYes == yes));

    internal void Advance(float seconds) => Age += Math.Min(seconds, Time.LongestFrame);

    internal void Press(Key key)
    {
        if (key == Key.Back)
            Answer(yes: false);
    }

    internal void Touch(int id, TouchPhase phase, Vector2 position)
    {
        if (phase == TouchPhase.Began && Pressed is null && Age >= DeafSeconds)
        {
            (Pressed, pressingTouch) = (ButtonAt(position), id);
        }
        else if (phase is TouchPhase.Ended or TouchPhase.Cancelled && id == pressingTouch && Pressed is { } button)
        {
            Pressed = null;
            if (phase == TouchPhase.Ended && ButtonAt(position) == button)
                Answer(button.IsYes);
        }
    }

    private static Vector2 PointOf(DialogButton button) => Screen.Size / 2 + button.At * Screen.DesignScale;

    private DialogButton? ButtonAt(Vector2 point) =>
        Layout.Buttons.Find(button => Vector2.Distance(PointOf(button), point) <= ButtonRadius * Screen.DesignScale);

    private void Answer(bool yes)
    {
        if (IsAnswered)
            return;
        answeredAt = Age;
        if (yes)
            onYes?.Invoke();
    }
}
