namespace TidyRooms.Engine.Tests;

/// <summary>
/// What test behaviours did, in order. Behaviours write here from their creation moment on,
/// before a test could hand them a list; <see cref="TestWorld"/> clears it for each test.
/// </summary>
internal static class Journal
{
    public static List<string> Lines { get; } = new();

    public static void Add(string line) => Lines.Add(line);

    public static void Clear() => Lines.Clear();

    /// <summary>The lines that start with the prefix, in order.</summary>
    public static string[] Of(string prefix) => Lines.Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
}
