using System.Collections.Concurrent;
using System.Diagnostics;

namespace TidyRooms.EndToEnd.Tests.Harness;

/// <summary>A line a process printed and when it arrived, seconds after the process was started.</summary>
public readonly record struct TimedLine(double Seconds, string Text);

public sealed record ProcessResult(int ExitCode, IReadOnlyList<TimedLine> Lines, string StandardError, bool TimedOut)
{
    public string StandardOutput => string.Join("\n", Lines.Select(l => l.Text));

    /// <summary>When the first line containing the text arrived.</summary>
    public double SecondsOf(string text) =>
        Lines.FirstOrDefault(l => l.Text.Contains(text, StringComparison.Ordinal)) is { Text: not null } line
            ? line.Seconds
            : throw new Xunit.Sdk.XunitException($"The output has no line with \"{text}\":\n{StandardOutput}");

    public string Describe() => $"exit code {ExitCode}{(TimedOut ? " (timed out and killed)" : "")}\n--- stdout\n{StandardOutput}\n--- stderr\n{StandardError}";
}

/// <summary>Runs a program with arguments (never through a shell), collecting its output with arrival times.</summary>
public static class ProcessRunner
{
    /// <param name="onLine">Called for each line of standard output with the process id (tests signal the process this way).</param>
    public static ProcessResult Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, TimeSpan timeout, Action<TimedLine, int>? onLine = null)
    {
        var psi = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in environment)
        {
            if (v is null) psi.Environment.Remove(k);
            else psi.Environment[k] = v;
        }
        var lines = new ConcurrentQueue<TimedLine>();
        var errors = new ConcurrentQueue<string>();
        using var process = new Process { StartInfo = psi };
        var clock = Stopwatch.StartNew();
        var pid = 0;
        // A failing step of a test's line handler runs on a reader thread; it is kept and rethrown
        // here once the process is gone, so it fails its own test instead of ending the test host.
        Exception? handlerFault = null;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            var line = new TimedLine(clock.Elapsed.TotalSeconds, e.Data);
            lines.Enqueue(line);
            if (onLine is null || handlerFault is not null) return;
            try
            {
                onLine(line, pid);
            }
            catch (Exception fault)
            {
                handlerFault = fault;
                try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            }
        };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) errors.Enqueue(e.Data); };
        process.Start();
        pid = process.Id;
        process.StandardInput.Close();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var finished = process.WaitForExit(timeout);
        if (!finished)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.WaitForExit();
        if (handlerFault is not null)
            throw new InvalidOperationException($"A step taken on the program's output failed: {handlerFault.Message}", handlerFault);
        return new ProcessResult(finished ? process.ExitCode : -1, lines.ToArray(), string.Join("\n", errors), !finished);
    }
}
