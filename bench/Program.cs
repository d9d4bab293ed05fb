/*
 * Builds the command line of the benchmarks and hands the parsed arguments to one of four
 * subcommands. Each command gets its options and an action, and nothing runs until the last line
 * parses and invokes. The window and rooms commands measure in a real window, while headless and
 * smoke do without one. The action's result becomes the process's exit code.
 */
using System.CommandLine;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using TidyRooms.Bench;

// Measurements of the game: BenchmarkDotNet runs headless, a window run against bare Raylib-cs, and a
// quick smoke run of both that the tests use so neither rots.
var root = new RootCommand("TidyRooms benchmarks");

var filter = new Option<string>("--filter") { Description = "BenchmarkDotNet filter (default: all)", DefaultValueFactory = _ => "*" };
var headless = new Command("headless", "BenchmarkDotNet: a room-6 frame, room build to first frame, a preference flush (further BenchmarkDotNet options pass through, e.g. --job short)") { filter };
// Without this, an option such as --job would be a parse error before it could reach
// BenchmarkDotNet through UnmatchedTokens below.
headless.TreatUnmatchedTokensAsErrors = false;
headless.SetAction(r =>
{
    // Results go to the temporary folder, never into the working tree.
    var config = DefaultConfig.Instance.WithArtifactsPath(Path.Combine(Path.GetTempPath(), "tidyrooms-bench-artifacts"));
    // A filter is passed even when the user gives none, since BenchmarkSwitcher would otherwise
    // ask on the console which benchmarks to run.
    BenchmarkSwitcher.FromTypes([typeof(RoomFrameBenchmark), typeof(RoomBuildBenchmark), typeof(PreferenceFlushBenchmark)])
        .Run(["--filter", r.GetValue(filter)!, .. r.UnmatchedTokens], config);
    // The summaries are not inspected, so a finished run reports success whatever they contain.
    return 0;
});

var frames = new Option<int>("--frames") { Description = "Frames per round and side", DefaultValueFactory = _ => 600 };
var rounds = new Option<int>("--rounds") { Description = "Rounds, game and bare loop in turn", DefaultValueFactory = _ => 8 };
var idle = new Option<double>("--idle-seconds") { Description = "Seconds per side of the idle (60 frames a second) comparison; 0 skips it", DefaultValueFactory = _ => 5 };
var window = new Command("window", "Room 6 in a window against a bare Raylib-cs loop drawing the same frame (run under Xvfb or on a desktop)") { frames, rounds, idle };
window.SetAction(r => WindowBenchmark.Run(new WindowBenchmark.Options(r.GetValue(frames), r.GetValue(rounds), r.GetValue(idle)), Console.Out));

var perRoom = new Option<int>("--frames-per-room") { Description = "Frames each room plays after its first picture", DefaultValueFactory = _ => 120 };
var mapSeconds = new Option<double>("--map-seconds") { Description = "How long the map shows before each press", DefaultValueFactory = _ => 1.5 };
var rooms = new Command("rooms", "All eight rooms opened from the map in a window: time to the first picture, memory after each") { perRoom, mapSeconds };
// Returns 1 when the window cannot be opened, so a calling script can tell that nothing was
// measured.
rooms.SetAction(r => RoomTourBenchmark.Run(r.GetValue(perRoom), r.GetValue(mapSeconds), Console.Out));

var smoke = new Command("smoke", "A few iterations of every headless benchmark, without BenchmarkDotNet (for the tests)");
smoke.SetAction(_ => Smoke.Run(Console.Out));

root.Subcommands.Add(headless);
root.Subcommands.Add(window);
root.Subcommands.Add(rooms);
root.Subcommands.Add(smoke);
// Arguments that do not parse print their errors and give a non-zero code without running an
// action.
return root.Parse(args).Invoke();
