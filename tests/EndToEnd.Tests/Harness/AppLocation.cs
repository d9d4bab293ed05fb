using System.Reflection;

namespace TidyRooms.EndToEnd.Tests.Harness;

/// <summary>The built game (tidyrooms.dll) and the dotnet host that runs it; builds it once if it is missing.</summary>
public static class AppLocation
{
    private static readonly Lazy<string> Assembly = new(Locate);

    public static string AppAssembly => Assembly.Value;

    /// <summary>The dotnet host running these tests (the SDK passes its path on), else dotnet on PATH.</summary>
    public static string DotnetHost =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    private static string Locate()
    {
        var path = typeof(AppLocation).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "AppAssembly").Value!;
        if (File.Exists(path)) return path;
        // Running from a test build that did not build the app (for example a copied test folder).
        var project = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(path)!, "../../../TidyRooms.App.csproj"));
        var configuration = new DirectoryInfo(Path.GetDirectoryName(path)!).Parent!.Name;
        var build = ProcessRunner.Run(DotnetHost, ["build", project, "-c", configuration, "-nologo", "-v", "quiet"], new Dictionary<string, string?>(), TimeSpan.FromMinutes(4));
        if (build.ExitCode != 0 || !File.Exists(path))
            throw new InvalidOperationException($"The game could not be built at {project}:\n{build.StandardOutput}\n{build.StandardError}");
        return path;
    }
}
