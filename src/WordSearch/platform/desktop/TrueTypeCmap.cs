/*
 * Finds a font's character map, picks the subtable with the widest Unicode coverage and collects
 * the code points that map to a glyph other than 0, the missing glyph. ReadCodepoints locates the
 * map through FindTable, ranks its subtables, then hands the best one to the reader for its
 * format. All offsets are absolute positions in the font data, and the multi-byte numbers go
 * through U16 and U32, which read big-endian.
 */
using System.Buffers.Binary;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Reads which code points a TrueType font has, from its character map. The glyph loader silently
/// draws '?' for a code point the font lacks, so the faces ask only for those that are really there.</summary>
public static class TrueTypeCmap
{
    /// <exception cref="InvalidDataException">the data is not a TrueType font with a Unicode character map</exception>
    public static HashSet<int> ReadCodepoints(ReadOnlySpan<byte> font)
    {
        try
        {
            int cmap = FindTable(font, "cmap");
            int count = U16(font, cmap + 2);
            int best = -1, bestRank = 0;
            for (int i = 0; i < count; i++)
            {
                int record = cmap + 4 + i * 8;
                int platform = U16(font, record), encoding = U16(font, record + 2);
                int subtable = cmap + (int)U32(font, record + 4);
                int format = U16(font, subtable);
                int rank = (platform, encoding, format) switch
                {
                    (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3, // full Unicode
                    (3, 1, 4) or (0, 3, 4) => 2,                   // the Basic Multilingual Plane
                    (0, _, 4) => 1,
                    _ => 0,
                };
                // Rank 0 never wins, so the chosen subtable is in format 4 or 12; among equal
                // ranks the first stays.
                if (rank > bestRank) (best, bestRank) = (subtable, rank);
            }
            if (best < 0) throw new InvalidDataException("the font has no Unicode character map");
            return U16(font, best) == 12 ? ReadFormat12(font, best) : ReadFormat4(font, best);
        }
        catch (ArgumentOutOfRangeException)
        {
            // Slice in U16 and U32 throws this when an offset points outside the data.
            throw new InvalidDataException("the font file is truncated");
        }
    }

    static int FindTable(ReadOnlySpan<byte> font, string tag)
    {
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
                return (int)U32(font, record + 8);
        }
        throw new InvalidDataException($"the font has no {tag} table");
    }

    static HashSet<int> ReadFormat4(ReadOnlySpan<byte> font, int table)
    {
        var result = new HashSet<int>();
        int segments = U16(font, table + 6) / 2;
        // Four parallel arrays follow the 14-byte header, with two padding bytes after the end
        // codes. With two segments and the table at 0 they start at 14, 20, 24 and 28.
        int ends = table + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
            int delta = U16(font, deltas + s * 2);
            int rangeOffsetAt = rangeOffsets + s * 2, rangeOffset = U16(font, rangeOffsetAt);
            // 0xFFFF is left out because it only marks the closing segment.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits, so a delta can act as negative: 65 + 65507 gives glyph
                // 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts bytes from its own entry: entry at 100, offset 8, fourth
                    // character of the segment reads at 114.
                    glyph = U16(font, rangeOffsetAt + rangeOffset + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) result.Add(c);
            }
        }
        return result;
    }

    static HashSet<int> ReadFormat12(ReadOnlySpan<byte> font, int table)
    {
        var result = new HashSet<int>();
        long groups = U32(font, table + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = table + 16 + (int)g * 12;
            long start = U32(font, group), end = U32(font, group + 4), glyph = U32(font, group + 8);
            // This bound also keeps a damaged group from looping over billions of values.
            if (end > 0x10FFFF || end < start) throw new InvalidDataException("the font's character map is damaged");
            // Glyphs rise in step with code points, so a group starting at glyph 0 loses only its
            // first.
            for (long c = start; c <= end; c++, glyph++)
                if (glyph != 0) result.Add((int)c);
        }
        return result;
    }

    static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    static long U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
