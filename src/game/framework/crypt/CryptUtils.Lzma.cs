using SharpCompress.Compressors.LZMA;

namespace TOVAM;

// Files in the LZMA "alone" layout: five bytes of properties, the unpacked size in eight, then the stream.
// A failure throws, and leaves the output file as it was.
public static partial class CryptUtils
{
    private const int PropertyBytes = 5;
    private const int DictionaryBytes = 1 << 22;

    /// <summary>How the properties begin with the usual settings and a dictionary of 4 MiB.</summary>
    private static ReadOnlySpan<byte> LzmaSignature => [0x5D, 0x00, 0x00, 0x40];

    public static bool IsLZMACompressFile(string path)
    {
        using var file = new BinaryReader(File.OpenRead(path));
        return LzmaSignature.SequenceEqual(file.ReadBytes(LzmaSignature.Length));
    }

    public static void CompressFileLZMA(string inFile, string outFile) => AtomicFile.WriteOrThrow(outFile, output =>
    {
        using var input = File.OpenRead(inFile);
        using var encoder = LzmaStream.Create(new LzmaEncoderProperties(false, DictionaryBytes), false, output);
        var header = new BinaryWriter(output);
        header.Write(encoder.Properties);
        header.Write(input.Length);
        input.CopyTo(encoder);
    });

    /// <param name="mostBytes">A file that would unpack to more throws, and is not written, however it is packed.</param>
    public static void DecompressFileLZMA(string inFile, string outFile, long mostBytes = long.MaxValue) =>
        AtomicFile.WriteOrThrow(outFile, output =>
        {
            using var input = new UnbrokenFile(inFile);
            var header = new BinaryReader(input);

            // A size of -1 says that the stream marks its own end.
            var (properties, size) = (header.ReadBytes(PropertyBytes), header.ReadInt64());
            if (size == 0)
                return;
            if (size > mostBytes)
                throw new InvalidDataException($"{inFile} would unpack to {size} bytes, more than the {mostBytes} it may.");
            using var decoder = LzmaStream.Create(properties, input, -1, size);
            var buffer = new byte[1 << 16];
            var unpacked = 0L;
            for (int read; (read = decoder.Read(buffer)) > 0;)
            {
                if ((unpacked += read) > mostBytes)
                    throw new InvalidDataException($"{inFile} unpacks to more than the {mostBytes} bytes it may.");
                output.Write(buffer, 0, read);
            }
        });

    /// <param name="onFinished">Gets the tag, on the main thread.</param>
    /// <param name="onFailed">Gets what went wrong, in its place.</param>
    public static void CompressFileLZMAAsyn(
        string inFile, string outFile, string tag, ED_1Param<string> onFinished, ED_1Param<string> onFailed) =>
        StartLzmaWorker(() => CompressFileLZMA(inFile, outFile), tag, onFinished, onFailed);

    /// <inheritdoc cref="CompressFileLZMAAsyn"/>
    public static void DecompressFileLZMAAsyn(
        string inFile, string outFile, string tag, ED_1Param<string> onFinished, ED_1Param<string> onFailed) =>
        StartLzmaWorker(() => DecompressFileLZMA(inFile, outFile), tag, onFinished, onFailed);

    private static void StartLzmaWorker(Action work, string tag, ED_1Param<string> onFinished, ED_1Param<string> onFailed)
    {
        WorkerReporter.Start("__LZMAThread__", WorkAndTag, onFinished, onFailed);

        string WorkAndTag()
        {
            work();
            return tag;
        }
    }

    /// <summary>Past the end of a file that was cut off, the decoder would go on making bytes up.</summary>
    private sealed class UnbrokenFile(string path) : FileStream(path, FileMode.Open, FileAccess.Read)
    {
        public override int ReadByte() =>
            Position < Length ? base.ReadByte() : throw new EndOfStreamException($"{Name} is cut off.");
    }
}
