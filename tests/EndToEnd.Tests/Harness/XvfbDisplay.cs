using System.Diagnostics;

namespace TidyRooms.EndToEnd.Tests.Harness;

/// <summary>
/// An X display for window tests: the one in DISPLAY, or a private Xvfb started on a free display
/// number and stopped afterwards.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    /// <summary>
    /// Stays null when an existing display was adopted, so Dispose leaves a server it did not start
    /// running.
    /// </summary>
    private readonly Process? server;

    public XvfbDisplay()
    {
        if (System.Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } existing)
        {
            Name = existing;
            return;
        }
        var xvfb = RequiredTool.Find("Xvfb", "xvfb");
        // Starts at 90 to 289 and moves on by 1 to 7, so test runs side by side seldom try the
        // same numbers.
        for (int n = 90 + Random.Shared.Next(200); n < 600; n += 1 + Random.Shared.Next(7))
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var p = Start(xvfb, n);
            if (WaitForSocket(p, n))
            {
                server = p;
                Name = $":{n}";
                return;
            }
            Stop(p);
        }
        throw new InvalidOperationException("Xvfb could not be started on any free display number");
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; } = "";

    private static Process Start(string xvfb, int n)
    {
        var psi = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { $":{n}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        // Both pipes must be drained, or a full one would block the server.
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        return p;
    }

    // The display is ours only when the lock names our server: two test projects run side by side,
    // and one that picked the same number would otherwise take the other's display, which goes
    // away under it when the other project ends.
    private static bool WaitForSocket(Process p, int n)
    {
        var until = Stopwatch.StartNew();
        while (until.Elapsed < TimeSpan.FromSeconds(15))
        {
            if (p.HasExited) return false;
            if (File.Exists($"/tmp/.X11-unix/X{n}") && LockOwner(n) is { } owner) return owner == p.Id;
            Thread.Sleep(50);
        }
        return false;
    }

    private static int? LockOwner(int n)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out var pid) ? pid : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Stop(Process p)
    {
        if (!p.HasExited)
        {
            p.Kill();
            p.WaitForExit(5000);
        }
        p.Dispose();
    }

    public void Dispose()
    {
        if (server is not null) Stop(server);
    }
}

[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<XvfbDisplay>
{
    public const string Name = "X display";
}
