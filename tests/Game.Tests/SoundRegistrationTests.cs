using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>Which sound file the game plays under each clip name.</summary>
public sealed class SoundRegistrationTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tidyrooms-sounds-").FullName;
    private readonly string shipped = AssetFolder.Root;

    public void Dispose()
    {
        AssetFolder.Use(shipped);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// A build output keeps files a newer build no longer ships: the music's old WAV stays beside its Ogg. Both
    /// answer to one clip name, and the folder's listing order must not decide which one plays.
    /// </summary>
    [Theory]
    [InlineData("GameplayMusic")]
    [InlineData("MenuMusic")]
    public void Music_plays_from_its_Ogg_even_with_an_old_WAV_beside_it(string name)
    {
        var sounds = Directory.CreateDirectory(Path.Combine(folder, "sounds")).FullName;
        File.Copy(Path.Combine(shipped, "sounds", name + ".ogg"), Path.Combine(sounds, name + ".ogg"));
        File.Copy(Path.Combine(shipped, "sounds", "ButtonClick.wav"), Path.Combine(sounds, name + ".wav"));
        File.Copy(Path.Combine(shipped, "sounds", "ButtonClick.wav"), Path.Combine(sounds, "ButtonClick.wav"));
        AssetFolder.Use(folder);
        using var host = new HeadlessHost();

        GameContent.Register(host.World);

        var music = Resources.Load<AudioClip>("Sounds/" + name);
        Assert.NotNull(music);
        Assert.EndsWith(name + ".ogg", music.Path, StringComparison.Ordinal);
        Assert.True(music.IsStream);
        Assert.True(music.length > 120, $"{name} is {music.length} s long");
        var click = Resources.Load<AudioClip>("Sounds/ButtonClick");
        Assert.NotNull(click);
        Assert.False(click.IsStream);
    }
}
