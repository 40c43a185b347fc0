/*
 * Checks the start of the game and its return from the background, by the numbers of the calls
 * that reach the device. Launch puts a fake device and a bare title scene in place and then loads
 * the first scene, so that the calls made at the start are recorded too.
 */
namespace Bixie.Game.Tests;

public class StartUpTests
{
    [IsolatedTheory]
    [InlineData(false, "Panel_EN", "Panel_CN")]
    [InlineData(true, "Panel_CN", "Panel_EN")]
    public void TheSplashStartsTheServicesAndGivesWayToTheTitleAfterThreeSeconds(bool chinese, string shown, string hidden)
    {
        // The splash chooses its panel by language, so this comes before the launch.
        App.Language = chinese ? Language.Chinese : Language.English;
        var device = Launch();

        Assert.Equal([14, 21, 22, 41], device.Calls.Select(call => call.Action));
        Assert.Equal((true, false), (Scenes.Find(shown).IsAlive, Scenes.Find(hidden).IsAlive));
        Assert.InRange(Stage.RunUntil(() => Scenes.Active.Name == "P201_Home"), 2.95f, 3.05f);
        // The application object outlives the change of scene that removes the splash.
        Assert.True(QXApplication.AppInstance.IsAlive);
        Assert.Null(Scenes.Find("Splash"));
    }

    /// <summary>
    /// The limit itself does not count as long: 90 seconds refresh nothing, 90.1 do.
    /// </summary>
    [IsolatedTheory]
    [InlineData(90, false)]
    [InlineData(90.1, true)]
    public void LeavingQueuesRemindersAndALongAbsenceRefreshesTheServices(double secondsAway, bool refreshes)
    {
        var device = Launch();
        // Four seconds take the game past the splash of three, so its calls are over before the
        // list is cleared.
        Stage.Run(4);
        device.Calls.Clear();

        App.HasFocus = false;
        Assert.Equal(7, device.Sent(QXUtils._ACTION_VOID_LOCAL_NOTIFI_ADD).Count);
        device.Calls.Clear();

        Clock.Set(Clock.Instant.AddSeconds(secondsAway));
        App.HasFocus = true;
        Host.Post(QXApplication.HostName, "ApplicationWillEnterForeground");
        Host.Deliver();

        Assert.Equal(refreshes ? [49, 21, 22] : [49], device.Calls.Select(call => call.Action));
    }

    private static FakeDevice Launch()
    {
        var device = new FakeDevice();
        Host.Services = device;
        Stage.AddFile("Scenes/P201_Home.scene.yaml", "- name: Title");
        Stage.Load("Launch");
        return device;
    }
}
