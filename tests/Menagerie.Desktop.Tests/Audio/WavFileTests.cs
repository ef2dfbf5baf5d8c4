/*
 * Encodes one short clip and reads the bytes back at fixed offsets, header first and then samples,
 * through little-endian helpers that do not depend on `WavFile`'s own code.
 */
using System.Buffers.Binary;
using System.Text;
using Menagerie.Desktop.Audio;
using Menagerie.Platform.Audio;

namespace Menagerie.Desktop.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void A_clip_becomes_a_mono_16_bit_wav_whose_samples_read_back_as_they_were_with_out_of_range_ones_clamped()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 0.25f, 2f, -3f];
        var bytes = WavFile.Encode(new AudioClip("sea", samples, 22_050));

        Assert.Equal("RIFF", Text(bytes, 0));
        // The RIFF size leaves out the tag and the size field itself, 8 bytes together.
        Assert.Equal(bytes.Length - 8, Int(bytes, 4));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal((16, 1, 1), (Int(bytes, 16), Short(bytes, 20), Short(bytes, 22)));
        // One channel of 16 bits takes 2 bytes a sample, so 22,050 samples a second make 44,100
        // bytes.
        Assert.Equal((22_050, 44_100, 2, 16), (Int(bytes, 24), Int(bytes, 28), Short(bytes, 32), Short(bytes, 34)));
        Assert.Equal("data", Text(bytes, 36));
        Assert.Equal(samples.Length * 2, Int(bytes, 40));
        Assert.Equal(WavFile.HeaderBytes + (samples.Length * 2), bytes.Length);

        // Dividing by 32767 undoes the 16-bit scaling. Rounding costs far less than the three
        // decimals compared, and 2 and -3 come back as 1 and -1.
        var read = Enumerable.Range(0, samples.Length).Select(i => Short(bytes, WavFile.HeaderBytes + (2 * i)) / 32767f).ToArray();
        float[] expected = [0f, 0.5f, -0.5f, 1f, -1f, 0.25f, 1f, -1f];
        Assert.All(read.Zip(expected), p => Assert.Equal(p.Second, p.First, 3));
    }

    private static string Text(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);

    private static int Int(byte[] bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));

    private static short Short(byte[] bytes, int at) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at));
}
