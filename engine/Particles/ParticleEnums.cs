namespace TidyRooms.Engine;

public enum ParticleSystemSimulationSpace
{
    /// <summary>Particles move with the emitter.</summary>
    Local,
    /// <summary>Particles stay where they were born when the emitter moves, leaving a trail.</summary>
    World,
}

public enum ParticleSystemStopBehavior
{
    /// <summary>Stops emitting and removes every live particle at once.</summary>
    StopEmittingAndClear,
    /// <summary>Stops emitting; live particles play out their lives.</summary>
    StopEmitting,
}
