/*
 * Builds tiny TrueType fonts in memory, byte by byte, and checks which code points
 * TrueTypeCmap.ReadCodepoints finds in them. Format4 and Format12 write the character subtables,
 * and Font wraps them in a cmap table and a table directory whose offsets must match the bytes
 * that follow. U16 and U32 supply the big-endian numbers. The glyph data itself is absent, since
 * only the character map is under test.
 */
using System.Buffers.Binary;
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Desktop;

public class TrueTypeCmapTests
{
    [Fact]
    public void Format_4_maps_through_deltas_and_the_glyph_array_and_skips_unmapped_codes()
    {
        var codepoints = TrueTypeCmap.ReadCodepoints(Font(("cmap4", Format4())));
        Assert.Equal([0x41, 0x42, 0x43, 0x100, 0x102], codepoints.Order());
    }

    /// <summary>
    /// The format 4 subtable comes first in the font, yet none of its codes may appear: the maps
    /// are not merged, and their order does not decide.
    /// </summary>
    [Fact]
    public void The_full_unicode_map_wins_over_the_basic_plane_map()
    {
        var codepoints = TrueTypeCmap.ReadCodepoints(Font(("cmap4", Format4()), ("cmap12", Format12())));
        Assert.Equal([0x1F600, 0x1F601, 0x1F602], codepoints.Order()); // 0x20 maps to the missing glyph
    }

    /// <summary>
    /// The cut at 40 bytes keeps the directory (12 + 16) and the cmap header with its one record (4
    /// + 8), so the record points at a subtable that is gone. The symbol row holds a well-formed
    /// subtable and fails only for its encoding.
    /// </summary>
    public static TheoryData<string, byte[]> brokenFonts => new()
    {
        { "truncated", Font(("cmap4", Format4()))[..40] },
        { "no character map", Font(("glyf", new byte[8])) },
        { "empty", [] },
        { "only a symbol map", Font(("cmap0", Format4())) },
    };

    [Theory]
    [MemberData(nameof(brokenFonts))]
    public void Broken_fonts_are_reported_as_invalid_data(string what, byte[] font)
    {
        Assert.NotNull(what);
        Assert.Throws<InvalidDataException>(() => TrueTypeCmap.ReadCodepoints(font));
    }

    // a font with one table per entry; "cmap4", "cmap12" and "cmap0" become one cmap table holding those subtables
    // under (3,1), (3,10) and the symbol encoding (3,0)
    static byte[] Font(params (string tag, byte[] data)[] parts)
    {
        var subtables = parts.Where(p => p.tag.StartsWith("cmap")).ToArray();
        var tables = parts.Where(p => !p.tag.StartsWith("cmap")).ToList();
        if (subtables.Length > 0)
        {
            var cmap = new List<byte>();
            cmap.AddRange(U16(0));
            cmap.AddRange(U16(subtables.Length));
            // Subtable offsets count from the start of the cmap table: 4 bytes of header and 8 per
            // record, so with two subtables the first lies at 20.
            int offset = 4 + subtables.Length * 8;
            foreach (var (tag, data) in subtables)
            {
                int encoding = tag switch { "cmap4" => 1, "cmap12" => 10, _ => 0 };
                cmap.AddRange(U16(3));
                cmap.AddRange(U16(encoding));
                cmap.AddRange(U32(offset));
                offset += data.Length;
            }
            foreach (var (_, data) in subtables) cmap.AddRange(data);
            tables.Add(("cmap", cmap.ToArray()));
        }
        var font = new List<byte>();
        font.AddRange(U32(0x00010000));
        font.AddRange(U16(tables.Count));
        font.AddRange(new byte[6]);
        // Table offsets count from the start of the font: 12 bytes of header and 16 per directory
        // entry, so a lone table starts at 28.
        int at = 12 + tables.Count * 16;
        foreach (var (tag, data) in tables)
        {
            font.AddRange(tag.Select(c => (byte)c));
            // The checksum is left at zero.
            font.AddRange(U32(0));
            font.AddRange(U32(at));
            font.AddRange(U32(data.Length));
            at += data.Length;
        }
        foreach (var (_, data) in tables) font.AddRange(data);
        return font.ToArray();
    }

    // segments: A–C by delta, 0x100–0x102 through the glyph array (0x101 unmapped), the closing 0xFFFF
    static byte[] Format4()
    {
        // A delta of 1 - 0x41 turns 0x41 into glyph 1. The range offset 4 counts bytes from its
        // own slot, past the last segment's slot to the first glyph array entry, so 0x100 to 0x102
        // get 5, 0 and 7. The closing segment wraps 0xFFFF + 1 to glyph 0.
        int[] ends = [0x43, 0x102, 0xFFFF], starts = [0x41, 0x100, 0xFFFF], deltas = [1 - 0x41, 0, 1], rangeOffsets = [0, 4, 0];
        int[] glyphArray = [5, 0, 7];
        var t = new List<byte>();
        t.AddRange(U16(4));
        t.AddRange(U16(16 + 8 * 3 + 2 * glyphArray.Length));
        t.AddRange(U16(0));
        t.AddRange(U16(6)); // segments × 2
        t.AddRange(new byte[6]);
        foreach (int e in ends) t.AddRange(U16(e));
        t.AddRange(U16(0));
        foreach (int s in starts) t.AddRange(U16(s));
        // The mask stores a negative delta as its 16-bit two's complement: -64 becomes 0xFFC0.
        foreach (int d in deltas) t.AddRange(U16(d & 0xFFFF));
        foreach (int r in rangeOffsets) t.AddRange(U16(r));
        foreach (int g in glyphArray) t.AddRange(U16(g));
        return t.ToArray();
    }

    /// <summary>
    /// Each group maps a run of codes to consecutive glyphs, here 0x1F600 to 0x1F602 onto 10 to 12,
    /// while 0x20 gets glyph 0 and so counts as unmapped.
    /// </summary>
    static byte[] Format12()
    {
        (int start, int end, int glyph)[] groups = [(0x20, 0x20, 0), (0x1F600, 0x1F602, 10)];
        var t = new List<byte>();
        t.AddRange(U16(12));
        t.AddRange(U16(0));
        t.AddRange(U32(16 + 12 * groups.Length));
        t.AddRange(U32(0));
        t.AddRange(U32(groups.Length));
        foreach (var (start, end, glyph) in groups)
        {
            t.AddRange(U32(start));
            t.AddRange(U32(end));
            t.AddRange(U32(glyph));
        }
        return t.ToArray();
    }

    static byte[] U16(int v)
    {
        var b = new byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(b, (ushort)v);
        return b;
    }

    static byte[] U32(int v)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(b, (uint)v);
        return b;
    }
}
