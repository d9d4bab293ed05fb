namespace TidyRooms.App;

/// <summary>
/// The world's content registration and the session's preparation, which read the room layouts,
/// picture headers and settings. A window run starts them beside the window's opening (which
/// touches neither the world nor the content) and waits for them before the first scene; a
/// headless run does them at once.
/// </summary>
public sealed class WorldSetUp(Action work)
{
    private Task? running;
    private bool finished;

    /// <summary>Starts the work on a worker; the caller must not touch the world until <see cref="Finish"/>.</summary>
    public void Begin() => running ??= Task.Run(work);

    /// <summary>Waits for the work (or does it now when it was never begun); its failure is thrown here.</summary>
    public void Finish()
    {
        if (finished) return;
        finished = true;
        if (running is null) work();
        else running.GetAwaiter().GetResult();
    }
}
