/*
 * Exercises reading assets out of a ZIP package: path normalisation, lookup, listing, the bounds
 * of entry streams and the refusal of damaged archives. Pack writes game.zip into a temporary
 * folder and opens it through StreamingAssetStream.Initialize; tests that spoil the package pack
 * it first, rewrite its bytes and initialise again. Since an entry's text is its own name, reading
 * it shows which entry was found.
 */
using System.IO.Compression;
using Garnwick.Publisher.StreamingAssets;

namespace Garnwick.Publisher.Tests;

public sealed class StreamingAssetTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string Package => Path.Combine(folder.Path, "game.zip");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Stored_entries_are_found_in_any_case_and_listed_in_order()
    {
        var assets = Pack(
            "assets/Conf/", "assets/Conf/sub/b.txt", "assets/Conf/a.txt", "assets/Conf/c.png", "assets/bin/x.txt", "lib/y.txt");

        // The path collapses to conf/A.TXT before the lookup, which ignores case.
        Assert.Equal("assets/Conf/a.txt", assets.ReadAllText("./conf//sub/../A.TXT"));
        Assert.Equal(["Conf/a.txt"], assets.GetFiles("Conf", "*.txt"));
        // The entries were packed in the opposite order, so the listing is sorted. The file in
        // assets/bin matches the pattern too but is left out, and opening it below fails as not
        // found.
        Assert.Equal(["Conf/a.txt", "Conf/sub/b.txt"], assets.GetFiles("/", "?.TXT", SearchOption.AllDirectories));
        Assert.Throws<DirectoryNotFoundException>(() => assets.GetFiles("Conf/a.txt"));
        Assert.Throws<FileNotFoundException>(() => assets.OpenRead("bin/x.txt"));
        Assert.Throws<IOException>(() => assets.FileExists("../lib/y.txt"));
    }

    /// <summary>
    /// A final "." or ".." leaves a slash behind, so "a/b/.." gives "/a/", while "a/../b" gives
    /// "/b". A backslash counts as part of a name.
    /// </summary>
    [Theory]
    [InlineData("Conf/a.txt", false, "/Conf/a.txt")]
    [InlineData("Conf/", false, "/Conf/")]
    [InlineData("Conf/.", false, "/Conf/")]
    [InlineData("a/b/..", false, "/a/")]
    [InlineData("a/../b", false, "/b")]
    [InlineData("./..a/.b/...", false, "/..a/.b/...")]
    [InlineData("\"Conf\"", true, "/Conf/")]
    [InlineData("a/..", true, "/")]
    [InlineData("Conf\\a.txt", false, "/Conf\\a.txt")]
    public void A_path_keeps_the_separator_written_after_its_last_name(string relative, bool forceTrailingSlash, string normalised) =>
        Assert.Equal(normalised, PathUtil.NormalizeRelativePath(relative, forceTrailingSlash));

    [Fact]
    public void A_compressed_entry_is_not_served_even_when_its_sizes_agree()
    {
        Pack("assets/a.txt");
        var bytes = File.ReadAllBytes(Package);
        // Offset 10 in a ZIP central directory header is the compression method, and 8 means
        // deflate. The data stays stored, so both sizes still match and only the method can rule
        // the entry out.
        bytes[bytes.AsSpan().IndexOf("PK\u0001\u0002"u8) + 10] = 8;
        File.WriteAllBytes(Package, bytes);
        Assert.False(StreamingAssetStream.Initialize(Package).FileExists("a.txt"));
    }

    [Fact]
    public void No_seek_reaches_the_bytes_around_an_entry()
    {
        using var stream = Pack("assets/a", "assets/b", "assets/c").OpenRead("b");
        Assert.Throws<IOException>(() => stream.Seek(-1, SeekOrigin.Begin));
        stream.Seek(-1, SeekOrigin.End);
        Assert.Equal(1, stream.Read(new byte[100]));
        // The entry is 8 bytes long and fully read, so this moves to 13, past its end, where a
        // read must give nothing rather than bytes of the next entry.
        stream.Seek(5, SeekOrigin.Current);
        Assert.Equal(0, stream.Read(new byte[100]));
    }

    [Fact]
    public void A_window_moves_the_stream_under_it_as_it_seeks_and_leaves_it_open_when_asked()
    {
        // Each byte equals its index, so a value read tells its position in the underlying stream.
        var under = new MemoryStream([.. Enumerable.Range(0, 20).Select(i => (byte)i)]);
        using (var window = new ReadOnlyStream(under, offset: 5, length: 10, leaveOpen: true))
        {
            Assert.Equal((3L, 8L), (window.Seek(3, SeekOrigin.Begin), under.Position));
            Assert.Equal((9L, 14L), (window.Seek(-1, SeekOrigin.End), under.Position));
            var bytes = new byte[100];
            // Window position 9 is underlying position 14; one byte remains although 100 are asked
            // for.
            Assert.Equal((1, (byte)14, 10L), (window.Read(bytes), bytes[0], window.Position));
        }

        Assert.True(under.CanRead);
        var closed = new ReadOnlyStream(under, leaveOpen: true);
        closed.Dispose();
        Assert.Throws<ObjectDisposedException>(() => closed.Seek(0, SeekOrigin.Begin));
        Assert.Throws<ObjectDisposedException>(() => closed.Read(new byte[1]));
    }

    /// <summary>
    /// 66,000 exceeds 65,535, the most that the 16-bit count in the ZIP end record can hold.
    /// </summary>
    [Fact]
    public void More_entries_than_sixteen_bits_count_are_read() =>
        Assert.Equal("assets/65999", Pack([.. Enumerable.Range(0, 66000).Select(i => $"assets/{i}")]).ReadAllText("65999"));

    [Fact]
    public void A_package_cut_or_spoilt_anywhere_is_either_read_or_refused_as_such()
    {
        Assert.StartsWith("Paths duplicate! ", Assert.Throws<ZipArchiveException>(() => Pack("assets/a", "assets/A")).Message);
        Pack("assets/a", "assets/b");
        var whole = File.ReadAllBytes(Package);
        for (var at = 0; at < whole.Length; at++)
        {
            File.WriteAllBytes(Package, whole[..at]);
            Assert.Throws<ZipArchiveException>(() => StreamingAssetStream.Initialize(Package));
            // A changed byte may do no harm, as in an entry's text, so success is allowed here; a
            // cut package must be refused.
            File.WriteAllBytes(Package, [.. whole[..at], 0xFF, .. whole[(at + 1)..]]);
            Assert.True(Record.Exception(() => StreamingAssetStream.Initialize(Package)) is null or ZipArchiveException);
        }
    }

    /// <summary>Each file holds its own name.</summary>
    private StreamingAssetStream Pack(params string[] names)
    {
        // The archive must be disposed before Initialize, because its central directory is written
        // only then.
        using (var zip = new ZipArchive(File.Create(Package), ZipArchiveMode.Create))
        {
            foreach (var name in names)
            {
                using var text = new StreamWriter(zip.CreateEntry(name, CompressionLevel.NoCompression).Open());
                text.Write(name.EndsWith('/') ? "" : name);
            }
        }

        return StreamingAssetStream.Initialize(Package);
    }
}
