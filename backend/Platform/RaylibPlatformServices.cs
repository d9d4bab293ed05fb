using System.ComponentModel;
using System.Diagnostics;
using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>
/// The desktop's services for the game: store and web pages open through the system's xdg-open (the address
/// passed as one argument, never through a shell), the application identifier, and quitting.
/// </summary>
public sealed class RaylibPlatformServices : IPlatformServices
{
    public const string DefaultApplicationIdentifier = "com.tidyrooms.game";

    private readonly LogSink log;
    private readonly Action<ProcessStartInfo> start;

    /// <param name="start">Starts the opener; tests replace it to see the command instead of running it.</param>
    public RaylibPlatformServices(string? applicationIdentifier, LogSink log, Action<ProcessStartInfo>? start = null)
    {
        this.log = log;
        this.start = start ?? (psi => Process.Start(psi)?.Dispose());
        if (AddressPolicy.IsApplicationIdentifier(applicationIdentifier))
        {
            ApplicationIdentifier = applicationIdentifier!;
        }
        else
        {
            ApplicationIdentifier = DefaultApplicationIdentifier;
            log.Warning($"Application identifier \"{applicationIdentifier}\" is not a reverse-domain name; using {DefaultApplicationIdentifier}");
        }
    }

    public string ApplicationIdentifier { get; }

    /// <summary>
    /// Kept for the game to read back. The desktop has no portable way for a window to hold off
    /// the screen saver, so nothing else happens.
    /// </summary>
    public int SleepTimeout { get; set; } = Engine.SleepTimeout.SystemSetting;

    public bool QuitRequested { get; private set; }

    /// <summary>The web page address of the store, to which an application's identifier is appended; null opens store addresses as they are.</summary>
    public string? StorePageBase { get; init; }

    /// <summary>Makes the opener's command for an address (null: none installed); tests give their own system.</summary>
    public Func<string, ProcessStartInfo?> OpenerCommand { get; init; } = url => UrlOpener.Command(url);

    public void OpenUrl(string url)
    {
        url = AddressPolicy.DesktopForm(url, StorePageBase);
        if (AddressPolicy.Refusal(url) is { } why)
        {
            log.Warning($"Not opening \"{Printable(url)}\": {why}");
            return;
        }
        if (OpenerCommand(url) is not { } command)
        {
            log.Write($"Could not open {url}: no xdg-open in {string.Join(", ", UrlOpener.Locations)}");
            return;
        }
        try
        {
            start(command);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open {url}: {e.Message}");
        }
    }

    public void RequestQuit() => QuitRequested = true;

    private static string Printable(string? s) =>
        s is null ? "" : new string(s.Take(200).Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
