using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Hands the pointer events of its object to callbacks set from code: press and release, click,
/// hover, drag start, drag, drag end, long press, wheel and selection. Copies made from a template
/// share the template's callbacks.
/// </summary>
public sealed class EventListener : Component
{
    public Action? Click { get; set; }

    public Action<bool>? Press { get; set; }

    public Action<bool>? Hover { get; set; }

    public Action? DragStart { get; set; }

    public Action<Vector2>? Drag { get; set; }

    public Action? DragEnd { get; set; }

    public Action? LongPress { get; set; }

    public Action<float>? Scroll { get; set; }

    public Action<bool>? Select { get; set; }

    /// <summary>The listener of an object, added (and its widgets made touch targets) when it has none.</summary>
    public static EventListener Get(SceneObject obj)
    {
        var listener = obj.GetComponent<EventListener>() ?? obj.AddComponent<EventListener>();
        Widget.MakeRaycastTarget(obj);
        return listener;
    }

    protected internal override void Awake() => Widget.MakeRaycastTarget(SceneObject);

    private void OnClick() => Click?.Invoke();

    private void OnPress(bool pressed) => Press?.Invoke(pressed);

    private void OnHover(bool over) => Hover?.Invoke(over);

    private void OnDragStart() => DragStart?.Invoke();

    private void OnDrag(Vector2 delta) => Drag?.Invoke(delta);

    private void OnDragEnd() => DragEnd?.Invoke();

    private void OnLongPress() => LongPress?.Invoke();

    private void OnScroll(float delta) => Scroll?.Invoke(delta);

    private void OnSelect(bool selected) => Select?.Invoke(selected);
}
