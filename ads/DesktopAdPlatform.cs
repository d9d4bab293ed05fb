using TidyRooms.Game;

namespace TidyRooms.Ads;

/// <summary>
/// The desktop's advert networks: both in-process, loading after the configured delay with the
/// configured fill (<see cref="AdSettings.Current"/>), showing their adverts inside the window.
/// A new one starts with nothing loaded.
/// </summary>
public sealed class DesktopAdPlatform : IAdPlatform
{
    public DesktopAdPlatform()
    {
        Clock = new AdClock();
        Presenter = new AdPresenter(Clock);
        Primary = new PrimaryAdNetwork(Clock, Presenter);
        Secondary = new SecondaryAdNetwork(Clock, Presenter);
    }

    public AdClock Clock { get; }
    public AdPresenter Presenter { get; }
    public PrimaryAdNetwork Primary { get; }
    public SecondaryAdNetwork Secondary { get; }

    IPrimaryAdNetwork IAdPlatform.Primary => Primary;
    ISecondaryAdNetwork IAdPlatform.Secondary => Secondary;
    IAdScreen IAdPlatform.Screen => Presenter;

    public void Attach() => Clock.Attach();

    /// <summary>Installs a new desktop platform for the run and returns it.</summary>
    public static DesktopAdPlatform Install()
    {
        var platform = new DesktopAdPlatform();
        AdPlatform.Install(platform);
        return platform;
    }
}
