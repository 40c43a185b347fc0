using SkiaSharp;

namespace Bixie.Engine;

public partial class Texture
{
    /// <summary>A file that claims to be larger is damaged, and must not get the memory it asks for.</summary>
    private const long MostPixelsInFile = 64 << 20;

    /// <summary>The same for the file itself: no picture that the game makes or shows comes near it.</summary>
    private const long MostBytesInFile = 256 << 20;

    /// <summary>Light compression: a photo is saved while the child waits.</summary>
    private static readonly SKPngEncoderOptions Quickly = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 2);

    /// <summary>Counts the changes to the pixels, so that a file made from earlier ones is known to be stale.</summary>
    private int changes;

    private (int Changes, Task<byte[]> File)? encoding;

    /// <summary>The picture in a PNG or JPEG file's bytes; null when they are not a whole picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file) => Decode(file, int.MaxValue);

    /// <summary>
    /// The same, shrunk in its own shape to that many pixels across if it is wider: for a picture that is only ever shown
    /// small. Its pixels at full size are let go at once.
    /// </summary>
    public static Texture? Decode(ReadOnlySpan<byte> file, int widest)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(widest);
        if (file.IsEmpty)
            return null;
        using var data = SKData.CreateCopy(file);
        return Decode(data, widest);
    }

    /// <summary>
    /// The picture in a PNG or JPEG file, or null when it is missing, cannot be read or is not a whole picture. The file goes
    /// straight into native memory: a photo read into an array would leave one on the large-object heap, which only a
    /// packing collection gives back. For <paramref name="widest"/>, see <see cref="Decode(ReadOnlySpan{byte}, int)"/>.
    /// </summary>
    public static Texture? Load(string path, int widest = int.MaxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(widest);
        return AtomicFile.Read(path, file =>
        {
            using var data = ReadNative(file);
            return data is null ? null : Decode(data, widest);
        });
    }

    private static unsafe SKData? ReadNative(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (stream.Length is 0 or > MostBytesInFile)
            return null;
        var data = SKData.Create(stream.Length);
        try
        {
            stream.ReadExactly(new Span<byte>((void*)data.Data, (int)stream.Length));
            return data;
        }
        catch
        {
            data.Dispose();
            throw;
        }
    }

    private static Texture? Decode(SKData data, int widest)
    {
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixelsInFile)
            return null;
        var (width, height, hasAlpha) = (codec.Info.Width, codec.Info.Height, !codec.Info.IsOpaque);
        if (width <= widest)
        {
            var whole = new Texture(width, height, hasAlpha);
            return codec.GetPixels(whole.Format, whole.Address) == SKCodecResult.Success ? whole : null;
        }

        var shrunk = new Texture(widest, Math.Max(1, (int)Math.Round((double)height * widest / width)), hasAlpha);
        using var full = new SKBitmap(Raster.Format(width, height).WithAlphaType(shrunk.Format.AlphaType));
        if (codec.GetPixels(full.Info, full.GetPixels()) != SKCodecResult.Success)
            return null;
        using var image = SKImage.FromBitmap(full);
        using var pixels = new SKPixmap(shrunk.Format, shrunk.Address);
        return image.ScalePixels(pixels, Raster.Shrunk) ? shrunk : null;
    }

    /// <summary>The pixels as they are now, in a PNG file's bytes.</summary>
    public byte[] EncodePng()
    {
        return encoding is { } started && started.Changes == changes ? started.File.GetAwaiter().GetResult() : EncodeNow();
    }

    /// <summary>
    /// Starts <see cref="EncodePng"/> on a worker, which takes a frame's time several times over, for a picture that is
    /// likely to be saved. A change to the pixels in the meantime makes the call to it encode them again.
    /// </summary>
    public void EncodePngSoon()
    {
        if (encoding?.Changes != changes)
            encoding = (changes, Task.Run(EncodeNow));
    }

    private byte[] EncodeNow()
    {
        using var pixmap = new SKPixmap(Format, Address);
        using var data = pixmap.Encode(Quickly) ?? throw new IOException("The picture could not be encoded.");
        GC.KeepAlive(Pixels);
        return data.ToArray();
    }
}
