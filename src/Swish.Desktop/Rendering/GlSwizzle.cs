using System.Runtime.InteropServices;
using Raylib_cs;

namespace Swish.Desktop.Rendering;

/// <summary>
/// Makes a one-channel texture sample as white with that channel as its alpha (coverage masks such as glyph atlases),
/// so it needs one byte a pixel instead of raylib's two for grey-and-alpha. rlgl has no call for a texture's swizzle,
/// so this one calls the system GL library itself (GL 3.3, as raylib asks) and reads the setting back: where the
/// library or the call is missing, or the setting did not take, it says so and the caller keeps two bytes.
/// </summary>
internal static unsafe class GlSwizzle
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleR = 0x8E42;
    private const int SwizzleA = 0x8E45;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly string[] Libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0"];

    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri;
    private static readonly delegate* unmanaged<int, int, int*, void> GetTexParameteriv;

    static GlSwizzle()
    {
        foreach (var name in Libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library)
                && NativeLibrary.TryGetExport(library, "glTexParameteri", out var set)
                && NativeLibrary.TryGetExport(library, "glGetTexParameteriv", out var get))
            {
                TexParameteri = (delegate* unmanaged<int, int, int, void>)set;
                GetTexParameteriv = (delegate* unmanaged<int, int, int*, void>)get;
                return;
            }
        }
    }

    /// <summary>Sets the texture (uploaded as one channel) to sample as (1, 1, 1, red); returns whether it took.</summary>
    public static bool AlphaFromRed(uint texture)
    {
        if (TexParameteri == null || GetTexParameteriv == null)
        {
            return false;
        }

        Rlgl.EnableTexture(texture);
        for (var channel = SwizzleR; channel < SwizzleA; channel++)
        {
            TexParameteri(Texture2D, channel, One);
        }

        TexParameteri(Texture2D, SwizzleA, Red);
        int red = 0, alpha = 0;
        GetTexParameteriv(Texture2D, SwizzleR, &red);
        GetTexParameteriv(Texture2D, SwizzleA, &alpha);
        Rlgl.DisableTexture();
        return red == One && alpha == Red;
    }
}
