namespace quendal.wordsearch.platform.desktop;

/// <summary>Packs rectangles into one atlas, tallest first, in rows ("shelves"), with empty padding around each
/// so that neither bilinear filtering nor the smaller mipmap levels bleed a neighbour into a glyph.</summary>
public static class ShelfPacker
{
    /// <returns>the top-left corner of each rectangle's inner area, and the atlas size</returns>
    public static (int x, int y)[] Pack(IReadOnlyList<(int width, int height)> sizes, int padding, out int atlasWidth, out int atlasHeight)
    {
        long area = 0;
        int widest = 1;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        // a power-of-two width near the square root of the area leaves a roughly square atlas
        int width = 64;
        while ((long)width * width < area * 1.1 || width < widest) width *= 2;

        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].height).ThenBy(i => i).ToArray();
        var places = new (int x, int y)[sizes.Count];
        int shelfY = 0, shelfHeight = 0, x = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            int cellW = w + 2 * padding, cellH = h + 2 * padding;
            if (x + cellW > width)
            {
                shelfY += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            places[i] = (x + padding, shelfY + padding);
            x += cellW;
            shelfHeight = Math.Max(shelfHeight, cellH);
        }
        atlasWidth = width;
        atlasHeight = Math.Max(4, (shelfY + shelfHeight + 3) / 4 * 4);
        return places;
    }
}
