/*
 * Tests two separate things: the still splash picture, from the choice of its image to its fading,
 * and the state machine LiteSM, whose callbacks write down the order in which they are called.
 */
namespace Bixie.Game.Tests;

public class SplashAndStateTests
{
    [IsolatedTheory]
    [InlineData(2436, 1125, "Default-Landscape@4x")]
    [InlineData(1920, 1080, "Default-Landscape@3x")]
    [InlineData(1280, 800, "Default-Landscape")]
    [InlineData(1536, 2048, "Default-Portrait@2x")]
    public void The_splash_that_suits_the_screen_covers_it_until_it_has_faded(int width, int height, string image)
    {
        Screen.SetSize(width, height);
        Assert.Equal(image, StaticSplash.ImageName());
        StaticSplash.Show("Splash");
        // A second splash is refused with an error while the first still stands.
        StaticSplash.Show("Splash");
        Assert.Equal(["仅能存在一个静态Splash!"], Stage.TakeErrors());

        Stage.Show("[{ name: camera, Camera: { background: black } }]");
        var picture = Surface.Capture();
        // Red without full green is neither the camera's black nor white, so the picture reaches
        // both corners.
        Assert.All([picture.GetPixel(1, 1), picture.GetPixel(width - 2, height - 2)], corner =>
            Assert.True(corner.R > 0.9f && corner.G < 0.9f));
        StaticSplash.Hide(0.5f);
        Assert.Equal(0.8f, Stage.RunUntil(() => Scenes.Find("__StaticSplash__") is null), 0.02f);
    }

    [Fact]
    public void A_state_changes_with_the_next_step_unless_the_change_is_taken_back_or_locked_out()
    {
        List<string> calls = [];
        var machine = new LiteSM();
        foreach (var name in new[] { "a", "b" })
            machine.Add(name, state => calls.Add($"{state.LastState}>{name}"), state =>
                calls.Add($"{name}{state.LoopTimes}"), _ => calls.Add($"{name}."));

        Step("b", "a");
        Step("b", "a");
        machine.StateLocked = true;
        Step(LiteSM.None);
        machine.StateLocked = false;
        Step("b");
        Step(LiteSM.None);
        // A step that enters a state does not loop it. The five steps give "None>a", "a1", "a2"
        // under the lock, "a. a>b" and "b."; in the second, asking for "a" again cancels the
        // change to "b".
        Assert.Equal("None>a a1 a2 a. a>b b.", string.Join(' ', calls));

        void Step(params string[] requests)
        {
            Array.ForEach(requests, request => machine.NextState = request);
            machine.Update(0.1f);
        }
    }
}
