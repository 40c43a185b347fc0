namespace Bixie.Workbench.Pictures;

/// <summary>Pictures of a run at even intervals: each in a file of its own, and all of them on contact sheets.</summary>
internal sealed class Film(string folder, float interval)
{
    private readonly ContactSheet sheet = ContactSheet.ForScreens(Path.Combine(folder, "sheet.png"), columns: 3);
    private float due;

    public void ShootIfDue()
    {
        if (Time.Real >= due)
            Shoot();
    }

    public void End()
    {
        Shoot();
        sheet.Flush();
    }

    private void Shoot()
    {
        due = Time.Real + interval;
        var (picture, scene) = (Surface.Capture(), Scenes.All[^1].Name);
        AtomicFile.Write(Path.Combine(folder, $"{Time.Real:0000.00}-{scene}.png"), picture.EncodePng());
        sheet.Add(picture.Sprite, $"{Time.Real:0.0} s   {scene}");
    }
}
