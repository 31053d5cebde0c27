/*
 * Checks the bytes IcoWriter lays down (a six-byte header, a 16-byte entry per image, then the
 * image data back to back) and its refusal of sizes over 256.
 */
using Zuppets.Desktop.Imaging;

namespace Zuppets.Desktop.Tests.Imaging;

public sealed class IcoWriterTests
{
    [Fact]
    public void DirectoryNamesEachImageWithItsSizeAndPlace()
    {
        byte[] small = [1, 2, 3], large = [4, 5, 6, 7, 8];
        using var stream = new MemoryStream();
        IcoWriter.Write(stream, [(16, small), (256, large)]);
        byte[] ico = stream.ToArray();

        Assert.Equal([0, 0, 1, 0, 2, 0], ico[..6]);
        // Entry 1: 16 px at offset 6 + 2×16; entry 2: 256 px written as 0, right after the first image.
        Assert.Equal((16, 3, 38), (ico[6], BitConverter.ToInt32(ico, 14), BitConverter.ToInt32(ico, 18)));
        // The second entry starts at 6 + 16 = 22, with its length 8 bytes in and its offset 12
        // bytes in; the offset is 38 + 3 = 41.
        Assert.Equal((0, 5, 41), (ico[22], BitConverter.ToInt32(ico, 30), BitConverter.ToInt32(ico, 34)));
        Assert.Equal([.. small, .. large], ico[38..]);
    }

    [Fact]
    public void ImagesOverTwoHundredFiftySixPixelsAreRefused()
        => Assert.Throws<ArgumentOutOfRangeException>(() => IcoWriter.Write(new MemoryStream(), [(512, [1])]));
}
