namespace Tallowick.Engine.Graphics;

/// <summary>Places rectangles on a page in rows (shelves) of similar height, left to right, top to bottom.</summary>
public sealed class ShelfPacker(int width, int height, int padding)
{
    readonly List<(int Y, int Height, int X)> shelves = [];
    int nextY = padding;
    readonly int pad = padding;

    public int Width => width;
    public int Height => height;

    /// <summary>Pixels taken by shelves so far, from the top.</summary>
    public int UsedHeight => nextY;

    public void Reset()
    {
        shelves.Clear();
        nextY = pad;
    }

    /// <summary>Finds room for a w×h rectangle (padding kept on every side); false when the page is full.</summary>
    public bool TryPack(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w + 2 * pad > width || h + 2 * pad > height)
            return false;
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (h <= s.Height && s.X + w + pad <= width && (best < 0 || s.Height < shelves[best].Height))
                best = i;
        }
        if (best < 0)
        {
            if (nextY + h + pad > height)
                return false;
            shelves.Add((nextY, h, pad));
            nextY += h + pad;
            best = shelves.Count - 1;
        }
        var shelf = shelves[best];
        x = shelf.X;
        y = shelf.Y;
        shelves[best] = shelf with { X = shelf.X + w + pad };
        return true;
    }
}
