/*
 * Decodes a PNG in one pass over its chunks: Load checks the signature, takes the size from IHDR,
 * joins the IDAT data, inflates it and strips the filter byte from each row. What remains is
 * packed RGB, which Pixel indexes. Another bit depth, colour type or row filter fails an assertion
 * instead of giving wrong colours.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zuppets.Desktop.Tests.Imaging;

/// <summary>Reads back the 8-bit RGB, unfiltered PNGs the game writes, for checking screenshots.</summary>
public sealed class PngReader
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    private byte[] rgb;

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        int i = (y * Width + x) * 3;
        return (rgb[i], rgb[i + 1], rgb[i + 2]);
    }

    public static PngReader Load(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, bytes[..8]);
        int pos = 8, width = 0, height = 0;
        // IDAT chunks are pieces of one zlib stream, so they must be joined in file order before
        // inflating.
        using var packed = new MemoryStream();
        while (pos < bytes.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(8, data[8]);
                Assert.Equal(2, data[9]);
            }
            else if (type == "IDAT")
                packed.Write(data);
            // Besides its data a chunk has 4 bytes each of length, type and checksum, hence 12;
            // the checksum is skipped unread.
            pos += 12 + length;
        }
        packed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionMode.Decompress))
            zlib.CopyTo(inflated);
        byte[] raw = inflated.ToArray();
        int stride = 1 + width * 3;
        Assert.Equal(stride * height, raw.Length);
        var rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
        {
            // Filter type 0 means the row is stored as it is, so it can be copied straight over.
            Assert.Equal(0, raw[y * stride]);
            Array.Copy(raw, y * stride + 1, rgb, y * width * 3, width * 3);
        }
        return new PngReader { Width = width, Height = height, rgb = rgb };
    }
}
