namespace TidyRooms.Engine;

/// <summary>
/// A call at a time of a clip: the named operation is sent as a message to the animator's object
/// (with the argument, when there is one) once each time the playhead passes it.
/// </summary>
public sealed record AnimationEvent(float time, string functionName, object? argument = null);
