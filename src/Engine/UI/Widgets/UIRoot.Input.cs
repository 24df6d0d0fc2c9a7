using System.Numerics;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.UI;

public sealed partial class UIRoot
{
    private Dictionary<int, PointerTrack> _pointers = new();
    private SceneObject? _hovered;
    private SceneObject? _selected;

    /// <summary>
    /// The input gate: while it answers true, presses, clicks, drag starts, long presses, the wheel,
    /// keys and text are dropped (a drag already running goes on, and releases still arrive).
    /// </summary>
    public Func<bool>? InputBlocked { get; set; }

    public bool IsInputBlocked => InputBlocked?.Invoke() == true;

    /// <summary>How far, in UI units, a pressed pointer moves before it drags instead of clicking.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>How long a pointer is held still before a long press, in real seconds.</summary>
    public float LongPressSeconds { get; set; } = 0.6f;

    /// <summary>The pointer of the event being delivered (or the last one delivered).</summary>
    public PointerInfo CurrentPointer { get; private set; }

    /// <summary>The object under the unpressed mouse (pointer 0; touches do not hover).</summary>
    public SceneObject? Hovered => Usable(_hovered);

    /// <summary>The object that receives keys and text: the last one pressed, or set by <see cref="Select"/>.</summary>
    public SceneObject? Selected => Usable(_selected);

    /// <summary>Makes an object the selected one (null: none); both sides get <c>OnSelect</c>.</summary>
    public void Select(SceneObject? obj)
    {
        var old = Usable(_selected);
        if (old == obj)
        {
            return;
        }

        _selected = obj;
        old?.SendMessage(UIMessage.Select, false);
        obj?.SendMessage(UIMessage.Select, true);
    }

    /// <summary>Whether a pointer is held down on this object now.</summary>
    public bool IsPressed(SceneObject obj)
    {
        foreach (var track in _pointers.Values)
        {
            if (track.Pressed == obj)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Delivers one pointer event to the widgets now.</summary>
    public void HandlePointer(in PointerEvent e)
    {
        var pos = ScreenToRoot(e.Position);
        _pointers.TryGetValue(e.PointerId, out var track);
        switch (e.Action)
        {
            case PointerAction.Down:
                if (track is not null)
                {
                    CancelPointer(e.PointerId);
                }

                Press(e, pos);
                break;

            case PointerAction.Move:
                if (track is null)
                {
                    UpdateHover(e);
                }
                else
                {
                    MovePressed(track, e, pos);
                }

                break;

            case PointerAction.Up:
                if (track is not null)
                {
                    Release(track, e, pos);
                }

                UpdateHover(e);
                break;

            case PointerAction.Cancel:
                CancelPointer(e.PointerId);
                break;

            case PointerAction.Wheel:
                if (!IsInputBlocked)
                {
                    var target = HitTest(e.Position)?.SceneObject;
                    CurrentPointer = new PointerInfo(e.PointerId, e.Position, pos, pos, false);
                    target?.SendMessage(UIMessage.Scroll, e.Wheel);
                }

                break;
        }
    }

    /// <summary>
    /// Delivers a key: the back key to the topmost live <see cref="IBackKeyHandler"/> that takes it,
    /// other keys to the selected object. False when nothing took it (or the gate is closed).
    /// </summary>
    public bool HandleKey(UIKey key)
    {
        if (IsInputBlocked)
        {
            return false;
        }

        if (key == UIKey.Back)
        {
            return RouteBackKey();
        }

        var selected = Selected;
        selected?.SendMessage(UIMessage.Key, key);
        return selected is not null;
    }

    /// <summary>Delivers typed text to the selected object. False when nothing is selected (or the gate is closed).</summary>
    public bool HandleText(string text)
    {
        if (IsInputBlocked || string.IsNullOrEmpty(text))
        {
            return false;
        }

        var selected = Selected;
        selected?.SendMessage(UIMessage.TextInput, text);
        return selected is not null;
    }

    /// <summary>Ends a press without a click: the pressed object gets its release (and the end of its drag).</summary>
    public void CancelPointer(int pointerId)
    {
        if (!_pointers.Remove(pointerId, out var track))
        {
            return;
        }

        var pressed = Usable(track.Pressed);
        if (pressed is null)
        {
            return;
        }

        CurrentPointer = Info(track, CurrentPointer.ScreenPosition, track.Last);
        pressed.SendMessage(UIMessage.Press, false);
        if (track.Dragging)
        {
            pressed.SendMessage(UIMessage.DragEnd);
        }
    }

    public void CancelAllPointers()
    {
        foreach (int id in _pointers.Keys.ToArray())
        {
            CancelPointer(id);
        }
    }

    private void Press(in PointerEvent e, Vector2 pos)
    {
        var track = new PointerTrack(e.PointerId, pos, SceneObject.World.Clock.RealtimeSinceStartup);
        _pointers[e.PointerId] = track;
        if (IsInputBlocked)
        {
            return;
        }

        var target = HitTest(e.Position)?.SceneObject;
        track.Pressed = target;
        CurrentPointer = Info(track, e.Position, pos);
        Select(target);
        target?.SendMessage(UIMessage.Press, true);
    }

    private void MovePressed(PointerTrack track, in PointerEvent e, Vector2 pos)
    {
        var pressed = Usable(track.Pressed);
        if (pressed is not null)
        {
            if (!track.Dragging && Vector2.Distance(pos, track.PressPosition) >= DragThreshold && !IsInputBlocked)
            {
                track.Dragging = true;
                CurrentPointer = Info(track, e.Position, pos);
                pressed.SendMessage(UIMessage.DragStart);
            }

            if (track.Dragging)
            {
                var delta = pos - track.Last;
                CurrentPointer = Info(track, e.Position, pos);
                pressed.SendMessage(UIMessage.Drag, delta);
            }
        }

        track.Last = pos;
    }

    private void Release(PointerTrack track, in PointerEvent e, Vector2 pos)
    {
        _pointers.Remove(track.Id);
        track.Last = pos;
        var pressed = Usable(track.Pressed);
        if (pressed is null)
        {
            return;
        }

        CurrentPointer = Info(track, e.Position, pos);
        pressed.SendMessage(UIMessage.Press, false);
        if (track.Dragging)
        {
            pressed.SendMessage(UIMessage.DragEnd);
        }
        else if (!track.LongPressed && !IsInputBlocked && HitTest(e.Position)?.SceneObject == pressed)
        {
            SendClick(pressed);
        }
    }

    /// <summary>
    /// The click message, except to a component that a button of the same object is bound to by the
    /// message's own name: the button calls it (or, disabled, does not), so the tap reaches it once.
    /// </summary>
    private static void SendClick(SceneObject pressed)
    {
        if (!pressed.ActiveInHierarchy || !pressed.IsAlive)
        {
            return;
        }

        HashSet<Component>? viaButton = null;
        foreach (var c in pressed.ComponentList)
        {
            if (c is not Button button)
            {
                continue;
            }

            foreach (var handler in button.Clicked)
            {
                if (handler.Target is { } target && target.SceneObject == pressed && handler.MethodName == UIMessage.Click)
                {
                    (viaButton ??= new HashSet<Component>()).Add(target);
                }
            }
        }

        Scheduling.MessageDispatcher.Send(pressed, UIMessage.Click, null, viaButton);
    }

    private void UpdateHover(in PointerEvent e)
    {
        if (e.PointerId != 0)
        {
            return;
        }

        var now = IsPressedAnywhere() ? Usable(_hovered) : HitTest(e.Position)?.SceneObject;
        var old = Usable(_hovered);
        if (now == old)
        {
            return;
        }

        _hovered = now;
        old?.SendMessage(UIMessage.Hover, false);
        now?.SendMessage(UIMessage.Hover, true);
    }

    private bool IsPressedAnywhere() => _pointers.Count > 0;

    private void CheckLongPresses()
    {
        if (_pointers.Count == 0 || LongPressSeconds <= 0f || IsInputBlocked)
        {
            return;
        }

        // A person's hold, in real time: a window running the game faster must not make a tap a long press.
        double now = SceneObject.World.Clock.RealtimeSinceStartup;
        foreach (var track in _pointers.Values.ToArray())
        {
            var pressed = Usable(track.Pressed);
            if (pressed is null || track.Dragging || track.LongPressed || now - track.PressTime < LongPressSeconds - 1e-6)
            {
                continue;
            }

            track.LongPressed = true;
            CurrentPointer = Info(track, RootToScreenPoint(track.Last), track.Last);
            pressed.SendMessage(UIMessage.LongPress);
        }
    }

    private bool RouteBackKey()
    {
        BuildTree();
        var handlers = _scratch.BackHandlers.ToArray();
        Array.Sort(handlers, static (a, b) => a.Panel.SortIndex != b.Panel.SortIndex ? b.Panel.SortIndex.CompareTo(a.Panel.SortIndex) : b.Order.CompareTo(a.Order));
        foreach (var (handler, _, _) in handlers)
        {
            var component = (Component)handler;
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                if (handler.OnBackKey())
                {
                    return true;
                }
            }
            catch (Exception ex)
            {
                World.LogFailure(component, nameof(IBackKeyHandler.OnBackKey), ex);
                return true;
            }
        }

        return false;
    }

    private static SceneObject? Usable(SceneObject? obj) => obj is not null && obj.IsAlive && obj.ActiveInHierarchy ? obj : null;

    private static PointerInfo Info(PointerTrack track, Vector2 screen, Vector2 pos) => new(track.Id, screen, pos, track.PressPosition, track.Dragging);

    /// <summary>One held pointer: what it pressed, where, and whether it became a drag or a long press.</summary>
    private sealed class PointerTrack(int id, Vector2 pressPosition, double pressTime)
    {
        public int Id { get; } = id;

        public Vector2 PressPosition { get; } = pressPosition;

        public double PressTime { get; } = pressTime;

        public Vector2 Last { get; set; } = pressPosition;

        public SceneObject? Pressed { get; set; }

        public bool Dragging { get; set; }

        public bool LongPressed { get; set; }
    }
}
