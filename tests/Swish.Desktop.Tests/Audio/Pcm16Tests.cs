/*
 * Checks the conversion of float samples to 16-bit PCM and the WAV bytes built around them. One
 * test covers single samples, the other reads a finished buffer back field by field at its
 * little-endian offsets.
 */
using System.Buffers.Binary;
using System.Text;
using Swish.Desktop.Audio;

namespace Swish.Desktop.Tests.Audio;

public sealed class Pcm16Tests
{
    /// <summary>
    /// Full scale is 32767 both ways, so -1 gives -32767 and only clipping reaches -32768. Half
    /// scale is 16383.5, which must round to 16384 rather than be cut to 16383.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(2.5f, 32767)]
    [InlineData(-7f, -32768)]
    [InlineData(0.5f, 16384)]
    public void Samples_scale_to_16_bits_and_clip_instead_of_wrapping(float sample, short pcm) =>
        Assert.Equal(pcm, Pcm16.Sample(sample));

    [Fact]
    public void A_clip_becomes_a_mono_16_bit_wav_at_its_own_rate()
    {
        float[] samples = [0f, 1f, -1f];
        var wav = new byte[Pcm16.WavSize(samples.Length)];
        Pcm16.WriteWav(samples, 22050, wav);
        // 44 header bytes plus three samples of 2 bytes each.
        Assert.Equal(50, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first 8 bytes: 50 - 8 = 42.
        Assert.Equal(42, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22))); // channels
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28))); // bytes a second
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Sample 0 sits at byte 44, so the second starts at 46.
        Assert.Equal(32767, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
        Assert.Equal(-32767, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
    }
}
