/*
 * Runs the game for three frames, once with no startup profile and once with a damaged one, and
 * checks the file it leaves beside the save.
 */
using Menagerie.Desktop.Hosting;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>The record a start leaves beside the save, so the next start compiles ahead what it needs.</summary>
[Collection(WindowedTestGroup.Name)]
public sealed class StartupProfileWindowTests(DisplayServer display) : IDisposable
{
    private readonly TempFolder temp = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_start_leaves_its_profile_beside_the_save_and_a_broken_one_is_replaced(bool broken)
    {
        var profile = temp.File(StartupProfile.FileName);
        // The cast keeps the low byte, so the values wrap: i = 7 gives 259, stored as 3.
        byte[] garbage = [.. Enumerable.Range(0, 500).Select(i => (byte)(i * 37))];
        if (broken)
        {
            await File.WriteAllBytesAsync(profile, garbage);
        }

        using var game = GameRun.Start(display.RequireDisplay(), temp.File("home"), "--frames", "3", "--save", temp.File("save.db"));

        Assert.Equal(0, await game.WaitForExitAsync());
        // Reading throws if the game left no file, so a missing profile fails here.
        var written = await File.ReadAllBytesAsync(profile);
        Assert.NotEmpty(written);
        Assert.NotEqual(garbage, written);
    }

    public void Dispose() => temp.Dispose();
}
