using SkiaSharp;

namespace Bixie.Engine;

public partial class Texture
{
    /// <summary>A file that claims to be larger is damaged, and must not get the memory it asks for.</summary>
    private const long MostPixelsInFile = 64 << 20;

    /// <summary>Light compression: a photo is saved while the child waits.</summary>
    private static readonly SKPngEncoderOptions Quickly = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 2);

    /// <summary>Counts the changes to the pixels, so that a file made from earlier ones is known to be stale.</summary>
    private int changes;

    private (int Changes, Task<byte[]> File)? encoding;

    /// <summary>The picture in a PNG or JPEG file's bytes; null when they are not a whole picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty)
            return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixelsInFile)
            return null;
        var texture = new Texture(codec.Info.Width, codec.Info.Height, hasAlpha: !codec.Info.IsOpaque);
        return codec.GetPixels(texture.Format, texture.Address) == SKCodecResult.Success ? texture : null;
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
