/*
 * Checks that TextFile.Read returns exactly what File.ReadAllText returns, whatever the encoding,
 * byte order mark or damage. No expected text is written down: the platform's reader is the
 * measure. Each case writes its bytes from s_files to a temporary folder that lives as long as the
 * test instance.
 */
using System.Text;

namespace Huegate.Engine.Tests;

public sealed class TextFileTests : IDisposable
{
    // Multi-byte characters long enough that a reader's buffers end inside them.
    private static readonly string s_long = string.Concat(Enumerable.Repeat("aü€😀\r\n", 20_000));

    /// <summary>
    /// The keys are repeated in the theory's rows, and an entry without a row is not tested. The
    /// broken entry has a lead byte with no continuation, a stray continuation byte, and a
    /// three-byte character cut off after two. The long text repeats 12 bytes 20,000 times; as 12
    /// divides no power of two, a buffer of 4096 bytes ends inside the euro sign.
    /// </summary>
    private static readonly Dictionary<string, byte[]> s_files = new()
    {
        ["empty"] = [],
        ["plain"] = Encoding.ASCII.GetBytes("<svg width=\"4\"/>\n"),
        ["utf-8 mark"] = [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("é<svg/>")],
        ["utf-8 mark alone"] = [0xEF, 0xBB, 0xBF],
        ["utf-8 mark twice"] = [0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, (byte)'x'],
        ["utf-16 little end"] = [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes("ü€😀")],
        ["utf-16 big end"] = [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes("ü€😀")],
        ["utf-32 little end"] = [.. Encoding.UTF32.GetPreamble(), .. Encoding.UTF32.GetBytes("ü€😀")],
        ["utf-32 big end"] = [.. new UTF32Encoding(true, true).GetPreamble(), .. new UTF32Encoding(true, true).GetBytes("ü€😀")],
        ["broken utf-8"] = [(byte)'a', 0xC3, 0x28, 0x80, (byte)'b', 0xE2, 0x82],
        ["long"] = Encoding.UTF8.GetBytes(s_long),
        ["long with a mark"] = [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(s_long)],
    };

    /// <summary>
    /// xUnit makes an instance for each case, so each has a folder of its own, which Dispose
    /// deletes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("empty")]
    [InlineData("plain")]
    [InlineData("utf-8 mark")]
    [InlineData("utf-8 mark alone")]
    [InlineData("utf-8 mark twice")]
    [InlineData("utf-16 little end")]
    [InlineData("utf-16 big end")]
    [InlineData("utf-32 little end")]
    [InlineData("utf-32 big end")]
    [InlineData("broken utf-8")]
    [InlineData("long")]
    [InlineData("long with a mark")]
    public void A_file_reads_as_the_whole_text_reader_reads_it(string name)
    {
        var path = Path.Combine(_folder, "file");
        SafeFile.WriteAllBytes(path, s_files[name]);

        Assert.Equal(File.ReadAllText(path), TextFile.Read(path));
    }

    [Fact]
    public void A_file_that_states_no_length_is_read_to_its_end()
    {
        const string Path = "/proc/self/cmdline";
        // Makes sure of the premise: a reader that trusted this length would return an empty text.
        Assert.Equal(0, new FileInfo(Path).Length);
        Assert.NotEqual("", TextFile.Read(Path));
        Assert.Equal(File.ReadAllText(Path), TextFile.Read(Path));
    }

    /// <summary>
    /// The folder exists and only the file is missing, as a missing folder would raise a different
    /// exception type.
    /// </summary>
    [Fact]
    public void A_missing_file_fails_as_the_reader_does() =>
        Assert.Throws<FileNotFoundException>(() => TextFile.Read(Path.Combine(_folder, "absent")));
}
