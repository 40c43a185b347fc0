namespace Bixie.Game.Tests;

public class LettingGoTests
{
    /// <summary>What the game keeps in its statics stays until the copy goes, as a page does with its pictures.</summary>
    private static Sprite? kept;

    private const int MostRounds = 600, RoundMilliseconds = 100;

    private const string PlayerKey = "LettingGoTests.Player";

    /// <summary>
    /// A test's copy of the game goes once the test is over. Whatever outside the copy holds one of its objects or types
    /// (a static event, a thread, a library's cache of types, a callback handed to Skia) keeps the whole game with its art.
    /// </summary>
    [Fact]
    public void AGameThatHasBeenPlayedIsCollectedOnceItIsLetGo()
    {
        (string What, Action Play)[] games =
        [
            // A page with its art, sounds, tweens and a look prepared on the way, and a picture of it.
            ("the home", static () =>
            {
                new DecorationTests().ALookIsPaidForOnceAndOnlyWithEnoughHearts();
                Assert.True(Surface.Capture().Width > 0);
            }),
            ("art that the game keeps", static () =>
            {
                kept = Content.Load<Sprite>("UI/P101Main/Sprite/bg/mainBg01");
                Assert.True(kept.ToTexture().Width > 0);
            }),
            ("JSON of the game's own types", static () => new PromptTests().TheRatePromptShowsOnlyWhenAskedForAndClosesAfterItsCountdown()),
            ("textures drawn", static () => new Toolkit.CanvasTests().StrokesWipeOnePictureIntoTheNextAndCanBeBaked()),
            ("assertions on the game's own types", static () => new RotationTests().PaddingIsIgnoredAndNoDamageToTheFileThrows()),
        ];

        Assert.All(games, game =>
        {
            var copy = Stage.Apart(game.Play);

            // The runtime lets go of a copy's code only after its own work on it, such as compiling it better in the
            // background, which takes its time on a busy machine.
            for (var round = 0; copy.IsAlive && round < MostRounds; round++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                if (copy.IsAlive)
                    Thread.Sleep(RoundMilliseconds);
            }

            Assert.False(copy.IsAlive, $"{game.What} is still held");
        });
    }

    /// <summary>
    /// A thread that has played a copy keeps slots for the copy's thread statics until it ends, and only then frees them, into
    /// whichever later copy has been given those slots by then. Each copy is played on a thread that ends before it goes.
    /// </summary>
    [Fact]
    public void ACopyIsPlayedOnAThreadThatEndsBeforeTheCopyGoes()
    {
        try
        {
            Stage.Apart(static () => AppContext.SetData(PlayerKey, Thread.CurrentThread));
            var player = Assert.IsType<Thread>(AppContext.GetData(PlayerKey));
            Assert.NotSame(Thread.CurrentThread, player);
            Assert.False(player.IsAlive);
        }
        finally
        {
            AppContext.SetData(PlayerKey, null);
        }
    }
}
