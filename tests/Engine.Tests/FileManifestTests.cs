/*
 * Checks that a FileManifest notices damaged files, survives a trip through JSON, refuses
 * malformed JSON and reports differences. Listed writes two small files into a temporary folder
 * and computes their manifest, and Locate turns a manifest path into a place on disk. Tests then
 * alter sounds/b.wav and question the same manifest again. xUnit creates a new instance per test,
 * so the folder is not shared, and Dispose removes it.
 */
namespace TidyRooms.Engine.Tests;

public class FileManifestTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tidyrooms-manifest-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Locate(string path) => Path.Combine(folder, path);

    /// <summary>
    /// The contents are fixed because the expected messages depend on them: "RIFF....WAVE" is 12
    /// bytes on disk.
    /// </summary>
    private FileManifest Listed()
    {
        Directory.CreateDirectory(Locate("sounds"));
        File.WriteAllBytes(Locate("a.png"), [1, 2, 3, 4, 5, 6, 7, 8]);
        File.WriteAllText(Locate("sounds/b.wav"), "RIFF....WAVE");
        return FileManifest.Compute(new[] { "a.png", "sounds/b.wav" }.Select(p => (p, Locate(p))));
    }

    /// <summary>
    /// The last case keeps the length at 12 bytes, so the size check passes it and only the hash
    /// can reveal it.
    /// </summary>
    public static TheoryData<Action<string>, string> Damages => new()
    {
        { f => File.Delete(f), "\"sounds/b.wav\" is missing" },
        { f => File.WriteAllBytes(f, []), "\"sounds/b.wav\" has 0 bytes instead of 12" },
        { f => File.WriteAllText(f, "RIFF"), "\"sounds/b.wav\" has 4 bytes instead of 12" },
        { f => File.WriteAllText(f, "RIFF....WAVX"), "\"sounds/b.wav\" has been altered" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_named_with_what_is_wrong(Action<string> spoil, string expected)
    {
        var manifest = Listed();
        // The hash check runs only when the size check finds nothing. Asserting null first shows
        // that the later complaint comes from the damage.
        Assert.Null(manifest.FirstSizeMismatch(Locate) ?? manifest.FirstHashMismatch(Locate));

        spoil(Locate("sounds/b.wav"));

        Assert.Equal(expected, manifest.FirstSizeMismatch(Locate) ?? manifest.FirstHashMismatch(Locate));
    }

    [Fact]
    public void A_manifest_reads_back_as_written_one_line_per_file()
    {
        var manifest = Listed();
        var json = manifest.ToJson();

        Assert.Equal(manifest.Files, FileManifest.Parse(json).Files);
        // Fixes the text layout as well as the content: an entry starts on its own line with four
        // spaces.
        Assert.Contains("\n    {\"path\":\"sounds/b.wav\",\"size\":12,\"sha256\":\"", json);
        Assert.Empty(manifest.Differences(FileManifest.Parse(json)));
    }

    /// <summary>
    /// The cases are empty text, a root that is not an object, files that is not a list, an entry
    /// without a hash, and an empty path beside a hash of the right length. Assert.Throws wants
    /// this exact exception type, so a JSON parser's own exception would fail.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"files\": 3}")]
    [InlineData("{\"files\": [{\"path\": \"a.png\", \"size\": 8}]}")]
    [InlineData("{\"files\": [{\"path\": \"\", \"size\": 8, \"sha256\": \"0000000000000000000000000000000000000000000000000000000000000000\"}]}")]
    public void A_manifest_that_is_not_one_is_refused_as_invalid_data(string json) =>
        Assert.Throws<InvalidDataException>(() => FileManifest.Parse(json));

    [Fact]
    public void The_disk_stamp_follows_a_rewrite_even_of_the_same_size()
    {
        var manifest = Listed();
        var before = manifest.DiskStamp(Locate);
        Assert.Equal(before, manifest.DiskStamp(Locate));

        File.WriteAllText(Locate("sounds/b.wav"), "RIFF....WAVX");
        // The size is unchanged and two quick writes may share a timestamp, so the time is moved a
        // minute ahead to make the rewrite visible.
        File.SetLastWriteTimeUtc(Locate("sounds/b.wav"), DateTime.UtcNow.AddMinutes(1));

        Assert.NotEqual(before, manifest.DiskStamp(Locate));
    }

    [Fact]
    public void Differences_name_added_removed_and_changed_files()
    {
        // Against this list, a is unchanged, b has a new size and hash, c is gone and d is new.
        // The result names the last three without saying which kind of change it was.
        var old = new FileManifest([new("a", 1, "x"), new("b", 1, "y"), new("c", 1, "z")]);
        var now = new FileManifest([new("a", 1, "x"), new("b", 2, "y2"), new("d", 1, "w")]);

        Assert.Equal(["b", "c", "d"], old.Differences(now));
    }
}
