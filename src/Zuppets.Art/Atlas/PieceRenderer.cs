using SkiaSharp;

namespace Zuppets.Art.Atlas;

/// <summary>Paints a piece into premultiplied RGBA8888 pixels and moves pixels to and from PNG.</summary>
public static class PieceRenderer
{
    private static SKImageInfo Info(int w, int h) => new(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static ArtImage Render(ArtPiece piece)
    {
        var image = new ArtImage(piece.Width, piece.Height, new byte[piece.Width * piece.Height * 4]);
        RenderInto(piece, image, 0, 0);
        return image;
    }

    /// <summary>
    /// Paints a piece straight into its place on an atlas page (no picture of its own in between). Pieces on one
    /// page never overlap and painting is clipped to the piece, so pieces may be painted on one page in parallel.
    /// </summary>
    public static void RenderInto(ArtPiece piece, ArtImage page, int x, int y)
    {
        int stride = page.Width * 4;
        unsafe
        {
            fixed (byte* ptr = page.Pixels)
            {
                using var bitmap = new SKBitmap();
                bitmap.InstallPixels(Info(piece.Width, piece.Height), (nint)(ptr + (long)y * stride + x * 4L), stride);
                using var canvas = new SKCanvas(bitmap);
                piece.Paint(canvas);
            }
        }
    }

    /// <summary>The picture as PNG file bytes.</summary>
    public static byte[] EncodePng(ArtImage image)
    {
        using var bitmap = new SKBitmap();
        unsafe
        {
            fixed (byte* ptr = image.Pixels)
            {
                bitmap.InstallPixels(Info(image.Width, image.Height), (nint)ptr, image.Width * 4);
                using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("could not encode a picture");
                return data.ToArray();
            }
        }
    }

    /// <summary>
    /// Decodes PNG bytes into premultiplied RGBA8888, or null when they are damaged or cut short. The pixels go into a
    /// buffer from <paramref name="buffer"/> (given the bytes needed, it may give a longer one) or a new array.
    /// </summary>
    public static ArtImage? DecodePng(ReadOnlySpan<byte> png, Func<int, byte[]>? buffer = null)
    {
        using var data = SKData.CreateCopy(png);
        return DecodePng(data, buffer);
    }

    /// <summary>Decodes PNG data already outside the managed heap (a file read by the painter's library), as above.</summary>
    public static ArtImage? DecodePng(SKData data, Func<int, byte[]>? buffer = null)
    {
        using var codec = SKCodec.Create(data);
        if (codec == null) return null;
        var info = Info(codec.Info.Width, codec.Info.Height);
        var pixels = buffer?.Invoke(info.BytesSize) ?? new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* ptr = pixels)
            {
                var result = codec.GetPixels(info, (nint)ptr);
                // A file cut short decodes in part: that is a damaged file, not a picture.
                if (result != SKCodecResult.Success) return null;
            }
        }
        return new ArtImage(info.Width, info.Height, pixels);
    }
}
