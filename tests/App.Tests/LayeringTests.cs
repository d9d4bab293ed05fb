using System.Xml.Linq;

namespace TidyRooms.App.Tests;

/// <summary>
/// The projects form layers: a project may reference only projects of a lower layer, the engine
/// takes no package, and only the backend sees the window library.
/// </summary>
public class LayeringTests
{
    private static readonly Dictionary<string, int> Layers = new(StringComparer.Ordinal)
    {
        ["engine/TidyRooms.Engine.csproj"] = 0,
        ["backend/TidyRooms.Backend.Raylib.csproj"] = 1,
        ["game/TidyRooms.Game.csproj"] = 1,
        ["content/TidyRooms.Content.csproj"] = 2,
        ["ads/TidyRooms.Ads.csproj"] = 2,
        ["content/tool/TidyRooms.ContentTool.csproj"] = 3,
        ["app/TidyRooms.App.csproj"] = 3,
        // Measures the game against bare raylib, which it reaches through the backend.
        ["bench/TidyRooms.Bench.csproj"] = 3,
    };

    private static readonly string Root = FindRoot();

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TidyRooms.slnx"))) return dir.FullName;
        throw new InvalidOperationException("no TidyRooms.slnx above the test's folder");
    }

    private static IEnumerable<string> SolutionProjects() =>
        XDocument.Load(Path.Combine(Root, "TidyRooms.slnx")).Descendants("Project")
            .Select(p => (string)p.Attribute("Path")!)
            .Where(p => !p.StartsWith("tests/", StringComparison.Ordinal));

    private static IEnumerable<(string Kind, string Include)> References(string project) =>
        XDocument.Load(Path.Combine(Root, project)).Descendants()
            .Where(e => e.Name.LocalName is "ProjectReference" or "PackageReference")
            .Select(e => (e.Name.LocalName, (string)e.Attribute("Include")!));

    private static string Normalise(string from, string include) =>
        Path.GetRelativePath(Root, Path.GetFullPath(Path.Combine(Root, Path.GetDirectoryName(from)!, include))).Replace('\\', '/');

    [Fact]
    public void Every_project_of_the_solution_has_a_layer() =>
        Assert.All(SolutionProjects(), p => Assert.True(Layers.ContainsKey(p), $"{p} has no layer in this test"));

    [Fact]
    public void No_project_references_one_of_its_own_layer_or_above()
    {
        var wrong = from project in SolutionProjects()
                    from reference in References(project)
                    where reference.Kind == "ProjectReference"
                    let target = Normalise(project, reference.Include)
                    where !Layers.TryGetValue(target, out var layer) || layer >= Layers[project]
                    select $"{project} -> {target}";
        Assert.Empty(wrong);
    }

    [Fact]
    public void The_engine_takes_no_package_and_only_the_backend_takes_the_window_library()
    {
        Assert.DoesNotContain(References("engine/TidyRooms.Engine.csproj"), r => r.Kind == "PackageReference");
        var raylib = SolutionProjects().Where(p => References(p).Contains(("PackageReference", "Raylib-cs")));
        Assert.Equal(["backend/TidyRooms.Backend.Raylib.csproj"], raylib);
    }
}
