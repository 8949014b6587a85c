using DavoZadevor.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace DavoZadevor.Engine.Raylib;

/// <summary>Reads the window's back buffer, bars included, once a frame's drawing is flushed and before it is shown.</summary>
internal static unsafe class FrameCapture
{
    public static PixelBuffer Read()
    {
        var image = LoadImageFromScreen();
        try
        {
            var pixels = new PixelBuffer(image.Width, image.Height);
            new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).CopyTo(pixels.Bytes);
            return pixels;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>Writes a PNG to exactly <paramref name="path"/>, whatever its extension, making its folder if needed.</summary>
    public static void SavePng(string path)
    {
        var image = LoadImageFromScreen();
        try
        {
            var size = 0;
            byte* png;
            fixed (byte* extension = ".png\0"u8) png = (byte*)ExportImageToMemory(image, (sbyte*)extension, &size);
            if (png == null || size <= 0) throw new IOException($"The frame could not be encoded as PNG for {path}.");
            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (folder is not null) Directory.CreateDirectory(folder);
                File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                MemFree(png);
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
