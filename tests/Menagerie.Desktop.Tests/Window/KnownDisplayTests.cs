/*
 * Covers the record that lets a later start rely on a display that worked before. Remember stores
 * a key with the graphics libraries in use, and Trusts accepts the record if the key matches and
 * those libraries are unchanged. Acceptance uses the record up, so it must be written again before
 * it can be trusted again. The key and the library list are computed by static methods, tested
 * here with made-up variables and file mappings.
 */
using System.Collections;
using Menagerie.Desktop.Window;

namespace Menagerie.Desktop.Tests.Window;

public sealed class KnownDisplayTests : IDisposable
{
    private const string Server = "The X.Org Foundation 12101007";

    private readonly TempFolder temp = new();

    /// <summary>
    /// A Hashtable promises no order, so the driver variables have to be sorted by name for equal
    /// settings to give equal keys. HOME differs between the two equal keys, while a changed driver
    /// value or display must give another key.
    /// </summary>
    [Fact]
    public void The_key_holds_the_display_its_server_and_the_driver_variables_in_any_order_but_no_other_variables()
    {
        var key = KnownDisplay.Key(":5", Server, new Hashtable { ["MESA_GL_VERSION_OVERRIDE"] = "4.5", ["LIBGL_ALWAYS_SOFTWARE"] = "1", ["HOME"] = "/home/a" });

        Assert.Equal(":5 The X.Org Foundation 12101007 LIBGL_ALWAYS_SOFTWARE=1 MESA_GL_VERSION_OVERRIDE=4.5", key);
        Assert.Equal(key, KnownDisplay.Key(":5", Server, new Hashtable { ["LIBGL_ALWAYS_SOFTWARE"] = "1", ["MESA_GL_VERSION_OVERRIDE"] = "4.5", ["HOME"] = "/elsewhere" }));
        Assert.NotEqual(key, KnownDisplay.Key(":5", Server, new Hashtable { ["MESA_GL_VERSION_OVERRIDE"] = "2.1", ["LIBGL_ALWAYS_SOFTWARE"] = "1" }));
        Assert.NotEqual(key, KnownDisplay.Key(":6", Server, new Hashtable { ["MESA_GL_VERSION_OVERRIDE"] = "4.5", ["LIBGL_ALWAYS_SOFTWARE"] = "1" }));
    }

    /// <summary>
    /// The swrast library is mapped twice but listed once, and the result is sorted by path. The
    /// folder with a space shows that a path runs to the end of its line, so splitting on spaces
    /// would cut it short. The C library, the heap, the unnamed mapping and the memfd are left out.
    /// </summary>
    [Fact]
    public void The_graphics_libraries_are_picked_out_of_the_mapped_files_once_each()
    {
        string[] maps =
        [
            "7f00-7f01 r--p 00000000 08:01 1 /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so",
            "7f01-7f02 r-xp 00001000 08:01 1 /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so",
            "7f02-7f03 r--p 00000000 08:01 2 /usr/lib/x86_64-linux-gnu/libGLX_mesa.so.0.0.0",
            "7f03-7f04 r--p 00000000 08:01 3 /usr/lib/x86_64-linux-gnu/libc.so.6",
            "7f04-7f05 rw-p 00000000 00:00 0 [heap]",
            "7f05-7f06 rw-p 00000000 00:00 0",
            "7f06-7f07 r-xp 00000000 00:01 4 /memfd:doublemapper (deleted)",
            "7f07-7f08 r--p 00000000 08:01 5 /opt/gl libs/libgallium-25.0.so",
        ];

        Assert.Equal(
            ["/opt/gl libs/libgallium-25.0.so", "/usr/lib/x86_64-linux-gnu/dri/swrast_dri.so", "/usr/lib/x86_64-linux-gnu/libGLX_mesa.so.0.0.0"],
            KnownDisplay.GraphicsLibraries(maps));
    }

    [Fact]
    public void A_remembered_display_is_trusted_once_for_the_same_key_and_libraries()
    {
        var (record, libraries) = Remembered("key");

        Assert.True(record.Trusts("key"));
        // A successful check deletes the file, which is why the same question fails the second
        // time.
        Assert.False(File.Exists(record.FilePath));
        Assert.False(record.Trusts("key"));
        Assert.Equal(2, libraries.Count);
    }

    [Fact]
    public void A_record_for_another_key_is_not_trusted_and_stays()
    {
        var (record, _) = Remembered("key");

        Assert.False(record.Trusts("other key"));
        Assert.True(File.Exists(record.FilePath));
    }

    [Theory]
    [InlineData("grown")]
    [InlineData("touched")]
    [InlineData("gone")]
    public void A_record_is_not_trusted_once_a_library_it_names_changed(string change)
    {
        var (record, libraries) = Remembered("key");
        var library = libraries[1];
        switch (change)
        {
            case "grown":
                File.AppendAllText(library, "more");
                break;
            case "touched":
                // The time moves backwards and the length stays the same, so looking just for
                // newer or longer files would miss this change.
                File.SetLastWriteTimeUtc(library, File.GetLastWriteTimeUtc(library).AddSeconds(-10));
                break;
            default:
                File.Delete(library);
                break;
        }

        Assert.False(record.Trusts("key"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("display key")]
    [InlineData("display key\nnot a library line")]
    [InlineData("\0\0\0")]
    public void A_missing_or_broken_record_is_not_trusted(string text)
    {
        var record = new KnownDisplay(temp.File(KnownDisplay.FileName));
        // Asked before the file is written, this covers the missing record; the call below covers
        // the broken one.
        Assert.False(record.Trusts("key"));

        File.WriteAllText(record.FilePath, text);
        Assert.False(record.Trusts("key"));
    }

    [Fact]
    public void Nothing_is_remembered_without_libraries_or_with_one_that_is_gone()
    {
        var record = new KnownDisplay(temp.File(KnownDisplay.FileName));

        record.Remember("key", []);
        // One missing library is enough to prevent the record, even though the other exists.
        record.Remember("key", [Library("libGL.so.1"), temp.File("libGLX_gone.so")]);

        Assert.False(File.Exists(record.FilePath));
    }

    public void Dispose() => temp.Dispose();

    private (KnownDisplay Record, IReadOnlyList<string> Libraries) Remembered(string key)
    {
        var record = new KnownDisplay(temp.File(KnownDisplay.FileName));
        string[] libraries = [Library("libGL.so.1"), Library("swrast_dri.so")];
        record.Remember(key, libraries);
        return (record, libraries);
    }

    /// <summary>
    /// Creates a real file, because remembering a library depends on its being on disk. The name
    /// doubles as the content, so the file is not empty.
    /// </summary>
    private string Library(string name)
    {
        var path = temp.File(name);
        File.WriteAllText(path, name);
        return path;
    }
}
