namespace Engine.Audio;

/// <summary>A sound by name: its length and, when it comes from a file, the file the audio device plays.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float lengthSeconds, string? filePath = null)
    {
        Name = name;
        LengthSeconds = float.IsFinite(lengthSeconds) && lengthSeconds > 0 ? lengthSeconds : 0f;
        FilePath = filePath;
    }

    public string Name { get; }

    public float LengthSeconds { get; }

    public string? FilePath { get; }

    public override string ToString() => $"AudioClip {Name} ({LengthSeconds:0.###} s)";
}
