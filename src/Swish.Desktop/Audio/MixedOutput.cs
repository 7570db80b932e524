using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Swish.Engine.Audio;

namespace Swish.Desktop.Audio;

/// <summary>
/// The last stage before the sound device: raylib sums every playing sound into one buffer and hands it here, on its
/// audio thread, before the device clips it. The master limiter keeps that sum under full scale. It sits here and
/// not per voice because only this buffer holds what actually sounds at once (one-shots, aliases and the music
/// stream together).
/// </summary>
internal static unsafe class MixedOutput
{
    /// <summary>raylib mixes in float stereo.</summary>
    public const int Channels = 2;

    private static MasterLimiter? _limiter;

    public static MasterLimiter? Limiter => _limiter;

    public static void Attach(MasterLimiter limiter)
    {
        if (limiter == null || _limiter != null)
        {
            return;
        }

        _limiter = limiter;
        Raylib.AttachAudioMixedProcessor(&Process);
    }

    public static void Detach()
    {
        if (_limiter == null)
        {
            return;
        }

        Raylib.DetachAudioMixedProcessor(&Process);
        _limiter = null;
    }

    /// <summary>What raylib calls with each mixed buffer of interleaved float frames.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static void Process(void* buffer, uint frames) => Limit(new Span<float>(buffer, (int)Math.Min(frames * Channels, int.MaxValue)));

    /// <summary>The work of <see cref="Process"/>, callable without the device.</summary>
    internal static void Limit(Span<float> samples) => _limiter?.Process(samples);
}
