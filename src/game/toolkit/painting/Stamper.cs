namespace Bixie.Game.Toolkit;

/// <summary>Collects the places of a stroke, and prints a picture at all of them in one pass.</summary>
internal sealed class Stamper
{
    private readonly List<Vector2> places = [];
    private readonly Action<Painter> print;
    private (Material Material, Texture Picture, Vector2 Size) job;

    // The delegate is made once, so that painting leaves no garbage.
    public Stamper() => print = PrintAll;

    /// <summary>The middle of a stamp, in pixels from the bottom left.</summary>
    public void Add(Vector2 place) => places.Add(place);

    /// <summary>Prints and forgets the places added so far; false if there were none.</summary>
    public bool Print(RenderTexture sheet, Material material, Texture picture, Vector2 size)
    {
        if (places.Count == 0)
            return false;
        job = (material, picture, size);
        sheet.Paint(print);
        places.Clear();
        return true;
    }

    /// <summary>Stretches a picture over a whole sheet.</summary>
    public static void Cover(RenderTexture sheet, Material material, Texture picture, Color color) => sheet.Paint(painter =>
    {
        painter.Use(material);
        painter.DrawTexture(picture, new(0, 0, sheet.Width, sheet.Height), color);
    });

    private void PrintAll(Painter painter)
    {
        painter.Use(job.Material);
        foreach (var place in places)
            painter.DrawTexture(job.Picture, Rect.Around(place, job.Size), Color.White);
    }
}
