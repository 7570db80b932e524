/*
 * Runs FontRaster.Make on real font bytes in unmanaged memory, for each pairing of face and ladder
 * size in parallel, then checks sizes, glyph counts and glyph bounds. A second test feeds it a
 * block of zeros and expects an exception. The font bytes and the rasters are both freed by hand,
 * in nested finally blocks.
 */
using System.Runtime.InteropServices;
using Swish.Desktop.UI;

namespace Swish.Desktop.Tests.UI;

public sealed unsafe class FontRasterTests
{
    [Fact]
    public void Both_faces_rasterise_at_every_size_from_memory_on_workers_at_once_with_every_glyph_in_its_atlas()
    {
        var faces = new[] { FontLibrary.RegularFile, FontLibrary.BoldFile }
            .Select(f => File.ReadAllBytes(Path.Combine(FontLibrary.Folder, f)))
            .ToArray();
        var codepoints = FontCodepoints.Build();
        var files = faces.Select(data =>
        {
            // Unmanaged memory does not move, so the workers can share the pointer without
            // pinning; it travels as nint because a pointer type cannot be a generic argument.
            var copy = (byte*)NativeMemory.Alloc((nuint)data.Length);
            data.CopyTo(new Span<byte>(copy, data.Length));
            return (nint)copy;
        }).ToArray();
        try
        {
            // Side by side, as the workers make them: raylib's rasteriser must share nothing between calls.
            var sizes = FontLadder.Sizes.Count;
            var rasters = new FontRaster[faces.Length * sizes];
            // The index counts through all sizes of the first face, then of the second: i / sizes
            // is the face and i % sizes the step. The size check below relies on this order.
            Parallel.For(0, rasters.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
                rasters[i] = FontRaster.Make($"face {i / sizes}", (byte*)files[i / sizes], faces[i / sizes].Length, FontLadder.Sizes[i % sizes], codepoints));
            try
            {
                Assert.Equal(FontLadder.Sizes.Concat(FontLadder.Sizes), rasters.Select(r => r.Size));
                Assert.All(rasters, r => Assert.Equal(codepoints.Length, r.GlyphCount));
                Assert.All(rasters, r => Assert.True(r.GlyphsInsideAtlas(), $"a glyph of the {r.Size} px atlas lies outside it"));
            }
            finally
            {
                foreach (var raster in rasters)
                {
                    raster?.Free();
                }
            }
        }
        finally
        {
            foreach (var file in files)
            {
                NativeMemory.Free((void*)file);
            }
        }
    }

    [Fact]
    public void A_damaged_file_is_an_error_that_names_the_font_not_a_crash()
    {
        // No table directory at all (raylib's rasteriser trusts the tables of a file it accepts, so nothing random).
        var junk = new byte[4096];
        fixed (byte* file = junk)
        {
            // C# does not let a lambda capture a fixed local, so the pointer is copied to an
            // ordinary one, used only inside the fixed block.
            var file2 = file;
            var error = Assert.Throws<InvalidOperationException>(() => FontRaster.Make("Broken.ttf", file2, junk.Length, 20, [65, 66]));
            Assert.Contains("Broken.ttf", error.Message, StringComparison.Ordinal);
        }
    }
}
