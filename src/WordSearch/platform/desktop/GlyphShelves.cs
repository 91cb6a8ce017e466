namespace quendal.wordsearch.platform.desktop;

/// <summary>Where the glyph cache's images go in its texture: rows ("shelves") across the whole width, each as tall
/// as the images it was opened for, filled from the left. A shelf takes only images of about its height, so a row
/// of small letters is not opened by a tall one; a shelf whose images have all been let go is free for any images
/// it can hold. The top rows are kept for the white patch that shapes are drawn with.</summary>
public sealed class GlyphShelves
{
    /// <summary>Empty pixels around every image, so that bilinear filtering of a scaled glyph never reads a neighbour.</summary>
    public const int padding = 1;
    /// <summary>The rows kept at the top for the white patch.</summary>
    public const int reservedRows = 8;

    sealed class Shelf(int y, int height)
    {
        public int y = y, height = height, used, images;
    }

    readonly List<Shelf> shelves = [];
    int top = reservedRows;

    public int width { get; }
    public int height { get; private set; }

    public GlyphShelves(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>The pixels the shelves opened so far take, of width × height.</summary>
    public int rowsInUse => top;

    /// <summary>Finds room for an image of width × height; returns the shelf it went on, or -1 when there is none.</summary>
    public int Place(int imageWidth, int imageHeight, out int x, out int y)
    {
        int w = imageWidth + 2 * padding, h = imageHeight + 2 * padding;
        x = y = 0;
        if (w > width) return -1;
        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            Shelf s = shelves[i];
            // a shelf of about this height (the lowest wastes least), else a new one, else any free one tall enough
            if (s.height >= h && s.height <= h + h / 3 + 2 && s.used + w <= width && (best < 0 || s.height < shelves[best].height))
                best = i;
        }
        if (best < 0 && top + h <= height)
        {
            shelves.Add(new Shelf(top, h));
            top += h;
            best = shelves.Count - 1;
        }
        if (best < 0) best = shelves.FindIndex(s => s.images == 0 && s.height >= h && w <= width);
        if (best < 0) return -1;
        Shelf shelf = shelves[best];
        x = shelf.used + padding;
        y = shelf.y + padding;
        shelf.used += w;
        shelf.images++;
        return best;
    }

    /// <summary>One image on the shelf let go; once none is left the shelf is empty again.</summary>
    public void Release(int shelf)
    {
        Shelf s = shelves[shelf];
        if (s.images == 0) throw new InvalidOperationException($"shelf {shelf} holds no image to let go");
        if (--s.images == 0) s.used = 0;
    }

    /// <summary>Every shelf gone, at a new height of the texture.</summary>
    public void Clear(int newHeight)
    {
        shelves.Clear();
        top = reservedRows;
        height = newHeight;
    }
}
