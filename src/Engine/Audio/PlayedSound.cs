namespace Engine.Audio;

/// <summary>A voice the null device was asked to play, for tests: which clip, how loud, looping or not, and when.</summary>
public readonly record struct PlayedSound(string Clip, float Volume, bool Loop, double At);
