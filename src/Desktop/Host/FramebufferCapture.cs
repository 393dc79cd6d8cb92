using Silk.NET.OpenGL;
using SkiaSharp;

namespace Penalty.Desktop.Host;

/// <summary>Reads the frame just drawn (before the swap) back from the default framebuffer as a picture.</summary>
public static class FramebufferCapture
{
    const int BytesPerPixel = 4;

    internal static unsafe SKBitmap Read(GL gl, int width, int height)
    {
        var pixels = new byte[width * height * BytesPerPixel];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = pixels)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);

        // GL rows run bottom to top; pictures run top to bottom.
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var row = width * BytesPerPixel;
        var target = (byte*)bitmap.GetPixels();
        fixed (byte* p = pixels)
            for (var y = 0; y < height; y++)
                System.Buffer.MemoryCopy(p + (height - 1 - y) * row, target + y * bitmap.RowBytes, row, row);
        return bitmap;
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
