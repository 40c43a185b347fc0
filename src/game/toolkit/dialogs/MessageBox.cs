namespace Bixie.Game.Toolkit;

/// <summary>A dialog with a text and up to three buttons. It tells which was pressed, and then removes itself.</summary>
public sealed class MessageBox : PopupBoxBase
{
    public const string StandardLook = "UI/GeneralUI/Prefabs/MessageBox";

    public delegate void EventMessageBoxCallback(Result result);

    [Flags]
    public enum Result
    {
        Yes = 1,
        No = 2,
        OK = 4,
        All = Yes | No | OK,
    }

    /// <summary>Called as the dialog begins to close.</summary>
    public EventMessageBoxCallback? OnCallback { get; set; }

    /// <summary>The buttons to show: the sum of their <see cref="Result"/> values.</summary>
    public int MsgBoxFlag { get; set; } = (int)Result.Yes;

    public string Text { get; set; } = "";

    /// <param name="path">A dialog template, without a dialog component, with "Description", "Yes", "No" and "Ok" in it.</param>
    public static MessageBox Popup(string text, int msgboxFlag, EventMessageBoxCallback? callback, string path = StandardLook)
    {
        var box = Template.Instantiate(path, Scenes.Require("UI Root"))
            .Add(new MessageBox { Text = text, MsgBoxFlag = msgboxFlag, OnCallback = callback });
        box.Show(null, PopupMode.ScaleOutbackWithAlpha);
        return box;
    }

    public static MessageBox PopopOk(string text, EventMessageBoxCallback? callback, string path = StandardLook) =>
        Popup(text, (int)Result.OK, callback, path);

    public static MessageBox PopopYesNo(string text, EventMessageBoxCallback? callback, string path = StandardLook) =>
        Popup(text, (int)(Result.Yes | Result.No), callback, path);

    public void OnClickOk(WidgetEventDelegate sender) => Answer(Result.OK);

    public void OnClickYes(WidgetEventDelegate sender) => Answer(Result.Yes);

    public void OnClickNo(WidgetEventDelegate sender) => Answer(Result.No);

    protected override void SuperStart()
    {
        base.SuperStart();
        Owner.Descendant<Label>("Description").Text = Text;
        Offer("Yes", Result.Yes, OnClickYes);
        Offer("No", Result.No, OnClickNo);
        Offer("Ok", Result.OK, OnClickOk);
    }

    private void Offer(string name, Result result, WidgetEventDelegate.EventParams onClick)
    {
        var button = Owner.Descendant(name);
        button.Active = ((Result)MsgBoxFlag).HasFlag(result);
        button.Add<WidgetEventDelegate>().OnSingleClick += onClick;
    }

    /// <summary>The dialog begins to close, and the caller hears at once which button it was.</summary>
    private void Answer(Result result)
    {
        Hide(null, autoDestroy: true);
        OnCallback?.Invoke(result);
    }
}
