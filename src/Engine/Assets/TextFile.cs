using System.Buffers;
using System.Text;

namespace Huegate.Engine.Assets;

/// <summary>Reads content files whole, as text.</summary>
public static class TextFile
{
    /// <summary>
    /// The same text as <see cref="File.ReadAllText(string)"/>, with nothing allocated but the string itself: the bytes
    /// go through a shared buffer and are decoded once at their known length, where a stream reader fills a buffer of
    /// its own, builds the text in pieces and then copies it. The start reads a few hundred files.
    /// </summary>
    public static string Read(string path)
    {
        using var file = File.OpenHandle(path);
        var length = RandomAccess.GetLength(file);
        // Some files, such as the system's, state no length; and one this long is no content file.
        if (length is 0 or > 1 << 28) return File.ReadAllText(path);

        var buffer = ArrayPool<byte>.Shared.Rent((int)length);
        try
        {
            var read = 0;
            while (read < length)
            {
                var count = RandomAccess.Read(file, buffer.AsSpan(read, (int)length - read), read);
                if (count == 0) break;
                read += count;
            }

            ReadOnlySpan<byte> bytes = buffer.AsSpan(0, read);
            if (bytes.StartsWith(Encoding.UTF8.Preamble)) return Encoding.UTF8.GetString(bytes[Encoding.UTF8.Preamble.Length..]);
            // Any other byte order mark is another encoding's, which the reader finds out as it would from the file.
            if (bytes is [0xFE, 0xFF, ..] or [0xFF, 0xFE, ..] or [0, 0, 0xFE, 0xFF, ..])
            {
                using var reader = new StreamReader(new MemoryStream(buffer, 0, read), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
                return reader.ReadToEnd();
            }

            return Encoding.UTF8.GetString(bytes);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
