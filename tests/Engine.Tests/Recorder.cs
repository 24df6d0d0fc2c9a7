/*
 * Appends one line of the form "r.Awake" to a list for each lifecycle callback, so the order of
 * calls can be compared as plain text. Several components can share one Calls list and stay apart
 * by their Label.
 */
using Engine.Scene;

namespace Engine.Tests;

/// <summary>A component that writes each lifecycle call into a shared list.</summary>
public class Recorder : Component
{
    public List<string> Calls = new();
    public string Label = "r";
    public Action<Recorder>? OnUpdate;

    protected override void Awake() => Calls.Add(Label + ".Awake");

    protected override void OnEnable() => Calls.Add(Label + ".OnEnable");

    protected override void Start() => Calls.Add(Label + ".Start");

    protected override void Update()
    {
        Calls.Add(Label + ".Update");
        // Runs after the Update line is in the list, so calls the hook causes are recorded behind
        // it.
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Calls.Add(Label + ".LateUpdate");

    protected override void OnDisable() => Calls.Add(Label + ".OnDisable");

    protected override void OnDestroy() => Calls.Add(Label + ".OnDestroy");

    protected override void OnApplicationPause(bool paused) => Calls.Add(Label + ".Pause(" + paused + ")");
}
