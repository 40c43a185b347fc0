/*
 * Checks the newspaper page by dragging photos about and then looking at the picture files left on
 * disk. Enter stores a red photo as number 2 and a blue one as number 4 before the page loads.
 * Carry drags one and gives it a second to settle. A photo pasted into a slot has two files, the
 * fitted picture and a wide one numbered 20 higher, so the first layout's slot 0 uses 6 and 26.
 */
using Bixie.Game.Home;
using Bixie.Workbench.Playing;

namespace Bixie.Game.Tests;

public class NewspaperTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Looked up afresh on each use, because loading the scene again replaces the page.
    /// </summary>
    private static P014Makepaper1 Page => Scenes.Require("PBase").Require<P014Makepaper1>();

    /// <summary>
    /// The numbers in the file names, in rising order, so tests can compare them with a plain list.
    /// </summary>
    private static IEnumerable<int> Files => Directory.GetFiles(Folders.Data, "PaperTexture*.png")
        .Select(path => NqUtils.GetNumberIntFromString(Path.GetFileNameWithoutExtension(path))).Order();

    [IsolatedFact]
    public void A_made_paper_is_read_by_the_wolf_and_stands_whole_in_its_rack()
    {
        Assert.True(Playthrough.Run("newspaper").Finished);
        var paper = BixieUtils.GetTextureFrom("p014_paper")!;
        var hung = Scenes.Require("newspaperPic").Require<SpriteRenderer>().Sprite!.Texture!;
        // The copy in the rack is 100 pixels wide and keeps the paper's proportions, so nothing is
        // cut off.
        Assert.Equal((100, (int)Math.Round(paper.Height * 100.0 / paper.Width)), (hung.Width, hung.Height));
        // The outermost columns are transparent and the paper is solid a little further in.
        Assert.Equal([0, 1, 1, 0], new[] { 1, 20, paper.Width - 30, paper.Width - 1 }.Select(x => paper.GetPixel(x, 340).A));

        // The second layout's masthead is sky blue, and at the top.
        Assert.Equal(Color.FromRgb(0x6CC9F7), paper.GetPixel(paper.Width / 2 - 152, paper.Height - 42));
        // The second layout's five slots: the fitted pictures are 11 to 15 and the wide ones 31 to
        // 35.
        Assert.Equal([11, 12, 13, 14, 15, 31, 32, 33, 34, 35], Files);
    }

    [IsolatedFact]
    public void A_photos_files_follow_it_from_the_tray_through_the_slots_to_the_bin()
    {
        Enter();
        Carry("PaperTexture2", Slot(0));
        // Pasting photo 2 takes its tray file away and writes 6, cut to 300 by 169, and 26, still
        // 640 wide.
        Assert.Equal([4, 6, 26], Files);
        Assert.Equal((new Vector2(300, 169), 640), (Picture(6).Size, Picture(26).Width));

        // Photo 4 goes into slot 3 as 9 and 29. Moving 9 onto slot 0 replaces the red photo with
        // the blue one and leaves no file of slot 3 behind.
        Carry("PaperTexture4", Slot(3));
        Carry("PaperTexture9", Slot(0));
        Assert.Equal([6, 26], Files);
        Assert.Equal((Blue, Blue, 2), (ColorOf(Picture(6)), ColorOf(Picture(26)), Slot(0).Children.Count));

        // Dropping it off the paper, or a little beside its own place, must change no file.
        Carry("PaperTexture6", Scenes.Require("Screen_Top"), beside: new(300, -60));
        Carry("PaperTexture6", Slot(0), beside: new(40, 0));
        Assert.Equal([6, 26], Files);
        Carry("PaperTexture6", Scenes.Require("trash"));
        // The bin removes the fitted picture 6, while the wide 26 stays.
        Assert.Equal([26], Files);
    }

    // Each time a photo comes onto a slot counts, and a drag remembers fifteen: a slot reached after those is not seen.
    [IsolatedTheory]
    [InlineData(2, new[] { 4, 10, 30 })]
    [InlineData(15, new[] { 2, 4 })]
    public void A_long_drag_forgets_the_slots_that_it_came_onto_after_its_first_fifteen(int visits, int[] files)
    {
        Enter();
        var nowhere = Stage.PointOf(Scenes.Require("Screen_Top")) + new Vector2(300, -60);
        // With 2 visits the last slot is the third one reached, so the photo lands there as 6 + 4
        // = 10, with 30. With 15 it is the sixteenth, and the photo goes back to the tray as 2.
        List<Vector2> path = [Stage.PointOf(Scenes.Require("PaperTexture2"))];
        for (var visit = 0; visit < visits; visit++)
            path.AddRange([Stage.PointOf(Slot(0)), nowhere]);
        path.Add(Stage.PointOf(Slot(4)));

        // Fed by hand because the finger must stay down over many points, with a frame after each
        // small step so that the page sees the slots passed.
        Input.Feed(Touch.MouseId, TouchPhase.Began, path[0]);
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            for (var step = 1; step <= 12; step++)
            {
                Input.Feed(Touch.MouseId, TouchPhase.Moved, Vector2.Lerp(from, to, step / 12f));
                Stage.Frames(1);
            }
        }

        Input.Feed(Touch.MouseId, TouchPhase.Ended, path[^1]);
        Stage.Run(1);
        Assert.Equal(files, Files);
    }

    // The first layout's faces come after its five slots, where the second layout's first slots are counted.
    [IsolatedFact]
    public void The_faces_at_the_top_of_a_layout_take_no_photo()
    {
        FakeDevice.Launch();
        var photo = new Texture(300, 169);
        photo.Clear(Red);
        // Index 5 follows the first layout's slots 0 to 4, so the photo belongs in the second
        // layout's first slot. It must be stored before the scene loads.
        BixieUtils.SaveTextureToPersistent(photo, PaperPhotoStore.SlotPhoto(5));
        Stage.Load("P014Makepaper1");
        Stage.Run(1);

        var layouts = Scenes.Require("paperLayer/now").Children;
        Assert.All(layouts.SelectMany(layout => layout.Children).Where(part => part.Name == "face"), face => Assert.Empty(face.Children));
        Assert.NotNull(P014Paper.PhotoIn(layouts[1].Children[0]));
    }

    [IsolatedFact]
    public void A_paste_that_cannot_be_written_loses_nothing()
    {
        Enter();
        // A folder with the name of the slot's file makes the write fail.
        Directory.CreateDirectory(Path.Combine(Folders.Data, "PaperTexture6.png"));
        // Not done through Carry, whose full second of waiting would run past the shake checked at
        // 0.6 seconds.
        Stage.Drag(Stage.PointOf(Scenes.Require("PaperTexture2")), Stage.PointOf(Slot(0)));
        Stage.Run(0.6f);

        // It says no, as to a wrong move, before it goes back.
        Assert.True(Math.Abs(Scenes.Require("PaperTexture2").LocalAngle) > 1 && Common.IsPlaySoundEffect("Common:wrong"));
        Stage.Run(1);
        Assert.Single(Stage.TakeErrors());
        // The folder called PaperTexture6.png is not counted, since only files are listed.
        Assert.Equal([2, 4], Files);
        Assert.Equal(2, Page.TrayPhotos.Count());
    }

    [IsolatedFact]
    public void A_wobbly_tap_opens_the_viewer_which_saves_the_photo_that_it_shows()
    {
        Enter();
        QXUtils.CaptureScreen(Camera.Main);
        Carry("PaperTexture4", Slot(0));
        // Moved by only 9, the drag counts as a tap and opens the viewer.
        Carry("PaperTexture6", Slot(0), beside: new(9, 0));
        Stage.Tap("photoLayer/ButtonPhotos");
        Stage.Run(1.2f);
        Assert.Null(Scenes.Require("photoLayer/ButtonPhotos").GetInChildren<AutoDestructParticleSystem>());

        var saved = BixieUtils.GetTexture(Assert.Single(Directory.GetFiles(Folders.Album)))!;
        // A width of 640 shows that the wide picture was saved, not the 300 wide one in the slot.
        // Blue shows that it is the photo and not the screen captured earlier.
        Assert.Equal((640, Blue), (saved.Width, ColorOf(saved)));
    }

    [IsolatedFact]
    public void Damaged_pictures_show_as_empty_places_and_the_layout_goes_round_and_is_kept()
    {
        Stage.ExpectWarning(", and was set aside as");
        // Three bytes are too few to be read as a picture.
        foreach (var number in new[] { 1, 16 })
            AtomicFile.Write(Path.Combine(Folders.Data, $"PaperTexture{number}.png"), [137, 80, 78]);
        Enter();
        Stage.Tap("leftarrow");
        Stage.Tap("leftarrow");
        Stage.Run(1);
        // Loaded a second time to show that the chosen layout was stored, and that damaged files
        // already set aside raise no new warning.
        Stage.Load("P014Makepaper1");

        Assert.Equal(("type3", 5), (Page.Layout.Owner.Name, Page.EmptySlots.Count()));
        Assert.Equal(["PaperTexture2", "PaperTexture4"], Page.TouchItems[..2].Select(item => item.Name));

        // Each is set aside once, with a word.
        Assert.All(new[] { 1, 16 }, number =>
            Assert.Equal([137, 80, 78], File.ReadAllBytes(Path.Combine(Folders.Data, $"PaperTexture{number}.png.damaged-1"))));
        Assert.Equal(2, Stage.Logged.Count(line => line.Contains("set aside")));
    }

    private static Texture Picture(int number) => BixieUtils.GetTextureFrom($"PaperTexture{number}")!;

    /// <summary>
    /// The point lies inside both the fitted and the wide size, so one check serves for both.
    /// </summary>
    private static Color ColorOf(Texture picture) => picture.GetPixel(50, 50);

    private static SceneObject Slot(int index) => Page.Layout.Owner.Children[index];

    private static void Enter()
    {
        FakeDevice.Launch();
        foreach (var (number, color) in new[] { (2, Red), (4, Blue) })
        {
            var photo = new Texture(640, 360);
            photo.Clear(color);
            BixieUtils.SaveTextureToPersistent(photo, $"PaperTexture{number}");
        }

        Stage.Load("P014Makepaper1");
        Stage.Run(1);
    }

    private static void Carry(string photo, SceneObject place, Vector2 beside = default)
    {
        Stage.Drag(Stage.PointOf(Scenes.Require(photo)), Stage.PointOf(place) + beside);
        Stage.Run(1);
    }
}
