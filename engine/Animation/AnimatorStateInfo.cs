namespace TidyRooms.Engine;

/// <summary>What an animator is playing: which state, how far in, and how long it lasts.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? stateName;

    internal AnimatorStateInfo(string stateName, float length, float normalizedTime, float speed, bool loop)
    {
        this.stateName = stateName;
        this.length = length;
        this.normalizedTime = normalizedTime;
        this.speed = speed;
        this.loop = loop;
    }

    /// <summary>Seconds the state's clip takes at the state's speed (0 for a state without a clip).</summary>
    public float length { get; }

    /// <summary>Progress through the clip: 1 is its end; looping clips go on past it, and so do held ones.</summary>
    public float normalizedTime { get; }

    public float speed { get; }

    public bool loop { get; }

    /// <summary>True for the state's name, also written with the layer prefix ("Base Layer.Open").</summary>
    public bool IsName(string name) =>
        stateName is not null && AnimatorController.StripLayer(name) == stateName;
}
