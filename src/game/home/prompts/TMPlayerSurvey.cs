/*
 * Puts one survey question on the screen and reports its answer. ShowGender and ShowAge both go
 * through Ask, which calls back at once if the question's key is already 1, and otherwise
 * instantiates its template and shows it. The button handlers turn a button's name or the typed
 * label into a value, and Answer sends it, marks the question as answered and hides the box.
 */
namespace Bixie.Game.Home;

/// <summary>Two questions for the analytics, each asked until it has been answered once: girl or boy, and how old.</summary>
public sealed class TMPlayerSurvey : PopupBoxBase
{
    private const int AgeDigits = 2;

    private static readonly Question Gender = new("UI/Survey/Perfabs/gender_survey", "playerSurveyGender", "gender");
    private static readonly Question Age = new("UI/Survey/Perfabs/age_survey_green", "playerSurveyAge", "age");

    /// <summary>
    /// Ask fills this and onClosed right after instantiating, before Show, so the click handlers
    /// can count on them.
    /// </summary>
    private Question question = null!;
    private ED_Void? onClosed;

    private Label AgeLabel => Owner.Descendant<Label>("age");

    private static string ClickedName => Button.Current!.Owner.Name;

    public static void ShowGender(ED_Void? onclosed) => Ask(Gender, onclosed);

    public static void ShowAge(ED_Void? onclosed) => Ask(Age, onclosed);

    private static void Ask(Question question, ED_Void? onclosed)
    {
        if (Preferences.GetInt(question.AnsweredKey) == 1)
        {
            onclosed?.Invoke();
            return;
        }

        var survey = Common.InstantiateDump(question.Template, Scenes.Require("UI Root/Screen_Center")).Require<TMPlayerSurvey>();
        (survey.question, survey.onClosed) = (question, onclosed);
        survey.Show(null, PopupMode.ScaleOutback);
    }

    [Callable]
    private void OnGenderClick() => Answer(ClickedName);

    /// <summary>A key is named by its digit.</summary>
    [Callable]
    private void OnDigitClick()
    {
        // Leading zeros are dropped: "0" leaves the label empty, while "1" and then "0" give "10".
        // A third digit is ignored.
        if (AgeLabel.Text.Length < AgeDigits)
            AgeLabel.Text = (AgeLabel.Text + ClickedName).TrimStart('0');
    }

    [Callable]
    private void OnEraseClick() => AgeLabel.Text = AgeLabel.Text is [.. var rest, _] ? rest : "";

    [Callable]
    private void OnOkClick()
    {
        if (AgeLabel.Text == "")
            QXUtils.ShowMessageBox(StringsTemplate.Tem("survey:ageHint")?.text ?? "");
        else
            Answer(AgeLabel.Text);
    }

    private void Answer(string value)
    {
        QXUtils.UmengEvent(question.Event + (BixieUtils.IsChinese() ? "CN" : "EN"), value);
        // Marked before Hide is given onClosed, so a callback that asks again finds the question
        // answered.
        Preferences.SetInt(question.AnsweredKey, 1);
        Hide(onClosed, autoDestroy: true);
    }

    private sealed record Question(string Template, string AnsweredKey, string Event);
}
