using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>
/// Gives each test what a new process has: launch values of the game state, empty room tables,
/// and a world with an empty in-memory preference store.
/// </summary>
public abstract class FreshGameState : IDisposable
{
    protected FreshGameState()
    {
        Host = new HeadlessHost();
        ProcessState.ResetAll();
    }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
