using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Put on content widgets (list cells, items) so presses, drags and wheel turns on them scroll
/// their view: the one set, or the nearest one above.
/// </summary>
public class DragScrollView : Component
{
    public ScrollView? ScrollView { get; set; }

    /// <summary>The view the touches go to; none drops them.</summary>
    protected virtual ScrollView? View => Exists(ScrollView) ? ScrollView : SceneObject.GetComponentInParent<ScrollView>();

    protected internal override void Awake() => Widget.MakeRaycastTarget(SceneObject);

    protected virtual void OnPress(bool pressed) => View?.Press(pressed);

    private void OnDrag(Vector2 delta) => View?.Drag();

    private void OnScroll(float delta) => View?.Scroll(delta);
}
