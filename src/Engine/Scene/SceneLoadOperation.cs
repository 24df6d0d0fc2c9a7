namespace Engine.Scene;

/// <summary>
/// An asynchronous scene load. The scene is prepared at the end of the frame it was asked in
/// (progress 0.9), then activated at the end of a later frame once <see cref="AllowSceneActivation"/> is true.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once, after the new scene has been built.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal bool Prepared { get; set; }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
