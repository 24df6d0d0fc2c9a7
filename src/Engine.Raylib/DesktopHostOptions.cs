namespace Engine.Raylib;

/// <summary>How the desktop host opens its window and where it finds its files.</summary>
public sealed record DesktopHostOptions
{
    public string Title { get; init; } = "Client";

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    public int TargetFrameRate { get; init; } = 60;

    /// <summary>
    /// While nothing moves (<see cref="Engine.Hosting.World.IsAtRest"/>), the seconds between two
    /// frames; input, a close or an exit request ends the wait at once. 0 draws every frame.
    /// </summary>
    public double RestFrameSeconds { get; init; } = 1.0;

    /// <summary>
    /// While the world is at rest but loops without end play (<see cref="Engine.Hosting.World.HasAmbientMotion"/>:
    /// an idle figure breathing), the seconds between two frames: a lower rate than a moving world's,
    /// since every frame redraws the whole window.
    /// </summary>
    public double AmbientFrameSeconds { get; init; } = 0.25;

    public bool Resizable { get; init; } = true;

    /// <summary>Folder of textures, sounds and fonts by resource path; null for none (everything drawn is a stand-in).</summary>
    public string? ResourceRoot { get; init; }

    /// <summary>The key-value store's file; null keeps settings in memory only.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>
    /// Unscaled seconds of every step of the world; null runs one step per window frame of the real
    /// time between frames. With a fixed step the window runs as many steps as the real time owes
    /// (several at a higher <see cref="StepRate"/>, a bounded few after a slow frame) and draws the last.
    /// </summary>
    public float? FixedStep { get; init; }

    /// <summary>Steps per step of real time with a fixed step: above 1 a fast-forward for developers.</summary>
    public float StepRate { get; init; } = 1f;

    /// <summary>
    /// With a fixed step: every frame runs exactly this many steps, the host's real clock moves by
    /// them instead of by the wall clock, and frames are not held to a frame rate. A window stepped
    /// by hand runs as fast as it draws, the same on a loaded machine as on a quiet one (tests).
    /// </summary>
    public int? StepsPerFrame { get; init; }

    /// <summary>Whether to open the sound device (tests turn it off).</summary>
    public bool Audio { get; init; } = true;
}
