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
    private readonly Language? language;
    private int pressingTouch;
    private float? answeredAt;

    /// <param name="language">Without one, the game's, as it is when the dialog is first painted.</param>
    internal Dialog(DialogKind kind, string detail, Action? onYes, Language? language = null)
    {
        (Kind, Detail, this.onYes, this.language) = (kind, detail, onYes, language);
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

    internal Language Language => language ?? App.Language;

    /// <summary>Unless told otherwise, over the game's screen.</summary>
    internal DialogPlace Place { get => field == default ? DialogPlace.OnScreen : field; set; }

    internal DialogButton? Pressed { get; private set; }

    internal float Age { get; private set; }

    internal float Opened => Maths.Progress(0, OpenSeconds, Age);

    internal float Closed => answeredAt is { } time ? Maths.Progress(0, CloseSeconds, Age - time) : 0;

    internal bool IsGone => Closed >= 1;

    /// <summary>The point of the yes or the no button, on the screen or wherever else it is placed.</summary>
    public Vector2 PointOf(bool yes) => PointOf(Layout.Buttons.First(button => button.IsYes == yes));

    internal void Advance(float seconds) => Age += Math.Min(seconds, Time.LongestFrame);

    /// <summary>Shows it as it is once it has popped up.</summary>
    internal void SkipOpening() => Age = Math.Max(Age, OpenSeconds);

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

    private Vector2 PointOf(DialogButton button) => Place.PixelOf(button.At);

    private DialogButton? ButtonAt(Vector2 point) =>
        Layout.Buttons.Find(button => Vector2.Distance(PointOf(button), point) <= ButtonRadius * Place.Scale);

    private void Answer(bool yes)
    {
        if (IsAnswered)
            return;
        answeredAt = Age;
        if (yes)
            onYes?.Invoke();
    }
}
