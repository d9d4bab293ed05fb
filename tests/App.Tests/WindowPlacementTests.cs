using TidyRooms.Backend;
using TidyRooms.Engine;

namespace TidyRooms.App.Tests;

/// <summary>A remembered window place is fitted onto a monitor that exists, and survives a round trip through the preferences.</summary>
public class WindowPlacementTests
{
    private static readonly MonitorArea Left = new(0, 0, 1920, 1080);
    private static readonly MonitorArea Right = new(1920, 0, 2560, 1440);

    public static TheoryData<WindowPlacement, WindowPlacement> Cases => new()
    {
        // On a monitor: kept as it is.
        { new(100, 80, 1280, 720), new(100, 80, 1280, 720) },
        // Mostly on the right monitor, hanging off its bottom: moved up onto it.
        { new(2500, 1000, 1280, 720), new(2500, 720, 1280, 720) },
        // Straddling both: goes to the one it overlaps most.
        { new(1700, 100, 1280, 720), new(1920, 100, 1280, 720) },
        // Off every monitor (one was unplugged): centred on the first.
        { new(5000, 4000, 1000, 700), new(460, 190, 1000, 700) },
        // Larger than its monitor: shrunk to it.
        { new(0, 0, 3000, 2000), new(0, 0, 1920, 1080) },
        // Maximised and fullscreen flags ride along.
        { new(10, 10, 900, 650, true, true), new(10, 10, 900, 650, true, true) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fits_onto_an_existing_monitor(WindowPlacement stored, WindowPlacement expected) =>
        Assert.Equal(expected, stored.ClampTo([Left, Right], WindowSettings.MinimumWidth, WindowSettings.MinimumHeight));

    [Fact]
    public void Round_trips_through_the_preferences_and_nonsense_reads_as_none()
    {
        var prefs = new PreferenceStore(null, new LogSink { ToStandardOutput = false });
        Assert.Null(WindowPlacement.Load(prefs));
        var place = new WindowPlacement(-40, 30, 1000, 700, Maximised: true);
        place.Save(prefs);
        Assert.Equal(place, WindowPlacement.Load(prefs));
        prefs.SetInt(WindowPreferenceKeys.Width, 0);
        Assert.Null(WindowPlacement.Load(prefs));
    }
}
