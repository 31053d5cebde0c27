/*
 * Copies the back buffer into an array of exactly its size and passes the raw bytes to the PNG
 * writer; a failed write surfaces as an exception for the caller.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zuppets.Desktop.Imaging;

namespace Zuppets.Desktop.Window;

/// <summary>Reads the finished back buffer and saves it as a PNG.</summary>
internal static class ScreenCapture
{
    public static void Save(GraphicsDevice device, string path)
    {
        int width = device.PresentationParameters.BackBufferWidth;
        int height = device.PresentationParameters.BackBufferHeight;
        var pixels = new Color[width * height];
        device.GetBackBufferData(pixels);
        // The span views the same memory as bytes, four per pixel, without another copy.
        PngWriter.Write(path, System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()), width, height);
    }
}
