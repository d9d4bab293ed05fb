namespace TidyRooms.Engine;

/// <summary>
/// Clips from sound files, their length read from the file's headers. A file that is missing or
/// cannot be read as the format it claims gives an error naming it.
/// </summary>
public static class AudioClipFiles
{
    public static AudioClip FromWav(string path, bool isStream = false) => Open(path, isStream, WavLength.Read);

    public static AudioClip FromOgg(string path, bool isStream = false) => Open(path, isStream, OggVorbisLength.Read);

    /// <summary>A WAV or an Ogg Vorbis file, told apart by its first bytes.</summary>
    public static AudioClip FromFile(string path, bool isStream = false) => Open(path, isStream, (f, p) =>
    {
        Span<byte> magic = stackalloc byte[4];
        int n = f.ReadAtLeast(magic, 4, throwOnEndOfStream: false);
        f.Position = 0;
        if (n == 4 && magic.SequenceEqual("OggS"u8)) return OggVorbisLength.Read(f, p);
        if (n == 4 && magic.SequenceEqual("RIFF"u8)) return WavLength.Read(f, p);
        throw new InvalidDataException($"\"{p}\" is neither a WAV nor an Ogg Vorbis file");
    });

    /// <summary>
    /// A clip for a sound file that may have been damaged: one that cannot be read gives a silent
    /// clip (no length, marked unreadable) and one log line, so no scene fails over a sound.
    /// </summary>
    public static AudioClip FromFileOrSilent(string path, bool isStream, LogSink log)
    {
        try
        {
            return FromFile(path, isStream);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.Warning($"Sound file {path} cannot be read ({e.Message}); it will play silently");
            return new AudioClip(path, 0f, isStream) { Unreadable = true };
        }
    }

    /// <summary>Reads the sound file and registers its clip at a resource path; returns the clip.</summary>
    public static AudioClip RegisterAudioClip(this ResourceRegistry resources, string resourcePath, string file, bool isStream = false)
    {
        var clip = FromFile(file, isStream);
        resources.Register(resourcePath, clip);
        return clip;
    }

    private static AudioClip Open(string path, bool isStream, Func<Stream, string, double> readLength)
    {
        FileStream f;
        try
        {
            f = File.OpenRead(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new FileNotFoundException($"Sound file not found: \"{path}\"", path, e);
        }
        using (f) return new AudioClip(path, (float)readLength(f, path), isStream);
    }
}
