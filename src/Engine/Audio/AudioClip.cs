/*
 * Loads a WAV clip by key, working out its playing time from the chunk headers alone, and keeps it
 * so that later loads skip the disk.
 */
namespace Huegate.Engine.Audio;

/// <summary>A WAV file. Only its length is read here, so timing is right with or without a sound device.</summary>
public sealed record AudioClip(string Name, string Path, float Length)
{
    [ProcessWide] private static readonly Dictionary<string, AudioClip> s_loaded = [];

    public static AudioClip Load(string key)
    {
        if (s_loaded.TryGetValue(key, out var clip)) return clip;
        var path = AssetLibrary.PathOf(key, ".wav");
        // Stored only once the length is read, so a file that fails is tried again at the next
        // load.
        return s_loaded[key] = new AudioClip(key, path, ReadLength(path));
    }

    private static float ReadLength(string path)
    {
        const int RiffHeaderSize = 12, ChunkHeaderSize = 8, ByteRateOffset = 8;
        using var reader = new BinaryReader(File.OpenRead(path));
        var (stream, bytesPerSecond) = (reader.BaseStream, 0u);
        for (long chunk = RiffHeaderSize; chunk + ChunkHeaderSize + ByteRateOffset + sizeof(uint) <= stream.Length;)
        {
            stream.Position = chunk;
            var (id, size) = (reader.ReadBytes(4), reader.ReadUInt32());
            // 176400 data bytes at 88200 a second give 2 seconds; without a rate yet, the chunk is
            // passed over.
            if (id.AsSpan().SequenceEqual("data"u8) && bytesPerSecond > 0) return size / (float)bytesPerSecond;
            stream.Position += ByteRateOffset;
            if (id.AsSpan().SequenceEqual("fmt "u8)) bytesPerSecond = reader.ReadUInt32();
            // Chunks are padded to even sizes: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            chunk += ChunkHeaderSize + size + size % 2;
        }

        throw new AssetException($"'{path}' is not a WAV file.");
    }
}
