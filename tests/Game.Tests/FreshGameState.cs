using TidyRooms.Ads;
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>
/// Gives each test what a new process has: launch values of the game state, empty room tables,
/// a world with an empty in-memory preference store, and the desktop advert networks.
/// </summary>
public abstract class FreshGameState : IDisposable
{
    protected FreshGameState()
    {
        Host = new HeadlessHost();
        GameProcess.ResetAll();
        Adverts = DesktopAdPlatform.Install();
    }

    protected HeadlessHost Host { get; }

    /// <summary>The desktop's advert networks, as the app installs them (they fill only when the settings enable them).</summary>
    protected DesktopAdPlatform Adverts { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
