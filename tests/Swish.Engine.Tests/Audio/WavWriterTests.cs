/*
 * Reads back the bytes WavWriter produces, field by field at their fixed offsets, and checks the
 * error raised when a file cannot be created. The numbers are little-endian, as the RIFF format
 * requires.
 */
using System.Buffers.Binary;
using System.Text;
using Swish.Engine.Audio;
using Swish.Engine.Audio.Synthesis;

namespace Swish.Engine.Tests.Audio;

public class WavWriterTests
{
    [Fact]
    public void Writes_a_16_bit_mono_pcm_file_with_clamped_samples()
    {
        var clip = new AudioClip("test", 22050, [0f, 0.5f, -1f, 2f, -3f]);

        var bytes = WavWriter.ToBytes(clip);

        // A 44-byte header, then five samples of two bytes.
        Assert.Equal(44 + 10, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the first 8 bytes, the tag and the size field itself.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20))); // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22))); // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 22050 samples of two bytes.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Full scale is 32767 both ways, so -1 gives -32767; 0.5 × 32767 = 16383.5 rounds to
        // 16384, and 2 and -3 are clamped.
        short[] expected = [0, 16384, -32767, 32767, -32767];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)));
        }
    }

    [Fact]
    public void Names_the_clip_and_the_path_when_the_file_cannot_be_written()
    {
        var clip = new AudioClip("whistle", 44100, [0f]);
        var path = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "missing", "whistle.wav");

        // Throws matches the exact type, so a DirectoryNotFoundException from the missing folder
        // would not pass: the writer has to raise a plain IOException.
        var error = Assert.Throws<IOException>(() => WavWriter.Write(path, clip));

        Assert.Contains("whistle", error.Message);
        Assert.Contains(path, error.Message);
    }
}
