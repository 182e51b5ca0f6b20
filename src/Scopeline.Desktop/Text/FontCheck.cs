/*
 * Reads the font's big-endian bytes and stops at the first failed check, returned as a phrase that
 * FontLibrary puts in its log line. Problem bounds each directory entry against the file and keeps
 * the tables it knows as ranges, then LocaProblem and CmapProblem look inside those ranges. Later
 * reads rely on earlier length checks, so the order of the checks matters.
 */
using System.Buffers.Binary;

namespace Scopeline.Desktop;

/// <summary>
/// Checks a TrueType/OpenType file before the native font rasteriser sees it: that rasteriser trusts the tables'
/// offsets, so a cut-off or damaged file makes it read outside the data and crash the window. The check covers
/// what the rasteriser reads: the table directory, the tables it needs, glyph locations and the character maps.
/// </summary>
public static class FontCheck
{
    /// <summary>Null when the file's structure holds, else what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> f)
    {
        if (f.Length < 12) return $"only {f.Length} bytes";
        uint version = U32(f, 0);
        bool cff = version == 0x4F54544F; // "OTTO"
        if (version != 0x00010000 && version != 0x74727565 && !cff) return "not a TrueType or OpenType font";
        int tables = U16(f, 4);
        if (tables == 0 || 12L + 16L * tables > f.Length) return $"the table directory ({tables} tables) does not fit in the file";
        // A table missing from the directory keeps length 0, so the length checks below also catch
        // absence.
        Range head = default, maxp = default, hhea = default, hmtx = default, cmap = default, loca = default, glyf = default, cffTable = default;
        for (int i = 0; i < tables; i++)
        {
            int at = 12 + 16 * i;
            uint tag = U32(f, at);
            // Held as long so the sum of two 32-bit values cannot wrap; once it fits the file,
            // both casts to int are lossless.
            long offset = U32(f, at + 8), length = U32(f, at + 12);
            if (offset + length > f.Length) return $"table '{Tag(tag)}' runs past the end of the file (cut off?)";
            var r = new Range((int)offset, (int)length);
            // Other tags are only bounds-checked; if a tag repeats, the last entry wins.
            switch (tag)
            {
                case 0x68656164: head = r; break; // head
                case 0x6D617870: maxp = r; break; // maxp
                case 0x68686561: hhea = r; break; // hhea
                case 0x686D7478: hmtx = r; break; // hmtx
                case 0x636D6170: cmap = r; break; // cmap
                case 0x6C6F6361: loca = r; break; // loca
                case 0x676C7966: glyf = r; break; // glyf
                case 0x43464620: cffTable = r; break; // "CFF "
            }
        }
        // The length test runs first because it also covers the later read of the location format
        // at offset 50.
        if (head.Length < 54 || U32(f, head.Offset + 12) != 0x5F0F3CF5) return "no valid 'head' table";
        if (maxp.Length < 6) return "no valid 'maxp' table";
        int glyphs = U16(f, maxp.Offset + 4);
        if (glyphs == 0) return "no glyphs";
        if (hhea.Length < 36) return "no valid 'hhea' table";
        int metrics = U16(f, hhea.Offset + 34);
        if (metrics == 0 || metrics > glyphs || hmtx.Length < 4L * metrics) return "the horizontal metrics do not fit their table";
        // CFF fonts keep their outlines in one table, so glyph locations are checked only for the
        // other kind.
        if (cff) { if (cffTable.Length == 0) return "no 'CFF ' table"; }
        else if (LocaProblem(f, U16(f, head.Offset + 50), glyphs, loca, glyf) is { } bad) return bad;
        return CmapProblem(f, cmap);
    }

    static string? LocaProblem(ReadOnlySpan<byte> f, int format, int glyphs, Range loca, Range glyf)
    {
        if (format is not (0 or 1)) return $"unknown glyph location format {format}";
        int entry = format == 0 ? 2 : 4;
        // Glyph g spans entries g to g + 1, hence one extra entry: 100 glyphs in format 0 need 202
        // bytes.
        if (loca.Length < (long)(glyphs + 1) * entry) return "the glyph locations do not fit their table";
        if (glyf.Length == 0) return "no 'glyf' table";
        long previous = 0;
        for (int g = 0; g <= glyphs; g++)
        {
            // Format 0 stores half the byte offset, so a stored 50 means byte 100.
            long at = format == 0 ? 2L * U16(f, loca.Offset + 2 * g) : U32(f, loca.Offset + 4 * g);
            // Equal neighbours are allowed and mean an empty glyph; the final entry may equal the
            // table's length.
            if (at < previous || at > glyf.Length) return $"glyph {g} lies outside the glyph table";
            previous = at;
        }
        return null;
    }

    static string? CmapProblem(ReadOnlySpan<byte> f, Range cmap)
    {
        if (cmap.Length < 4) return "no valid 'cmap' table";
        int subtables = U16(f, cmap.Offset + 2);
        if (subtables == 0 || 4L + 8L * subtables > cmap.Length) return "the character maps do not fit their table";
        for (int i = 0; i < subtables; i++)
        {
            long offset = U32(f, cmap.Offset + 4 + 8 * i + 4);
            // Eight bytes cover the format and the length field in each layout read below.
            if (offset + 8 > cmap.Length) return "a character map lies outside its table";
            int at = cmap.Offset + (int)offset;
            int format = U16(f, at);
            // The length's place and width depend on the format: 32 bits at 4, 32 bits at 2, or 16
            // bits at 2.
            long length = format is 8 or 10 or 12 or 13 ? U32(f, at + 4) : format == 14 ? U32(f, at + 2) : U16(f, at + 2);
            if (offset + length > cmap.Length) return $"character map {i} (format {format}) runs past its table";
        }
        return null;
    }

    /// <summary>
    /// Offset counts from the start of the file, not of the directory.
    /// </summary>
    readonly record struct Range(int Offset, int Length);

    /// <summary>
    /// Slice throws past the end, so callers check bounds first.
    /// </summary>
    static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.Slice(at, 4));
    static int U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.Slice(at, 2));

    static string Tag(uint tag) => new(new[] { (char)(tag >> 24), (char)((tag >> 16) & 0xFF), (char)((tag >> 8) & 0xFF), (char)(tag & 0xFF) });
}
