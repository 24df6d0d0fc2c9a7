using Engine.Scene;

namespace Engine.Tests.UI;

/// <summary>A component that records the widget events and handler calls it receives.</summary>
public sealed class Probe : Component
{
    public List<string> Calls { get; private set; } = new();

    protected override void OnCloned(Component template) => Calls = new List<string>();

    private void OnClick() => Calls.Add("click");

    private void OnPress(bool pressed) => Calls.Add(pressed ? "press" : "release");

    private void OnDragStart() => Calls.Add("dragstart");

    private void OnDragEnd() => Calls.Add("dragend");

    private void OnLongPress() => Calls.Add("longpress");

    private void OnScroll(float notches) => Calls.Add("scroll " + notches);

    /// <summary>What a pick does besides being recorded.</summary>
    public Action? OnPicked { get; set; }

    public void Picked()
    {
        Calls.Add("picked");
        OnPicked?.Invoke();
    }

    public void PickedTab(int index) => Calls.Add("tab " + index);
}
