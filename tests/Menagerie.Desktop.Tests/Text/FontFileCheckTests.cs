/*
 * Checks that the font the game ships passes the file check and that broken or foreign files do
 * not. Each refused case names a kind of damage, which Damaged applies to a private copy of the
 * real font, so that little besides the named fault differs. Record finds the table entry that a
 * case has to alter.
 */
using System.Buffers.Binary;
using System.Text;
using Menagerie.Desktop.Text;

namespace Menagerie.Desktop.Tests.Text;

public sealed class FontFileCheckTests
{
    private static readonly byte[] GameFontFile = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, GameFont.RelativePath));

    [Fact]
    public void The_game_font_is_whole() => Assert.True(FontFileCheck.IsWhole(GameFontFile));

    [Theory]
    [InlineData("empty")]
    [InlineData("header only")]
    [InlineData("cut in half")]
    [InlineData("cut before the table directory ends")]
    [InlineData("more tables than the directory holds")]
    [InlineData("a table past the end")]
    [InlineData("no character map")]
    [InlineData("no horizontal metrics")]
    [InlineData("no outlines")]
    [InlineData("a character map pointing outside itself")]
    [InlineData("a font collection")]
    [InlineData("a web page")]
    public void A_damaged_or_foreign_file_is_refused_before_the_rasteriser_reads_it(string damage) =>
        Assert.False(FontFileCheck.IsWhole(Damaged(damage)));

    private static byte[] Damaged(string damage)
    {
        // The cases write into this array, so it must be a copy: the loaded font is shared by the
        // tests.
        var file = GameFontFile.ToArray();
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(4));
        switch (damage)
        {
            case "empty":
                return [];
            case "header only":
                return file[..12];
            case "cut in half":
                return file[..(file.Length / 2)];
            case "cut before the table directory ends":
                // The directory is a 12-byte header and 16 bytes per table, so with 10 tables this
                // keeps 171 of the 172 bytes, one too few.
                return file[..(12 + (tableCount * 16) - 1)];
            case "more tables than the directory holds":
                BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), 7203);
                return file;
            case "a table past the end":
                // Bytes 8 to 11 of an entry hold the table's offset. An offset equal to the file
                // length leaves no room for even one byte.
                BinaryPrimitives.WriteUInt32BigEndian(Record(file, "glyf")[8..], (uint)file.Length);
                return file;
            case "no character map":
                // Changing one letter of the tag hides the table while its data and the
                // directory's size stay as they were.
                Encoding.ASCII.GetBytes("cmaq").CopyTo(Record(file, "cmap"));
                return file;
            case "no horizontal metrics":
                Encoding.ASCII.GetBytes("hmtz").CopyTo(Record(file, "hmtx"));
                return file;
            case "no outlines":
                Encoding.ASCII.GetBytes("glyg").CopyTo(Record(file, "glyf"));
                return file;
            case "a character map pointing outside itself":
                var cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(Record(file, "cmap")[8..]);
                // Skips the 4-byte table header and the first entry's two 16-bit ids to reach its
                // subtable offset. The value is so near the 32-bit limit that adding 9 or more
                // wraps round to a small number, which a careless bounds check would accept.
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(cmap + 4 + 4), uint.MaxValue - 8);
                return file;
            case "a font collection":
                Encoding.ASCII.GetBytes("ttcf").CopyTo(file, 0);
                return file;
            default:
                return Encoding.UTF8.GetBytes("<!DOCTYPE html><html><body>Not found</body></html>");
        }
    }

    /// <summary>
    /// Returns a view into the given array, not a copy, so what a caller writes to it changes the
    /// file.
    /// </summary>
    private static Span<byte> Record(byte[] file, string tag)
    {
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(4));
        for (var i = 0; i < tableCount; i++)
        {
            var record = file.AsSpan(12 + (i * 16), 16);
            if (Encoding.ASCII.GetString(record[..4]) == tag)
            {
                return record;
            }
        }

        // Stops the test with a clear reason if the font lacks the table, since the damage could
        // not be applied.
        throw new InvalidOperationException($"the game font has no {tag} table");
    }
}
