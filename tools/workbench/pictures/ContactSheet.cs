namespace Bixie.Workbench.Pictures;

/// <summary>Captioned pictures in rows. What does not fit one file goes on in FILE-2.png and so on.</summary>
internal sealed class ContactSheet(string path, Vector2 cell, int columns)
{
    private const int Gap = 6;
    private const int CaptionHeight = 22;

    /// <summary>A taller sheet is too small to read once it is fitted to a display.</summary>
    private const int TallestSheet = 1800;

    private static readonly Color Paper = Color.FromRgb(0xFFF8EC);
    private static readonly Color CellColor = Color.FromRgb(0xC9DDE8);

    private readonly List<(Sprite Picture, string Caption)?> cells = [];
    private int sheets;

    private Vector2 Pitch => Vector2.Round(cell) + new Vector2(Gap, Gap + CaptionHeight);

    /// <summary>A sheet for pictures of the whole screen, at half size.</summary>
    public static ContactSheet ForScreens(string path, int columns) => new(path, Screen.Size / 2, columns);

    public static void Save(Texture picture, string path)
    {
        if (AtomicFile.Write(path, picture.EncodePng()))
            Console.WriteLine(path);
    }

    public void Add(Sprite picture, string caption)
    {
        if (cells.Count >= columns * Math.Max(1, (int)(TallestSheet / Pitch.Y)))
            Flush();
        cells.Add((picture, caption));
    }

    public void EndRow()
    {
        while (cells.Count % columns != 0)
            cells.Add(null);
    }

    /// <summary>Writes the pictures that are not in a file yet.</summary>
    public void Flush()
    {
        if (cells.Count == 0)
            return;
        var size = Pitch * new Vector2(Math.Min(columns, cells.Count), (cells.Count + columns - 1) / columns) + new Vector2(Gap);
        var sheet = new RenderTexture((int)size.X, (int)size.Y, hasAlpha: false);
        sheet.Clear(Paper);
        sheet.Paint(painter =>
        {
            for (var i = 0; i < cells.Count; i++)
            {
                if (cells[i] is var (picture, caption))
                    PaintCell(painter, new(Gap + i % columns * Pitch.X, size.Y - (i / columns + 1) * Pitch.Y), picture, caption);
            }
        });
        Save(sheet, ++sheets == 1 ? path : $"{Path.ChangeExtension(path, null)}-{sheets}.png");
        cells.Clear();
    }

    private void PaintCell(Painter painter, Vector2 corner, Sprite picture, string caption)
    {
        var area = new Rect(corner.X, corner.Y + CaptionHeight, cell.X, cell.Y);
        var scale = Math.Min(1, Math.Min(cell.X / picture.Size.X, cell.Y / picture.Size.Y));
        var words = new TextLayout { Text = caption, Box = cell with { Y = 0 }, Style = new() { Size = 16, Wraps = false } };
        painter.DrawRect(area, CellColor);
        painter.DrawSprite(picture, Rect.Around(area.Center, picture.Size * scale), Color.White);
        painter.DrawText(words, new(corner.X, corner.Y, cell.X, CaptionHeight), Color.Ink);
    }
}
