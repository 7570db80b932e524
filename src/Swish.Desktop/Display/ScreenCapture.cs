/*
 * Reads the whole framebuffer back, crops it to the viewport and exports it, creating the target
 * folder first. A failed export is thrown as an IOException, which the frame loop logs.
 */
using Raylib_cs;

namespace Swish.Desktop.Display;

/// <summary>Writes the game viewport of the frame being drawn to a PNG (call before the frame is presented).</summary>
internal static class ScreenCapture
{
    public static void SavePng(string path, in ViewportLayout layout)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // raylib batches its draws; without this flush the latest ones would be missing from the
        // picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Width != layout.WindowWidth || image.Height != layout.WindowHeight)
            {
                // A high-DPI framebuffer: scale the viewport to it.
                var sx = image.Width / (float)layout.WindowWidth;
                // An image 1920 high from a layout 960 high gives 2, so a viewport at Y 10 is
                // cropped from 20.
                var sy = image.Height / (float)layout.WindowHeight;
                Raylib.ImageCrop(ref image, new Rectangle(layout.X * sx, layout.Y * sy, layout.Width * sx, layout.Height * sy));
            }
            else
            {
                Raylib.ImageCrop(ref image, new Rectangle(layout.X, layout.Y, layout.Width, layout.Height));
            }

            if (!Raylib.ExportImage(image, path))
            {
                throw new IOException($"The screenshot could not be written to {path}; check that the folder is writable.");
            }
        }
        finally
        {
            // The pixels are unmanaged memory, so they are freed on failure too.
            Raylib.UnloadImage(image);
        }
    }
}
