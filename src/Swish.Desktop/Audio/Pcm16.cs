/*
 * Turns float samples into 16-bit values, either straight into a caller's span or behind a 44-byte
 * mono WAV header. Both ways go through Sample, so they round and clamp alike, and the caller
 * provides a large enough buffer.
 */
using System.Buffers.Binary;

namespace Swish.Desktop.Audio;

/// <summary>Engine clips (mono floats -1..1) as 16-bit PCM, bare or as an in-memory WAV file for raylib's streams.</summary>
internal static class Pcm16
{
    public const int WavHeaderSize = 44;

    /// <summary>
    /// 1 becomes 32767 and -1 becomes -32767; a sample of 2 scales to 65534 and is clamped to 32767
    /// instead of wrapping round in the cast.
    /// </summary>
    public static short Sample(float v) => (short)Math.Clamp((int)MathF.Round(v * 32767f), -32768, 32767);

    public static void Convert(ReadOnlySpan<float> samples, Span<short> pcm)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = Sample(samples[i]);
        }
    }

    public static int WavSize(int sampleCount) => WavHeaderSize + sampleCount * 2;

    /// <summary>A mono 16-bit WAV of the samples into wav (at least <see cref="WavSize"/> bytes).</summary>
    public static void WriteWav(ReadOnlySpan<float> samples, int sampleRate, Span<byte> wav)
    {
        var dataBytes = samples.Length * 2;
        "RIFF"u8.CopyTo(wav);
        // The RIFF size leaves out its own first 8 bytes: 100 samples give 200 data bytes, so 236
        // here in a file of 244.
        BinaryPrimitives.WriteInt32LittleEndian(wav[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(wav[8..]);
        "fmt "u8.CopyTo(wav[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(wav[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(wav[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(wav[24..], sampleRate);
        // Bytes per second: one mono frame is 2 bytes, so 44,100 Hz gives 88,200.
        BinaryPrimitives.WriteInt32LittleEndian(wav[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav[34..], 16);
        "data"u8.CopyTo(wav[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(wav[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(wav[(WavHeaderSize + i * 2)..], Sample(samples[i]));
        }
    }
}
