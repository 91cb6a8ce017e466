/*
 * Packs several sets of rectangles with ShelfPacker and checks that each one, with its padding,
 * lies inside the reported atlas and overlaps no other.
 */
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Desktop;

public class ShelfPackerTests
{
    /// <summary>
    /// The sets include a zero-sized rectangle, duplicates, and 300 generated sizes from 5 to 94
    /// wide and 10 to 119 high.
    /// </summary>
    public static TheoryData<(int width, int height)[]> sizeSets => new()
    {
        new[] { (10, 10) },
        new[] { (70, 90), (4, 4), (0, 0), (120, 130), (30, 128), (90, 20), (70, 90) },
        Enumerable.Range(0, 300).Select(i => (5 + i * 7 % 90, 10 + i * 13 % 110)).ToArray(),
        new[] { (1000, 3), (3, 1000), (500, 500) }, // wider than the first guess of the atlas width
    };

    [Theory]
    [MemberData(nameof(sizeSets))]
    public void Padded_rectangles_fit_the_atlas_without_overlapping((int width, int height)[] sizes)
    {
        const int padding = 8;
        var places = ShelfPacker.Pack(sizes, padding, out int atlasWidth, out int atlasHeight);

        // A place is the corner of the bare rectangle, so the cell starts one padding earlier:
        // 10x10 becomes 26x26.
        var cells = sizes.Select((s, i) => (x: places[i].x - padding, y: places[i].y - padding,
            w: s.width + 2 * padding, h: s.height + 2 * padding)).ToArray();
        foreach (var c in cells)
            Assert.True(c.x >= 0 && c.y >= 0 && c.x + c.w <= atlasWidth && c.y + c.h <= atlasHeight, $"{c} is outside {atlasWidth}x{atlasHeight}");
        for (int a = 0; a < cells.Length; a++)
        for (int b = a + 1; b < cells.Length; b++)
        {
            var (p, q) = (cells[a], cells[b]);
            // Touching edges count as apart.
            bool apart = p.x + p.w <= q.x || q.x + q.w <= p.x || p.y + p.h <= q.y || q.y + q.h <= p.y;
            Assert.True(apart, $"{a} {p} overlaps {b} {q}");
        }
    }
}
