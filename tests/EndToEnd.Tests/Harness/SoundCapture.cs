using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace TidyRooms.EndToEnd.Tests.Harness;

/// <summary>
/// A clocked sound card whose output lands in a file: a private PulseAudio daemon with a null sink
/// on a unix socket, and an ALSA configuration whose default device writes raw samples to a file
/// and plays them into that sink. The game is pointed at ALSA by giving it a PulseAudio server that
/// does not exist. The file holds 32-bit float stereo at 48 kHz from the moment the game opened it.
/// </summary>
public sealed partial class SoundCapture : IDisposable
{
    public const int SampleRate = 48000;

    private readonly Process daemon;
    private readonly string sox;

    public SoundCapture()
    {
        var pulseaudio = RequiredTool.Find("pulseaudio", "pulseaudio");
        sox = RequiredTool.Find("sox", "sox");
        if (!Directory.GetDirectories("/usr/lib").Any(d => File.Exists(Path.Combine(d, "alsa-lib", "libasound_module_pcm_pulse.so"))))
            throw new InvalidOperationException("The sound test needs ALSA's PulseAudio plugin. Install the Debian package libasound2-plugins (.ci/run does).");

        Folder = Directory.CreateTempSubdirectory("tidyrooms-sound-").FullName;
        var socket = Path.Combine(Folder, "native");
        File.WriteAllText(Path.Combine(Folder, "daemon.pa"), $"""
            load-module module-native-protocol-unix socket={socket} auth-anonymous=1
            load-module module-null-sink sink_name=nullnr rate={SampleRate} channels=2 format=s16le norewinds=1
            set-default-sink nullnr
            """);
        File.WriteAllText(AlsaConfig, $$"""
            pcm.tapsink {
              type pulse
              server "unix:{{socket}}"
              device "nullnr"
            }
            pcm.!default {
              type file
              slave.pcm "tapsink"
              file "{{RawFile}}"
              format "raw"
            }
            """);

        var psi = new ProcessStartInfo(pulseaudio) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-n", "-F", Path.Combine(Folder, "daemon.pa"), "--daemonize=no", "--exit-idle-time=-1", "--disable-shm=yes", "--use-pid-file=no", "--log-target=stderr" })
            psi.ArgumentList.Add(a);
        psi.Environment["HOME"] = Folder;
        psi.Environment["XDG_RUNTIME_DIR"] = Folder;
        psi.Environment["PULSE_RUNTIME_PATH"] = Path.Combine(Folder, "runtime");
        psi.Environment["PULSE_STATE_PATH"] = Path.Combine(Folder, "state");
        psi.Environment.Remove("PULSE_SERVER");
        daemon = Process.Start(psi)!;
        daemon.BeginErrorReadLine();
        daemon.BeginOutputReadLine();
        var clock = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            if (daemon.HasExited || clock.Elapsed > TimeSpan.FromSeconds(15))
            {
                Dispose();
                throw new InvalidOperationException("The private PulseAudio daemon did not start");
            }
            Thread.Sleep(50);
        }
    }

    public string Folder { get; }
    public string RawFile => Path.Combine(Folder, "out.raw");
    private string AlsaConfig => Path.Combine(Folder, "asound.conf");
    private string WavFile => Path.Combine(Folder, "out.wav");

    /// <summary>Puts a game run's sound into the capture file.</summary>
    public void Route(GameRun run)
    {
        run.Environment["ALSA_CONFIG_PATH"] = AlsaConfig;
        run.Environment["PULSE_SERVER"] = Path.Combine(Folder, "no-such-server");
    }

    /// <summary>Seconds of sound captured (after the run ended).</summary>
    public double CapturedSeconds => File.Exists(RawFile) ? new FileInfo(RawFile).Length / (SampleRate * 2.0 * 4.0) : 0;

    /// <summary>The RMS level of the left channel over a window of the capture, measured by sox.</summary>
    public double Rms(double startSeconds, double lengthSeconds)
    {
        if (!File.Exists(WavFile))
        {
            var convert = ProcessRunner.Run(sox, ["-t", "raw", "-r", $"{SampleRate}", "-e", "floating-point", "-b", "32", "-c", "2", RawFile, WavFile], new Dictionary<string, string?>(), TimeSpan.FromSeconds(30));
            if (convert.ExitCode != 0) throw new InvalidOperationException($"sox could not convert the capture: {convert.Describe()}");
        }
        var stat = ProcessRunner.Run(sox, [WavFile, "-n", "remix", "1", "trim", Fmt(startSeconds), Fmt(lengthSeconds), "stat"], new Dictionary<string, string?>(), TimeSpan.FromSeconds(30));
        var m = RmsLine().Match(stat.StandardError);
        if (stat.ExitCode != 0 || !m.Success) throw new InvalidOperationException($"sox could not measure the capture: {stat.Describe()}");
        return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The left channel's mean square over consecutive steps of the capture, read straight from the raw file: for
    /// finding where something sounds, the levels themselves are measured with <see cref="Rms"/>.
    /// </summary>
    public double[] MeanSquares(double stepSeconds)
    {
        var bytes = File.ReadAllBytes(RawFile);
        var frames = bytes.Length / 8;
        var step = (int)Math.Round(stepSeconds * SampleRate);
        var result = new double[frames / step];
        for (var k = 0; k < result.Length; k++)
        {
            var sum = 0.0;
            for (var i = k * step; i < (k + 1) * step; i++)
            {
                double left = BitConverter.ToSingle(bytes, i * 8);
                sum += left * left;
            }
            result[k] = sum / step;
        }
        return result;
    }

    private static string Fmt(double s) => s.ToString("0.000", CultureInfo.InvariantCulture);

    [GeneratedRegex(@"RMS\s+amplitude:\s+([0-9.eE+-]+)")]
    private static partial Regex RmsLine();

    public void Dispose()
    {
        if (!daemon.HasExited)
        {
            daemon.Kill();
            daemon.WaitForExit(5000);
        }
        daemon.Dispose();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
