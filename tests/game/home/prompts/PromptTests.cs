/*
 * Drives the rating prompt and the player survey on a home page opened through a fake device. The
 * rating tests put a JSON answer into that device, create the prompt and let stage time pass, then
 * judge it by whether its object is still alive. The answer has to be in place before the prompt
 * is created, so ShowRatePrompt does both in that order. The survey test instead follows the
 * events sent to the device and counts how often the closing callback runs.
 */
using Bixie.Game.Home;

namespace Bixie.Game.Tests;

public class PromptTests
{
    private const string Asked = """{ "ifButtShow": true, "buttCloseCountdown": 2 }""";

    [IsolatedFact]
    public void TheRatePromptShowsOnlyWhenAskedForAndClosesAfterItsCountdown()
    {
        var device = OpenHome();
        // An empty text, cut-off JSON, a null, a list and a plain refusal must all end the same
        // way: the prompt is gone within the 0.4 seconds that ShowRatePrompt runs.
        foreach (var answer in (string[])["", "{", "null", "[]", """{ "ifButtShow": false }"""])
            Assert.False(ShowRatePrompt(device, answer).IsAlive);

        var prompt = ShowRatePrompt(device, Asked);
        // ShowRatePrompt has already run 0.4 seconds, so this makes 2.1 and the close button still
        // has no size. Another 0.8 makes 2.9, when it must take the tap.
        Stage.Run(1.7f);
        Assert.Equal(0, prompt.Child("close").LocalScale.X);
        Stage.Run(0.8f);
        Stage.Tap(prompt.Child("close"));
        Assert.False(prompt.IsAlive);
    }

    [IsolatedFact]
    public void AVisitToTheStoreOfMoreThanFiveSecondsEndsThePromptForGood()
    {
        var device = OpenHome();
        var prompt = ShowRatePrompt(device, Asked);
        device.Answers[QXUtils._ACTION_RETSTR_CHECK_NETWORK_AVAILABLE] = QXUtils.ACTION_RESULT_NO;
        Stage.Tap("skeletonTouch");
        Assert.Equal(["Please check your network connection."], device.Sent(QXUtils.ACTION_VOID_CALLBACK_DIALOG_OK));

        device.Answers[QXUtils._ACTION_RETSTR_CHECK_NETWORK_AVAILABLE] = QXUtils.ACTION_RESULT_YES;
        // The clock is moved by hand between the tap and the return to the foreground. The short
        // visit must come first, because the long one ends the prompt.
        foreach (var (secondsAway, stays) in new[] { (3, true), (6, false) })
        {
            Stage.Tap("skeletonTouch");
            Clock.Set(Clock.Instant.AddSeconds(secondsAway));
            QXApplication.AppInstance!.ApplicationWillEnterForeground();
            Stage.Frames(1);
            Assert.Equal(stays, prompt.IsAlive);
        }

        // The device still asks for the prompt, so only a remembered visit can keep this new one
        // away.
        Assert.False(ShowRatePrompt(device, Asked).IsAlive);
    }

    [IsolatedFact]
    public void TheSurveyAsksEachQuestionOnceAndTakesAnAgeOfOneOrTwoDigits()
    {
        var device = OpenHome();
        var timesClosed = 0;
        TMPlayerSurvey.ShowGender(() => TMPlayerSurvey.ShowAge(() => timesClosed++));
        Stage.Run(0.7f);
        Stage.Tap("content/girl");
        Stage.Run(1.4f);
        // The first ok, after a lone 0, brings the one message. Then 1, 3, 4, erase, 0 gives 10
        // only if the 4 is refused: 13 loses its 3 and takes the 0.
        foreach (var key in (string[])["0", "ok", "1", "3", "4", "erase", "0", "ok"])
            Stage.Tap($"content/{key}");
        Stage.Run(0.7f);
        // Nothing is tapped this time. Both questions are already answered, so the callbacks must
        // run through by themselves and send no new events.
        TMPlayerSurvey.ShowGender(() => TMPlayerSurvey.ShowAge(() => timesClosed++));

        Assert.Equal(["Please enter your age"], device.Sent(QXUtils.ACTION_VOID_CALLBACK_DIALOG_OK));
        Assert.Equal(["genderEN,girl", "ageEN,10"], device.Sent(QXUtils.ACTION_VOID_UMENG));
        Assert.Equal(2, timesClosed);
    }

    private static FakeDevice OpenHome()
    {
        var device = ProbePage.ReplaceAllScenes();
        ProbePage.Open(PageNumber.P101);
        return device;
    }

    private static SceneObject ShowRatePrompt(FakeDevice device, string configuration)
    {
        device.Answers[QXUtils._ACTION_GET_PRAISE_REWARD_PARAMS] = configuration;
        var prompt = Template.Instantiate("UI/GeneralUI/Prefabs/FiveStarRate", Scenes.Require("UI Root"));
        Stage.Run(0.4f);
        return prompt;
    }
}
