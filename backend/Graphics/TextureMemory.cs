namespace TidyRooms.Backend;

/// <summary>
/// Textures uploaded (their pixel bytes as the format gives them, a third more with mipmaps) and
/// pictures decoded ahead whose pixels wait on the CPU side for their upload.
/// </summary>
public readonly record struct TextureMemory(int Textures, int Mipmapped, long TextureBytes, int DecodedWaiting, long DecodedBytes);
