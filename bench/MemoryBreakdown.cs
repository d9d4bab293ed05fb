using System.Globalization;
using TidyRooms.Backend;

namespace TidyRooms.Bench;

/// <summary>
/// Where the resident memory is, from the process's own mappings: the software renderer's code
/// (libLLVM), other mapped files (the runtime, the libraries), and anonymous memory (the C heap where
/// the renderer keeps textures, the managed heap, stacks), with the C allocator's and the textures' share.
/// </summary>
public static class MemoryBreakdown
{
    public static string Describe(TextureMemory textures)
    {
        long llvm = 0, files = 0, anonymous = 0;
        try
        {
            string? name = null;
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                {
                    var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    name = fields.Length > 5 ? fields[5].Trim() : "";
                }
                else if (line.StartsWith("Rss:", StringComparison.Ordinal) && name is not null)
                {
                    long kb = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                    if (name.Contains("libLLVM", StringComparison.Ordinal)) llvm += kb;
                    else if (name.StartsWith('/')) files += kb;
                    else anonymous += kb;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return "memory breakdown unavailable";
        }
        var heap = NativeMemory.Usage() is { } u
            ? $"C heap {Mb(u.InUse)} MB in use, {Mb(u.FreeKept)} MB free kept, {Mb(u.Mapped)} MB mapped blocks; "
            : "";
        return $"libLLVM {llvm / 1024} MB, other files {files / 1024} MB, anonymous {anonymous / 1024} MB ({heap}" +
               $"{textures.Textures} textures {Mb(textures.TextureBytes)} MB, {textures.Mipmapped} with mipmaps; {textures.DecodedWaiting} pictures read ahead {Mb(textures.DecodedBytes)} MB; " +
               $"managed committed {Mb(GC.GetGCMemoryInfo().TotalCommittedBytes)} MB)";
    }

    private static long Mb(long bytes) => bytes / (1024 * 1024);
}
