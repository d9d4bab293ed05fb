using System.Text.Json;
using TidyRooms.Ads;
using TidyRooms.App.Autoplay;
using TidyRooms.Content;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.App;

/// <summary>
/// What the command line asks of the game for one run: the content settings with the chosen
/// advert behaviour, the room to open, the restored progress, and the bot that plays.
/// </summary>
public sealed class GameSession
{
    private AutoplayBot? bot;
    private readonly AppOptions options;

    public GameSession(AppOptions options) => this.options = options;

    /// <summary>Before the first scene loads: settings, adverts, the room to open, progress from the store.</summary>
    public void Prepare(World world)
    {
        var settings = GameSettings.Load(AssetFolder.PathOf("settings.json"), world.Log.Warning);
        var key = Environment.GetEnvironmentVariable("TIDYROOMS_SECONDARY_AD_KEY");
        var ads = settings.Ads with { SecondarySdkKey = string.IsNullOrEmpty(key) ? settings.Ads.SecondarySdkKey : key };
        AdSettings.Current = options.Ads switch
        {
            AdsMode.Off => ads with { Enabled = false },
            AdsMode.Test => ads with { Enabled = true, IsTesting = true },
            AdsMode.Fill => ads with { Enabled = true, Primary = ads.Primary with { Fill = true }, Secondary = ads.Secondary with { Fill = true } },
            AdsMode.NoFill => ads with { Enabled = true, Primary = ads.Primary with { Fill = false }, Secondary = ads.Secondary with { Fill = false } },
            _ => ads,
        };
        GameSettings.Current = settings with { Ads = AdSettings.Current };
        DesktopAdPlatform.Install();
        FirstSceneData.DirectRoom = options.Room ?? 0;
        // Unlocked rooms survive a restart: the stored level is only ever raised.
        GameData.RestoreLastLevel();
    }

    /// <summary>After the platform has attached its input: the bot, when asked for, takes the pointer.</summary>
    public void TakeOverInput(World world)
    {
        if (options.AutoplayRooms.Count == 0) return;
        var pointer = new ScriptedInput();
        bot = new AutoplayBot(pointer, new BotOptions
        {
            Rooms = options.AutoplayRooms,
            FromLaunch = options.Room is null,
            IdleUntilTimeOut = options.AutoplayIdle,
            ShowEveryScreen = options.ScreenshotDirectory is not null,
        });
        world.InputSource = new BotInput(bot, pointer, world);
    }

    /// <summary>On exit: the report of the rooms the bot played.</summary>
    public void Finish(World world)
    {
        if (options.ReportPath is not { } path) return;
        var rooms = (bot?.Reports ?? []).ToList();
        if (bot?.Unfinished is { } partial) rooms.Add(partial);
        var report = new
        {
            rooms,
            seed = world.Options.Seed,
            allWon = bot is not null && bot.Reports.Count == options.AutoplayRooms.Count && bot.Reports.All(r => r.Won),
        };
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase }));
            world.Log.Write($"Report written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Checked at the start; a disk that filled up since loses the report, not the run.
            world.Log.Write($"Report could not be written to {path}: {e.Message}");
        }
    }

    /// <summary>The bot's hands as the world's input: each poll lets the bot take its next step.</summary>
    private sealed class BotInput(AutoplayBot bot, ScriptedInput pointer, World world) : IInputSource
    {
        public InputSample Poll()
        {
            if (!bot.Finished) bot.BeforeFrame();
            else if (!world.QuitRequested) Application.Quit();
            return pointer.Poll() with { ScreenSize = (world.Screen.Width, world.Screen.Height) };
        }
    }
}
