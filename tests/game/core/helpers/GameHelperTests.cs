namespace Bixie.Game.Tests;

public class GameHelperTests
{
    [IsolatedFact]
    public void AKeptSetGivesEveryValueOnceBeforeANewRound()
    {
        HashSet<int> drawn = [];
        Assert.Equal(Enumerable.Range(0, 10), Enumerable.Range(0, 10).Select(_ => BixieUtils.RandomIntNotRepeat(0, 9, drawn)).Order());

        var eleventh = BixieUtils.RandomIntNotRepeat(0, 9, drawn);
        Assert.Equal([eleventh], drawn);
        Assert.Equal([3, 4, 5], BixieUtils.RandomIntNotRepeat(3, 5).Order());
        Assert.Equal(0, BixieUtils.RandomList<int>([]));
    }

    [IsolatedFact]
    public void TheFirstRatingPromptComesOnceAfterInstalling()
    {
        var device = FakeDevice.Launch();
        Common.ShowFirstTimeRate();
        Assert.Equal([$",{Common.RATE_MESSAGE},,0"], device.Sent(22));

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
        Assert.Null(BixieUtils.LoadFromXml("names", typeof(List<string>)));

        BixieUtils.SaveToXml("names", new List<string> { "莓莓" });
        Assert.Equal(new List<string> { "莓莓" }, BixieUtils.LoadFromXml("names", typeof(List<string>)));
        Assert.Null(BixieUtils.LoadFromXml("names", typeof(int)));
    }
}
