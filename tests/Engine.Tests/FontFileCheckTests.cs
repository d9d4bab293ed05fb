/*
 * Runs FontFileCheck.Problem on the game's own font, on damaged copies of it and on bytes that are
 * no font. Fonts supplies the cases, with null for acceptance or a fragment of the expected
 * complaint. FindContentFile locates the real font, and the sound tests use it too.
 */
using System.Text;

namespace TidyRooms.Engine.Tests;

public class FontFileCheckTests
{
    /// <summary>
    /// Shared by the cases, so it must not be modified; Changed works on a clone.
    /// </summary>
    private static readonly byte[] GameFont = File.ReadAllBytes(FindContentFile("fonts/Fredoka-SemiBold.ttf"));

    /// <summary>A file of the game's content, in the source tree above the test folder.</summary>
    internal static string FindContentFile(string relative)
    {
        // Climbs from the test binaries towards the root of the drive and stops at the first
        // folder that contains the file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "content", "assets", relative);
            if (File.Exists(file)) return file;
        }
        throw new FileNotFoundException($"content/assets/{relative} was not found above the test folder");
    }

    private static byte[] Changed(Action<byte[]> change)
    {
        var copy = (byte[])GameFont.Clone();
        change(copy);
        return copy;
    }

    /// <summary>
    /// A font header takes 12 bytes and a table record 16, so a cut at 40 bytes ends inside the
    /// second record. The last two cases keep the length and change one byte, which leaves the
    /// checksum to find it.
    /// </summary>
    public static TheoryData<string, byte[], string?> Fonts() => new()
    {
        { "the game's font", GameFont, null },
        { "an empty file", [], "shorter than a font header" },
        { "garbage", Encoding.ASCII.GetBytes("this is no font, only some text"), "not a TrueType or OpenType font" },
        { "the font cut in half", GameFont[..(GameFont.Length / 2)], "runs past the end of the file" },
        { "the font cut inside its table directory", GameFont[..40], "table directory is cut short" },
        { "one byte changed near the end", Changed(f => f[^100] ^= 0xFF), "checksum" },
        { "one byte changed in the middle", Changed(f => f[f.Length / 2] ^= 0x01), "checksum" },
    };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Only_whole_fonts_reach_the_rasteriser(string file, byte[] bytes, string? problem)
    {
        var found = FontFileCheck.Problem(bytes);
        if (problem is null) Assert.True(found is null, $"{file}: {found}");
        else Assert.True(found?.Contains(problem) == true, $"{file}: expected \"{problem}\", got \"{found}\"");
    }
}
