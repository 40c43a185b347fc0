namespace Bixie.Workbench.Pictures;

/// <summary>A rig's skins in a row, and then each of its animations as a strip of frames.</summary>
internal sealed class RigSheet
{
    private const int Frames = 8;
    private const int CellSize = 240;

    /// <summary>Room round the resting rig for its leaps and swings.</summary>
    private const float Margin = 1.4f;

    private readonly Rig rig;
    private readonly Skeleton skeleton;
    private readonly Camera camera = new SceneObject("Camera").Add<Camera>();

    public RigSheet(Rig rig)
    {
        this.rig = rig;
        skeleton = new SceneObject("Rig").Add(new Skeleton { Rig = rig });
        GameLoop.Step();
        var bounds = rig.Skins.Select(BoundsIn).Aggregate((all, next) => all.Union(next));
        camera.Owner.Position = bounds.Center.WithZ(-10);
        camera.Size = Math.Max(bounds.Width, bounds.Height) / 2 * Margin;
    }

    public void Save(string path, string? skin, Func<string, bool> isWanted)
    {
        var sheet = new ContactSheet(path, new(CellSize), Frames);
        foreach (var each in rig.Skins)
        {
            skeleton.Skin = each.Name;
            sheet.Add(Shoot(), $"skin {each.Name}");
        }
        // Where a rig has skins of its own, the default one is often only the parts they share.
        skeleton.Skin = skin ?? (rig.Skins.FirstOrDefault(each => each != rig.DefaultSkin) ?? rig.DefaultSkin).Name;
        foreach (var animation in rig.Animations.Where(isWanted))
            AddStrip(sheet, animation);
        sheet.Flush();
    }

    private Rect BoundsIn(RigSkin skin)
    {
        skeleton.Skin = skin.Name;
        GameLoop.Step();
        return skeleton.Owner.GetAllInChildren<Renderer>().Select(part => part.Bounds).Aggregate((all, next) => all.Union(next));
    }

    // Played, not sought, so that what swings on springs is seen swinging.
    private void AddStrip(ContactSheet sheet, string animation)
    {
        sheet.EndRow();
        skeleton.Clear();
        var played = skeleton.Play(animation).FadingIn(0);
        var steps = skeleton.Loops(animation) ? Frames : Frames - 1;
        for (var frame = 0; frame < Frames; frame++)
        {
            var time = played.Duration * frame / steps;
            for (var left = frame == 0 ? 0 : played.Duration / steps; left > 0; left -= GameLoop.FrameSeconds)
                GameLoop.Step(Math.Min(left, GameLoop.FrameSeconds));
            sheet.Add(Shoot(), $"{animation}  {time:0.00}");
        }
    }

    private Sprite Shoot()
    {
        GameLoop.Step(0);
        var picture = new RenderTexture(CellSize, CellSize);
        camera.Render(picture);
        return picture.Sprite;
    }
}
