namespace RizurMart.ArtGen.Packing;

/// <summary>
/// Packs sprites into rows ("shelves"), tallest first, trying every sheet width in steps of 64 and keeping
/// the smallest area among the results no more than 2.5 times as long as wide (a thin strip wastes little
/// memory but is awkward to look at and to page). The order of equal sprites is their name, so the result never depends on drawing order.
/// </summary>
public static class ShelfPacker
{
    /// <summary>Gap between sprites, so filtering never bleeds a neighbour in.</summary>
    public const int Padding = 2;

    /// <summary>Largest side of a sheet.</summary>
    public const int MaxSide = 2048;

    /// <summary>Places every sprite; returns the placements and the sheet size.</summary>
    public static (List<Placement> Placements, int Width, int Height) Pack(IReadOnlyList<SpriteImage> sprites)
    {
        var order = sprites
            .OrderByDescending(s => s.Bitmap.Height)
            .ThenByDescending(s => s.Bitmap.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        int widest = order.Max(s => s.Bitmap.Width);
        (List<Placement>, int, int)? best = null;
        long bestArea = long.MaxValue;
        for (int width = RoundUp(widest, 4); width <= MaxSide; width = RoundUp(width + 1, 64))
        {
            var (placed, w, h) = Shelve(order, width);
            bool slim = Math.Max(w, h) <= 2.5 * Math.Min(w, h);
            long area = (long)w * h + (slim ? 0 : (long)MaxSide * MaxSide);
            if (h <= MaxSide && area < bestArea)
            {
                best = (placed, w, h);
                bestArea = area;
            }
        }
        return best ?? throw new InvalidOperationException("sprites do not fit in one 2048x2048 sheet; split the sheet");
    }

    private static (List<Placement>, int, int) Shelve(List<SpriteImage> order, int width)
    {
        var placed = new List<Placement>(order.Count);
        int x = 0, y = 0, shelf = 0, used = 0;
        foreach (var s in order)
        {
            int w = s.Bitmap.Width, h = s.Bitmap.Height;
            if (x > 0 && x + w > width)
            {
                y += shelf + Padding;
                x = 0;
                shelf = 0;
            }
            placed.Add(new Placement(s, x, y));
            used = Math.Max(used, x + w);
            shelf = Math.Max(shelf, h);
            x += w + Padding;
        }
        return (placed, RoundUp(used, 4), RoundUp(y + shelf, 4));
    }

    private static int RoundUp(int v, int step) => (v + step - 1) / step * step;
}
