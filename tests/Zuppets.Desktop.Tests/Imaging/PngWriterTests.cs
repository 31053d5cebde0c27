/*
 * Writes a small picture with PngWriter, reads it back with PngReader, and checks that a buffer
 * too short for its stated size is refused.
 */
using Zuppets.Desktop.Imaging;

namespace Zuppets.Desktop.Tests.Imaging;

public class PngWriterTests
{
    [Fact]
    public void WrittenPictureReadsBackPixelForPixel()
    {
        const int w = 7, h = 3;
        var rgba = new byte[w * h * 4];
        // Colours follow the pixel's index, so swapped channels or shifted rows show up; zero
        // alpha must not darken them.
        for (int i = 0; i < w * h; i++)
            (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = ((byte)i, (byte)(i * 3), (byte)(255 - i), 0);
        // The folder does not exist yet, so the writer has to create it.
        string path = Path.Combine(Path.GetTempPath(), $"zuppets-png-{Guid.NewGuid():N}", "pic.png");
        try
        {
            PngWriter.Write(path, rgba, w, h);
            PngReader png = PngReader.Load(path);
            Assert.Equal((w, h), (png.Width, png.Height));
            Assert.Equal(((byte)0, (byte)0, (byte)255), png.Pixel(0, 0));
            // Pixel (6, 2) has index 2 × 7 + 6 = 20, giving 20, 60 and 255 − 20 = 235.
            Assert.Equal(((byte)20, (byte)60, (byte)235), png.Pixel(6, 2));
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void TooLittlePixelDataIsRefused() =>
        Assert.Throws<ArgumentException>(() => PngWriter.Encode(new MemoryStream(), new byte[10], 2, 2));
}
