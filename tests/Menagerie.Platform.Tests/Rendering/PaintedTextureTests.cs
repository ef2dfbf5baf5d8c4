/*
 * Follows a texture from its painter function to its pixels, which are produced on first read or
 * earlier by a background painter. A counting painter records how many pixels were asked for, so
 * each test can tell whether, when and how often painting ran. Tests of painting ahead wait on
 * such counters instead of reading the texture, since a read would itself start the painting.
 */
using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.Tests.Rendering;

/// <summary>
/// Painting on first read and painting ahead share one process-wide queue, so their tests run one after another in
/// this class.
/// </summary>
public sealed class PaintedTextureTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly Color Teal = new(0f, 0.5f, 0.5f);

    [Fact]
    public void A_painted_texture_runs_its_painter_only_when_its_pixels_are_first_read_and_only_once()
    {
        var painter = new CountingPainter(Teal);
        var texture = Texture.Paint("teal", 3, 2, painter.Paint);

        Assert.Equal(0, painter.Pixels);
        Assert.Equal(Teal.ToBytes(), texture.GetPixel(2, 1).ToBytes());
        Assert.Equal(6, painter.Pixels);
        // Four bytes for each of the 3 x 2 pixels make 24. The count stays at 6 afterwards; a
        // second painting would raise it to 12.
        Assert.Equal(24, texture.Pixels.Length);
        Assert.Equal(6, painter.Pixels);
    }

    [Fact]
    public void Filling_a_texture_before_its_first_read_replaces_the_picture_it_was_made_with()
    {
        var painter = new CountingPainter(Teal);
        var texture = Texture.Paint("teal", 2, 2, painter.Paint);
        // Taken before the fill, because the version has to rise even though the first picture was
        // never painted.
        var version = texture.Version;

        texture.Fill((_, _) => Color.White);

        Assert.Equal(Color.White.ToBytes(), texture.GetPixel(0, 0).ToBytes());
        Assert.Equal(0, painter.Pixels);
        Assert.True(texture.Version > version, "the renderer would keep the old upload");
    }

    [Fact]
    public void Readers_on_many_threads_at_once_see_the_picture_whole_and_paint_it_once()
    {
        // The delay stretches one painting to at least 16 ms when pixels are painted in turn,
        // giving the readers time to overlap.
        var painter = new CountingPainter(Teal, delay: TimeSpan.FromMilliseconds(1));
        var texture = Texture.Paint("slow teal", 4, 4, painter.Paint);

        var corners = new byte[8][];
        // Each reader copies the last four bytes, which are the final pixel's colour channels, so
        // a reader let in before that pixel was stored would return something else.
        Parallel.For(0, corners.Length, new ParallelOptions { MaxDegreeOfParallelism = corners.Length }, i => corners[i] = texture.Pixels[^4..].ToArray());

        Assert.Equal(16, painter.Pixels);
        var (r, g, b, a) = Teal.ToBytes();
        Assert.All(corners, corner => Assert.Equal(new[] { r, g, b, a }, corner));
    }

    [Fact]
    public void Painting_ahead_paints_a_texture_made_while_it_runs_before_anyone_reads_it_and_stops_when_disposed()
    {
        var ahead = new CountingPainter(Teal);
        using (UnpaintedTextures.PaintAhead())
        {
            // A second request while the first is active must do no harm: the 64 pixels are still
            // painted once. It is disposed first, at the end of the block.
            using var second = UnpaintedTextures.PaintAhead();
            var texture = Texture.Paint("ahead", 8, 8, ahead.Paint);
            Assert.True(SpinWait.SpinUntil(() => ahead.Pixels == 64, Patience), "nothing painted the texture ahead");
            // The counter reaches 64 just before the last colour is returned, so this read may
            // arrive while painting is finishing and must still see the whole picture.
            Assert.Equal(Teal.ToBytes(), texture.GetPixel(7, 7).ToBytes());
            Assert.Equal(64, ahead.Pixels);
        }

        var after = new CountingPainter(Teal);
        var later = Texture.Paint("after", 2, 2, after.Paint);
        // Leaves time for a worker that had outlived its disposal to pick up the new texture,
        // which would show in the count.
        Thread.Sleep(TimeSpan.FromMilliseconds(200));

        Assert.Equal(0, after.Pixels);
        Assert.Equal(Teal.ToBytes(), later.GetPixel(1, 1).ToBytes());
    }

    [Fact]
    public void A_painter_that_fails_ahead_fails_again_for_the_reader_who_draws_it()
    {
        var calls = 0;
        // Declared outside the block so that it can be read after painting ahead has stopped.
        Texture broken;
        using (UnpaintedTextures.PaintAhead())
        {
            broken = Texture.Paint("broken", 2, 2, (_, _) =>
            {
                // Counted before the throw, so the wait below ends once an attempt has been made.
                Interlocked.Increment(ref calls);
                throw new InvalidOperationException("no paint");
            });
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref calls) > 0, Patience), "nothing tried to paint ahead");
        }

        Assert.Throws<InvalidOperationException>(() => broken.GetPixel(0, 0));
    }

    private sealed class CountingPainter(Color color, TimeSpan delay = default)
    {
        private int pixels;

        public int Pixels => Volatile.Read(ref pixels);

        public Color Paint(int x, int y)
        {
            if (delay > TimeSpan.Zero)
            {
                Thread.Sleep(delay);
            }

            // Painters may run on several threads, so a plain increment could lose counts.
            Interlocked.Increment(ref pixels);
            return color;
        }
    }
}
