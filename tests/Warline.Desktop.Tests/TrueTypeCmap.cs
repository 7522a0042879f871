/*
 * Collects the characters a font file covers by walking its bytes directly. Read finds the cmap
 * table in the font's table directory, then goes through its subtables and merges the characters
 * of those it understands into one set. Numbers in the file are big-endian, hence the two local
 * readers. A file without a cmap table throws InvalidDataException.
 */
using System.Buffers.Binary;

namespace Warline.Desktop.Tests;

/// <summary>Reads which characters a TrueType font maps to glyphs (cmap formats 4 and 12).</summary>
public static class TrueTypeCmap
{
    public static HashSet<int> Read(string file)
    {
        var b = File.ReadAllBytes(file);
        ushort U16(int o) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(o));
        uint U32(int o) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(o));
        var tables = U16(4);
        var cmap = -1;
        for (var i = 0; i < tables; i++)
            if (System.Text.Encoding.ASCII.GetString(b, 12 + i * 16, 4) == "cmap") cmap = (int)U32(12 + i * 16 + 8);
        if (cmap < 0) throw new InvalidDataException(file + " has no cmap");
        var chars = new HashSet<int>();
        var subtables = U16(cmap + 2);
        for (var i = 0; i < subtables; i++)
        {
            var platform = U16(cmap + 4 + i * 8);
            // Subtable offsets count from the start of the cmap table, not of the file.
            var offset = cmap + (int)U32(cmap + 4 + i * 8 + 4);
            if (platform != 0 && platform != 3) continue;
            var format = U16(offset);
            if (format == 4)
            {
                // The file stores twice the segment count. Four parallel arrays follow, with two
                // bytes of padding after the end codes, which is the extra 2 in starts.
                var segs = U16(offset + 6) / 2;
                var ends = offset + 14;
                var starts = ends + segs * 2 + 2;
                var deltas = starts + segs * 2;
                var ranges = deltas + segs * 2;
                for (var s = 0; s < segs; s++)
                {
                    int end = U16(ends + s * 2), start = U16(starts + s * 2), delta = (short)U16(deltas + s * 2), range = U16(ranges + s * 2);
                    // 0xFFFF is left out because it only closes the segment list and is no
                    // character.
                    for (var c = start; c <= end && c != 0xFFFF; c++)
                    {
                        int glyph;
                        if (range == 0) glyph = (c + delta) & 0xFFFF;
                        else
                        {
                            // The range offset counts in bytes from its own place in the array, so
                            // the address starts at that entry. For the third character of a
                            // segment, (c - start) * 2 adds 4 bytes.
                            var at = ranges + s * 2 + range + (c - start) * 2;
                            glyph = at + 1 < b.Length ? U16(at) : 0;
                            if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                        }
                        // Glyph 0 is the font's missing glyph, so such a character does not count
                        // as covered.
                        if (glyph != 0) chars.Add(c);
                    }
                }
            }
            else if (format == 12)
            {
                var groups = U32(offset + 12);
                for (var g = 0; g < groups; g++)
                {
                    var o = offset + 16 + g * 12;
                    // Each 12-byte group opens with its first and last character, both included;
                    // its glyph number is not read.
                    for (var c = U32(o); c <= U32(o + 4); c++) chars.Add((int)c);
                }
            }
        }
        return chars;
    }
}
