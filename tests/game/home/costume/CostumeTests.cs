/*
 * Plays the dressing room: tapping and dragging clothes, closing the wardrobe, taking a photo and
 * wearing the choice at home. Enter starts a fresh device, loads the scene and opens one part of
 * the wardrobe. Results are read from three places that must agree: the saved numbers, the ticks
 * on the icons and the attachment on Bixie's skeleton.
 */
using Bixie.Game.Home;
using Bixie.Workbench.Playing;

namespace Bixie.Game.Tests;

public class CostumeTests
{
    private static SceneObject Room => Scenes.Require("bgPanel");

    /// <summary>
    /// Null when the slot is there but empty.
    /// </summary>
    private static string? Hat => Room.Descendant<Skeleton>("bixie").FindSlot("hat")!.Attachment?.Name;

    /// <summary>
    /// Names of the icons whose tick is visible; an icon without a tick object is passed over.
    /// </summary>
    private static IEnumerable<string> Ticked =>
        Scenes.Require(
            "wardrobe").Children.Where(icon => icon.FindChild("correct") is { Active: true }).Select(icon => icon.Name);

    [IsolatedFact]
    public void A_tap_puts_a_hat_on_and_takes_it_off_but_never_her_clothes()
    {
        Enter("hat");
        Stage.Tap("icon3");
        Assert.Equal(("clothes/hat/hat03_hat", 3), (Hat, Preferences.GetInt("bixie_hatNo")));
        Assert.Equal(["icon3"], Ticked);
        Stage.Tap("icon3");
        // 0 stands for no hat.
        Assert.Equal(0, Preferences.GetInt("bixie_hatNo"));
        Assert.Empty(Ticked);

        // While the wardrobe is on its way out, its icons do nothing.
        Stage.Tap("Right/cloth");
        // Comes while the hats are still leaving, so hat 0 stays. A second later icon1 is tapped,
        // the clothes she already wears, and these stay on.
        Stage.Tap("icon4");
        Stage.Run(1);
        Stage.Tap("icon1");
        Assert.Equal((0, 1), (Preferences.GetInt("bixie_hatNo"), Preferences.GetInt("bixie_clothNo")));
        Assert.Equal("cloth4", Scenes.Require("icon4").Require<SpriteWidget>().SpriteName);
        Assert.DoesNotContain(Stage.Logged, line => line.StartsWith("not found SoundEffect"));
    }

    [IsolatedFact]
    public void Every_new_look_has_her_say_something_however_quickly_they_come()
    {
        Enter("hat");
        foreach (var icon in (string[])["icon2", "icon5", "icon7"])
        {
            Stage.Tap(icon);
            Assert.True(Common.IsPlaySoundEffect("Bixie:change"));
            // Waits for her animation only, not for the voice, so the next tap can come while she
            // is still speaking.
            Stage.RunUntil(() => Room.Descendant<Animator>("bixie").IsIn("idle"));
        }

        // The text looked for says that playing a sound failed.
        Assert.DoesNotContain(Stage.Logged, line => line.Contains("播放声音失败"));
    }

    [IsolatedTheory]
    [InlineData("close")]
    [InlineData("Right/hat")]
    public void The_wardrobe_answers_as_it_shuts_however_it_was_closed(string button)
    {
        Enter("hat");
        // Opening the wardrobe plays the same sound. It must have ended first, or the check below
        // would pass without the closing sound.
        Stage.RunUntil(() => !Common.IsPlaySoundEffect("Common:menuin_02"));
        Stage.Tap(button);
        Stage.Run(0.5f);
        Assert.True(Common.IsPlaySoundEffect("Common:menuin_02"));
        Assert.Equal("", Scenes.Require("PBase").Require<P031Costume>().currentType);
        Assert.Empty(Ticked);
    }

    /// <summary>
    /// Dropped on the Random button, hat 6 isn't put on and she keeps hat 1.
    /// </summary>
    [IsolatedTheory]
    [InlineData("bixie", 6)]
    [InlineData("Random", 1)]
    public void A_carried_hat_is_worn_only_when_it_is_dropped_on_her(string target, int worn)
    {
        Enter("hat");
        Stage.Drag(Stage.PointOf(Scenes.Require("icon6")), Stage.PointOf(Scenes.Require(target)));
        Stage.Run(0.5f);
        Assert.Equal(worn, Preferences.GetInt("bixie_hatNo"));
        // The copy that followed the finger must be gone in both cases.
        Assert.Empty(Scenes.Require("carried").Children);
    }

    [IsolatedTheory]
    [InlineData(1024, 768, -2.6f)]
    [InlineData(1920, 1080, -2.243f)]
    public void She_stands_aside_for_the_wardrobe_but_in_the_middle_of_a_photo(int width, int height, float aside)
    {
        // Must come before the scene loads, as the distance she steps aside depends on the shape
        // of the screen.
        Screen.SetSize(width, height);
        Enter("item");
        Assert.Equal(aside, Room.Position.X, 0.001f);

        Stage.Tap("GameMenu/Camera");
        Stage.Run(2);
        Assert.Equal(0, Room.Position.X);
        Stage.Tap("ButtonClose");
        Stage.Run(2);
        Assert.Equal(aside, Room.Position.X, 0.001f);
        // Asks what a finger would hit at each button, so anything the photo view left on top
        // would show up here.
        Assert.All(
            ["icon5", "Random", "Next"], name => Assert.Equal(name, Pointer.ObjectAt(Stage.PointOf(Scenes.Require(name)))?.Name));
    }

    [IsolatedFact]
    public void What_a_player_chose_she_wears_at_home()
    {
        Assert.True(Playthrough.Run("costume").Finished);
        var worn = Preferences.GetInt("bixie_clothNo");
        // 1 is what she wears at the start, so the run must have picked something else for the
        // next check to mean anything.
        Assert.NotEqual(1, worn);
        Assert.Contains($"cloth{worn:00}", Scenes.Require("Art/bixie").Require<Skeleton>().FindSlot("body01")!.Attachment!.Name);
    }

    private static void Enter(string part)
    {
        FakeDevice.Launch();
        Stage.Load("P031Custome");
        Stage.Run(0.5f);
        Stage.Tap($"Right/{part}");
        // The icons don't answer while the wardrobe slides in.
        Stage.Run(1.1f);
        // Fails here if the part didn't open, rather than later in a test with a less clear
        // message.
        Assert.Equal(part, Scenes.Require("PBase").Require<P031Costume>().currentType);
    }
}
