using System.Buffers.Binary;

namespace Menagerie.Desktop.Text;

/// <summary>
/// Whether a file is laid out as a single TrueType or OpenType font whose tables all lie inside it. The rasteriser
/// trusts the offsets a font file gives, so a truncated or foreign file makes it read past the end of its buffer
/// and crash the game; such a file is refused here and the built-in font is used instead.
/// </summary>
internal static class FontFileCheck
{
    private const int HeaderSize = 12;
    private const int TableRecordSize = 16;
    private const int EncodingRecordSize = 8;

    // Bits of the tables found, in the order of KnownTables.
    private const int Metrics = 0b0001111;
    private const int TrueTypeOutlines = 0b0110000;
    private const int CompactOutlines = 0b1000000;

    private static readonly uint[] Versions = [0x00010000, Tag("true"), Tag("OTTO")];

    /// <summary>
    /// The tables the rasteriser reads before it draws a glyph, as bits of a mask: a font needs all of the first four,
    /// and outlines from glyf with loca, or from CFF.
    /// </summary>
    private static readonly uint[] KnownTables = [Tag("cmap"), Tag("head"), Tag("hhea"), Tag("hmtx"), Tag("glyf"), Tag("loca"), Tag("CFF ")];

    public static bool IsWhole(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderSize || Array.IndexOf(Versions, BinaryPrimitives.ReadUInt32BigEndian(file)) < 0)
        {
            return false;
        }

        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (HeaderSize + (tableCount * TableRecordSize) > file.Length)
        {
            return false;
        }

        var found = 0;
        var cmap = ReadOnlySpan<byte>.Empty;
        for (var i = 0; i < tableCount; i++)
        {
            var record = file.Slice(HeaderSize + (i * TableRecordSize), TableRecordSize);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)file.Length)
            {
                return false;
            }

            var known = Array.IndexOf(KnownTables, BinaryPrimitives.ReadUInt32BigEndian(record));
            found |= known >= 0 ? 1 << known : 0;
            cmap = known == 0 ? file.Slice((int)offset, (int)length) : cmap;
        }

        var hasOutlines = (found & TrueTypeOutlines) == TrueTypeOutlines || (found & CompactOutlines) != 0;
        return (found & Metrics) == Metrics && hasOutlines && EncodingsInside(cmap);
    }

    /// <summary>Whether the character map's list of encodings, and each encoding it points to, lie inside the map.</summary>
    private static bool EncodingsInside(ReadOnlySpan<byte> map)
    {
        if (map.Length < 4)
        {
            return false;
        }

        var count = BinaryPrimitives.ReadUInt16BigEndian(map[2..]);
        if (4 + (count * EncodingRecordSize) > map.Length)
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            var subtable = BinaryPrimitives.ReadUInt32BigEndian(map[(4 + (i * EncodingRecordSize) + 4)..]);
            if ((ulong)subtable + 4 > (ulong)map.Length)
            {
                return false;
            }
        }

        return true;
    }

    private static uint Tag(string name) =>
        ((uint)name[0] << 24) | ((uint)name[1] << 16) | ((uint)name[2] << 8) | name[3];
}
