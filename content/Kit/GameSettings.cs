using System.Text.Json;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>The content settings file (assets/settings.json): advert identifiers and behaviour, the frame-rate display.</summary>
public sealed record GameSettings
{
    public bool ShowFps { get; init; }
    public string ApplicationIdentifier { get; init; } = "com.tidyrooms.game";
    /// <summary>On the desktop, a store address opens as this web page with the application identifier appended.</summary>
    public string StorePageAddress { get; init; } = "";
    public AdSettings Ads { get; init; } = new();

    public static GameSettings Current { get; set; } = new();

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads the settings; a broken file is reported and the defaults are used.</summary>
    public static GameSettings Load(string path, Action<string> log)
    {
        if (!File.Exists(path)) return new GameSettings();
        try
        {
            return JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), Json) ?? new GameSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log($"Settings file {path} cannot be read ({e.Message}); using defaults.");
            return new GameSettings();
        }
    }
}
