/*
 * Checks the shared helpers one at a time: random draws, the first rating prompt, XML storage,
 * particle effects and camera margins. Those that reach the device get a FakeDevice first, which
 * records what is sent and supplies answers.
 */
namespace Bixie.Game.Tests;

public class GameHelperTests
{
    [IsolatedFact]
    public void AKeptSetGivesEveryValueOnceBeforeANewRound()
    {
        // The set remembers what was drawn. Ten draws from 0 to 9, both ends included, must give
        // ten different values.
        HashSet<int> drawn = [];
        Assert.Equal(
            Enumerable.Range(0, 10),
            Enumerable.Range(0, 10).Select(_ => BixieUtils.RandomIntNotRepeat(0, 9, drawn)).Order());

        // With all ten values used, the set is emptied before the draw, so it then holds the
        // eleventh value alone.
        var eleventh = BixieUtils.RandomIntNotRepeat(0, 9, drawn);
        Assert.Equal([eleventh], drawn);
        Assert.Equal([3, 4, 5], BixieUtils.RandomIntNotRepeat(3, 5).Order());
        // An empty list gives the default value, here 0, and does not throw.
        Assert.Equal(0, BixieUtils.RandomList<int>([]));
    }

    [IsolatedFact]
    public void TheFirstRatingPromptComesOnceAfterInstalling()
    {
        var device = FakeDevice.Launch();
        Common.ShowFirstTimeRate();
        Assert.Equal([$",{Common.RATE_MESSAGE},,0"], device.Sent(22));

        // That the prompt was shown is stored, so the next start must not call the device at all.
        Stage.Restart(static () =>
        {
            var device = FakeDevice.Launch();
            Common.ShowFirstTimeRate();
            Assert.Empty(device.Calls);
        });
    }

    [IsolatedFact]
    public void XmlComesBackAndAFolderThatWasDeletedIsMadeAgain()
    {
        BixieUtils.SaveToXml("names", new List<string> { "old" });
        Directory.Delete(Folders.Data, recursive: true);
        // Loading from a missing folder gives null; the save after it makes the folder again.
        Assert.Null(BixieUtils.LoadFromXml("names", typeof(List<string>)));

        BixieUtils.SaveToXml("names", new List<string> { "莓莓" });
        Assert.Equal(new List<string> { "莓莓" }, BixieUtils.LoadFromXml("names", typeof(List<string>)));
        // The file holds a list, and asking for another type gives null too.
        Assert.Null(BixieUtils.LoadFromXml("names", typeof(int)));
    }

    [IsolatedFact]
    public void AnEffectPlaysWithItsSoundOnItsParentAndThenGoes()
    {
        FakeDevice.Launch();
        Screens.ShowWidgets("{ name: button }");
        var (button, told) = (Scenes.Require("button"), 0);

        var effect = BixieUtils.ShowParticles("Particles/correctsmall_UI", button, 0, isSoundEffect: true).Owner;
        effect.Require<AutoDestructParticleSystem>().DestroyCall += () => told++;
        // The effect takes on its parent's UI layer.
        Assert.Equal((button, Layer.UI), (effect.Parent, effect.Layer));
        Assert.True(Common.IsPlaySoundEffect("Effect:correctsmall_UI"));

        Assert.InRange(Stage.RunUntil(() => !effect.IsAlive), 0.5f, 3);
        Assert.Equal(1, told);
    }

    [IsolatedFact]
    public void OnAWideScreenCamerasNarrowToTheDesignOverBlackMargins()
    {
        FakeDevice.Launch().Answers[126] = "OPPO";
        Screen.SetSize(2400, 1080);
        Screens.ShowWidgets("{ name: hud }");

        BixieUtils.SetCameraRect();
        // The second call must not narrow the cameras further. Two cameras start at 242 of the
        // 2400 pixels, while one still starts at 0 and covers the margins.
        BixieUtils.SetCameraRect();
        Assert.Equal([242, 242, 0], Camera.All.Select(camera => MathF.Round(camera.PixelRect.X)));
    }
}
