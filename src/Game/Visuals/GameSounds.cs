using Engine.Audio;
using Engine.Resources;

namespace Game.Visuals;

/// <summary>The game's own short sounds, by file name under Resources/Sounds (written by scripts/make-sounds.py).</summary>
public static class GameSounds
{
    public const string Folder = "Sounds/";

    /// <summary>
    /// The clip of that name from the running world's resources. A name without a file still gives
    /// a clip, silent and file-less, so a screen keeps its timing and the sound census names it.
    /// </summary>
    public static AudioClip Clip(string name) =>
        Assets.Exists(Folder + name) && Assets.Load<AudioClip>(Folder + name) is { } clip ? clip : new AudioClip(name, 0.2f);
}
