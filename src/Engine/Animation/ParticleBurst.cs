namespace Engine.Animation;

/// <summary>A number of particles emitted at once, at a time in each cycle of the emitter.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
