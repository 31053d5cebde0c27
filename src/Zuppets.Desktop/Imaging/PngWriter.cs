/*
 * Turns a raw pixel buffer into a PNG file. Write prepares the folder and a temporary file, Encode
 * emits the signature and then the header, pixel and end chunks in the order PNG demands, and
 * WriteChunk frames each of them. Nothing is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zuppets.Desktop.Imaging;

/// <summary>Encodes an opaque RGB picture as a PNG file.</summary>
internal static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Writes rgba (4 bytes a pixel, top row first) as an 8-bit RGB PNG; alpha is dropped.</summary>
    public static void Write(string path, ReadOnlySpan<byte> rgba, int width, int height)
    {
        // Made absolute first, so a bare file name gives the working folder instead of an empty
        // string.
        string folder = Path.GetDirectoryName(Path.GetFullPath(path));
        Directory.CreateDirectory(folder!);
        // Write beside and rename, so a reader never sees half a file.
        string temp = path + ".tmp";
        using (var file = File.Create(temp))
            Encode(file, rgba, width, height);
        File.Move(temp, path, overwrite: true);
    }

    public static void Encode(Stream output, ReadOnlySpan<byte> rgba, int width, int height)
    {
        // Checked before the first byte goes out; a longer buffer passes and its tail is ignored.
        if (rgba.Length < width * height * 4)
            throw new ArgumentException("pixel data smaller than the picture", nameof(rgba));
        output.Write(Signature);

        // Bytes 10 to 12 stay zero: deflate, the standard filter set, no interlacing.
        byte[] header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 2; // colour type RGB
        WriteChunk(output, "IHDR", header);

        // Gathered in memory because a chunk's length precedes its data.
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // A filter byte, then three per pixel: width 2 gives 7 bytes, with pixel 1 at 4 to 6.
            byte[] row = new byte[1 + width * 3];
            for (int y = 0; y < height; y++)
            {
                ReadOnlySpan<byte> src = rgba.Slice(y * width * 4, width * 4);
                row[0] = 0; // no filter
                for (int x = 0; x < width; x++)
                {
                    row[1 + x * 3] = src[x * 4];
                    row[2 + x * 3] = src[x * 4 + 1];
                    row[3 + x * 3] = src[x * 4 + 2];
                }
                zlib.Write(row);
            }
        }
        WriteChunk(output, "IDAT", packed.ToArray());
        WriteChunk(output, "IEND", []);
    }

    /// <summary>
    /// The length counts only the data, while the checksum covers type and data.
    /// </summary>
    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(typeBytes, data));
        output.Write(word);
    }
}
