namespace TidyRooms.Engine;

public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,
    /// <summary>A flag that stays set until a transition uses it up or it is reset.</summary>
    Trigger,
}

/// <summary>A named value transitions test, with the value it starts at.</summary>
public sealed record AnimatorControllerParameter(string name, AnimatorControllerParameterType type)
{
    public float defaultFloat { get; init; }
    public int defaultInt { get; init; }
    public bool defaultBool { get; init; }
}
