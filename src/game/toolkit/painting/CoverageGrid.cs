namespace Bixie.Game.Toolkit;

/// <summary>Tiles over a picture, which tell how much of it has been painted.</summary>
public sealed class CoverageGrid(int columns, int rows)
{
    private readonly bool[] isMarked = new bool[columns * rows];
    private int marked;

    /// <summary>The share of tiles that are marked, from 0 to 1.</summary>
    public float Rate => (float)marked / isMarked.Length;

    /// <summary>Marks the tile at a place, given in fractions of the picture. Outside the grid it marks nothing.</summary>
    public void Mark(Vector2 place)
    {
        var (column, row) = ((int)MathF.Floor(place.X * columns), (int)MathF.Floor(place.Y * rows));
        if (column < 0 || column >= columns || row < 0 || row >= rows || isMarked[column + columns * row])
            return;
        isMarked[column + columns * row] = true;
        marked++;
    }

    public void Clear()
    {
        Array.Clear(isMarked);
        marked = 0;
    }
}
