namespace Engine.Raylib.Rendering;

/// <summary>
/// What one frame cost the renderer. <see cref="DrawCalls"/> counts the GPU draw calls the
/// batcher issues: a new one starts whenever the texture or primitive kind changes, the clip
/// changes, or a batch fills. <see cref="StandIns"/> counts pictures drawn by their stand-in
/// (widgets whose name no picture source knows, and sprites without a file).
/// </summary>
public readonly record struct DrawStats(int Commands, int DrawCalls, int Quads, int Glyphs, int ClipChanges, int Culled, int StandIns = 0);
