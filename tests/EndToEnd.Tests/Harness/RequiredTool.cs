namespace TidyRooms.EndToEnd.Tests.Harness;

/// <summary>Finds a program these tests need on PATH; a missing one fails the test with what to install.</summary>
public static class RequiredTool
{
    public static string Find(string program, string debianPackage)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        throw new InvalidOperationException(
            $"The end-to-end tests need {program}, which is not installed. Install the Debian package {debianPackage} (.ci/run does).");
    }
}
