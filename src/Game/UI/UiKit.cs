using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.UI.Reuse;

namespace Game.UI;

/// <summary>
/// The pieces every screen is built from: objects, pictures, labels, buttons bound by method name,
/// popup roots, framed windows, backdrops, text inputs and grids. Positions and sizes are in UI
/// units, x and y apart.
/// </summary>
public static class UiKit
{
    public static readonly Color Ink = new(0.12f, 0.13f, 0.18f);
    public static readonly Color Paper = new(0.95f, 0.95f, 0.97f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);

    public static SceneObject Object(Transform parent, string name, float x = 0f, float y = 0f)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, parent);
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        return obj;
    }

    public static SpriteWidget Sprite(Transform parent, string name, string sprite, float x, float y, float w, float h, int depth, SpriteDrawMode mode = SpriteDrawMode.Sliced)
    {
        var widget = Object(parent, name, x, y).AddComponent<SpriteWidget>();
        widget.SpriteName = sprite;
        widget.Type = mode;
        widget.SetDimensions(w, h);
        widget.Depth = depth;
        return widget;
    }

    /// <summary>A label in <paramref name="color"/>, the popups' ink when not given.</summary>
    public static Label Label(Transform parent, string name, float x, float y, float w, float h, float size, int depth, Color? color = null)
    {
        var label = NewLabel(parent, name, x, y, w, h, size, depth);
        label.Color = color ?? Ink;
        return label;
    }

    /// <summary>
    /// The outline of light text: dark enough that on any ground, the mid-greys of the item frames
    /// too, white text or its outline stands out at 4.5 : 1.
    /// </summary>
    public static readonly Color OutlineInk = new(0.012f, 0.016f, 0.03f);

    /// <summary>A light label with a dark outline, readable over any picture or world behind it.</summary>
    public static Label Outlined(Label label)
    {
        label.Effect = LabelEffect.Outline;
        label.EffectColor = OutlineInk;
        label.EffectDistance = new System.Numerics.Vector2(1.5f, 1.5f);
        return label;
    }

    /// <summary>
    /// Keeps the outlines of the labels under a part drawn scaled down at their full width: scaled with
    /// it, an outline would fall under a pixel and leave a light text bare on its ground.
    /// </summary>
    public static void KeepOutlines(SceneObject scaled, float scale)
    {
        foreach (var label in scaled.GetComponentsInChildren<Label>(includeInactive: true).Where(static l => l.Effect == LabelEffect.Outline))
        {
            label.EffectDistance /= scale;
        }
    }

    /// <summary>A one-line label as tall as its font needs, in the label's own white: the start-up screens' texts over their art.</summary>
    public static Label Line(Transform parent, string name, float x, float y, float size, int depth, float w = 600f) =>
        NewLabel(parent, name, x, y, w, size * 1.4f, size, depth);

    /// <summary>Makes a picture a button whose clicks call a method of <paramref name="target"/> by name.</summary>
    public static Button OnClick(Widget face, Component target, string method)
    {
        var button = face.SceneObject.AddComponent<Button>();
        button.Clicked.Set(target, method);
        return button;
    }

    /// <summary>A picture that is a button; its clicks call a method of <paramref name="target"/> by name.</summary>
    public static Button Button(Transform parent, string name, string sprite, float x, float y, float w, float h, int depth, Component target, string method) =>
        OnClick(Sprite(parent, name, sprite, x, y, w, h, depth), target, method);

    /// <summary>
    /// Button faces whose art carries its own icon (a close cross, a delete cross): such a button
    /// shows that icon and no caption, so a caption is never written over an icon.
    /// </summary>
    public static readonly IReadOnlySet<string> IconFaces = new HashSet<string>(StringComparer.Ordinal) { "btn_close", "btn_del" };

    /// <summary>A popup's captioned button, 56 high over the frame; answers its caption. A face with its own icon is refused: that is an <see cref="IconButton"/>.</summary>
    public static Label TextButton(Transform parent, string name, string sprite, float x, float y, float w, Component target, string method)
    {
        if (IconFaces.Contains(sprite))
        {
            throw new ArgumentException($"'{sprite}' carries its own icon; a caption over it would draw one over the other (use IconButton)", nameof(sprite));
        }

        var button = Button(parent, name, sprite, x, y, w, 56f, 4, target, method);
        var caption = Label(button.Transform, "Label", 0f, 0f, w - 16f, 40f, 24f, 5);
        return DarkFaces.Contains(sprite) ? LightCaption(caption) : caption;
    }

    /// <summary>Button faces too dark about the middle for dark ink (the second choice's purple): their captions are light and outlined.</summary>
    public static readonly IReadOnlySet<string> DarkFaces = new HashSet<string>(StringComparer.Ordinal) { "btn_no", "btn_cancel", "btn_previous", "btn_logout", "btn_skip", "btn_btn_exit", "btn_toggle" };

    /// <summary>A caption in white with the dark outline: readable on a mid-tone face at any size, where neither dark nor plain white ink is.</summary>
    public static Label LightCaption(Label label)
    {
        label.Color = Color.White;
        return Outlined(label);
    }

    /// <summary>A square button that shows only the icon its face carries (close, delete), <paramref name="size"/> on a side.</summary>
    public static Button IconButton(Transform parent, string name, string sprite, float x, float y, float size, Component target, string method) =>
        Button(parent, name, sprite, x, y, size, size, 4, target, method);

    /// <summary>A hidden popup root: its own panel over everything below, and a dimmed backdrop that takes the touches behind it.</summary>
    public static SceneObject Popup(SceneObject top, int depth)
    {
        top.SetActive(false);
        top.AddComponent<Panel>().Depth = depth;
        var dim = Backdrop(top.Transform, "Dim", "pop_dim", 0, mode: SpriteDrawMode.Simple);
        dim.Color = Dim;
        dim.RaycastTarget = true;
        return top;
    }

    /// <summary>A hidden popup root without a dim, so the world behind shows, that still takes every touch behind it.</summary>
    public static SceneObject SeeThroughPopup(Transform parent, string name, int depth)
    {
        var top = Object(parent, name);
        top.SetActive(false);
        top.AddComponent<Panel>().Depth = depth;
        var blocker = top.AddComponent<Widget>();
        blocker.SetDimensions(UIRoot.DesignWidth, UIRoot.DesignHeight);
        blocker.StretchToRoot();
        blocker.RaycastTarget = true;
        return top;
    }

    /// <summary>A recycling list's row hanging from its top-left corner, all of it a touch area so a drag on it moves the list.</summary>
    public static void ListRow(SceneObject top, float w, float h)
    {
        var touch = top.AddComponent<Widget>();
        touch.SetDimensions(w, h);
        touch.Pivot = WidgetPivot.TopLeft;
        touch.RaycastTarget = true;
        top.AddComponent<Reuse.UIReuseDragScrollView>();
    }

    /// <summary>A hidden group with a plain popup panel behind its content: the title's own popups.</summary>
    public static Transform Sheet(Transform parent, string name, float w, float h, int depth)
    {
        var sheet = Object(parent, name);
        sheet.SetActive(false);
        Sprite(sheet.Transform, "Back", "popup_panel", 0f, 0f, w, h, depth);
        return sheet.Transform;
    }

    /// <summary>A hidden dialog of a platform stand-in over the popups: its component, its framed window and its title.</summary>
    public static (T Dialog, Transform Frame, Label Title) Dialog<T>(Transform parent, int depth, float w, float h)
        where T : Component, new()
    {
        var top = Object(parent, typeof(T).Name);
        Popup(top, depth);
        var dialog = top.AddComponent<T>();
        var (frame, title) = Frame(top.Transform, w, h);
        return (dialog, frame, title);
    }

    /// <summary>A framed window with a title bar and its title label.</summary>
    public static (Transform Frame, Label Title) Frame(Transform parent, float w, float h)
    {
        var frame = PlainFrame(parent, w, h).SceneObject.GetComponent<SpriteWidget>()!;
        var bar = Sprite(frame.Transform, "TitleBar", "pop_title_bar", 0f, (h / 2) - 30, w - 24, 44f, 2);
        var title = Label(bar.Transform, "Title", 0f, 0f, w - 60, 36f, 26f, 3);
        return (frame.Transform, title);
    }

    /// <summary>The height of the lobby's top bar, which stays in sight over its full popups.</summary>
    public const float TopBarHeight = 80f;

    /// <summary>A full popup's framed window with its title, standing in the lobby's body under the top bar (see <see cref="FitUnderTopBar"/>).</summary>
    public static (Transform Frame, Label Title) FullFrame(Transform parent, float w, float h)
    {
        var (frame, title) = Frame(parent, w, h);
        FitUnderTopBar(frame, h);
        return (frame, title);
    }

    /// <summary>
    /// Centres a full popup's window, <paramref name="h"/> high, in the room under the lobby's top bar,
    /// shrunk evenly where it is taller than that room, so the bar's counters are never cut by it.
    /// </summary>
    public static void FitUnderTopBar(Transform frame, float h)
    {
        float room = UIRoot.DesignHeight - TopBarHeight;
        float scale = MathF.Min(1f, room / h);
        frame.LocalPosition = new Vector3(frame.LocalPosition.X, -TopBarHeight / 2f, 0f);
        frame.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>A framed window without a title bar: for a dialog that has no title, rather than an empty bar.</summary>
    public static Transform PlainFrame(Transform parent, float w, float h)
    {
        var frame = Sprite(parent, "Frame", "pop_frame", 0f, 0f, w, h, 1);
        frame.Color = Paper;
        frame.RaycastTarget = true;
        return frame.Transform;
    }

    /// <summary>A picture of the design size stretched over the root's visible area, inset by <paramref name="inset"/>.</summary>
    public static SpriteWidget Backdrop(Transform parent, string name, string sprite, int depth, float inset = 0f, SpriteDrawMode mode = SpriteDrawMode.Sliced)
    {
        var back = Sprite(parent, name, sprite, 0f, 0f, UIRoot.DesignWidth, UIRoot.DesignHeight, depth, mode);
        back.StretchToRoot(inset);
        return back;
    }

    /// <summary>A one-line text input on its field, taking at most <paramref name="limit"/> characters.</summary>
    public static TextInput Input(Transform parent, string name, float x, float y, int limit)
    {
        var back = Sprite(parent, name, "input_bg", x, y, 360f, 50f, 3);
        back.RaycastTarget = true;
        var input = back.SceneObject.AddComponent<TextInput>();
        input.Label = Label(back.Transform, "Label", 0f, 0f, 340f, 40f, 24f, 4);
        input.CharacterLimit = limit;
        // The hint stays readable on the field's light paper.
        input.PlaceholderColor = Color.FromBytes(0x6A, 0x6D, 0x75);
        return input;
    }

    /// <summary>A grid placing its children in cells of the given size, <paramref name="perLine"/> to a line.</summary>
    public static Grid Grid(Transform parent, string name, float x, float y, float cellWidth, float cellHeight, int perLine)
    {
        var grid = Object(parent, name, x, y).AddComponent<Grid>();
        grid.CellWidth = cellWidth;
        grid.CellHeight = cellHeight;
        grid.MaxPerLine = perLine;
        return grid;
    }

    /// <summary>
    /// A recycling list: a soft-clipped view of <paramref name="w"/> x <paramref name="h"/> centred
    /// at (x, y) on its own panel, and its grid at the view's top-left corner, so cells with a
    /// top-left pivot fill the view from its first line. The view rests at its holder's origin,
    /// since its local position is the scroll offset. The screen gives the cells (a factory or
    /// the grid's first child) and the rows.
    /// </summary>
    public static UIReuseGrid ReuseList(Transform parent, string name, float x, float y, float w, float h, int cellWidth, int cellHeight, int columns, ScrollMovement movement, int depth)
    {
        var obj = Object(Object(parent, name, x, y).Transform, "ScrollView");
        var panel = obj.AddComponent<Panel>();
        panel.Depth = depth;
        panel.Clipping = PanelClipping.SoftClip;
        panel.ClipRegion = new Vector4(0f, 0f, w, h);
        var view = obj.AddComponent<UIReuseScrollView>();
        view.Movement = movement;
        var grid = Object(obj.Transform, "Grid", -w / 2f, h / 2f).AddComponent<UIReuseGrid>();
        grid.m_ReuseScrollView = view;
        grid.m_cellWidth = cellWidth;
        grid.m_cellHeight = cellHeight;
        grid.m_Column = columns;
        return grid;
    }

    public static void SetSprite(SpriteWidget? sprite, string? name)
    {
        if (sprite is not null)
        {
            sprite.SpriteName = name;
        }
    }

    public static void SetActive(Widget? widget, bool active) => widget?.SceneObject.SetActive(active);

    /// <summary>Makes the picture a burst: it swells from one scale to the other and fades over the seconds, then hides itself.</summary>
    public static void Burst(SpriteWidget sprite, float fromScale, float toScale, float seconds)
    {
        var obj = sprite.SceneObject;
        var swell = obj.AddComponent<TweenScale>();
        (swell.From, swell.To, swell.Duration, swell.Ease) = (new Vector3(fromScale, fromScale, 1f), new Vector3(toScale, toScale, 1f), seconds, Ease.OutQuad);
        var fade = obj.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration, fade.Ease) = (1f, 0f, seconds, Ease.InQuad);
        fade.Finished.Set(() => obj.SetActive(false));
    }

    /// <summary>Shows the object and plays its tweens, and those under it, again from the start.</summary>
    public static void Replay(SceneObject? obj)
    {
        if (obj is null)
        {
            return;
        }

        obj.SetActive(false);
        obj.SetActive(true);
        foreach (var tween in obj.GetComponentsInChildren<UITweener>())
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    private static Label NewLabel(Transform parent, string name, float x, float y, float w, float h, float size, int depth)
    {
        var label = Object(parent, name, x, y).AddComponent<Label>();
        label.SetDimensions(w, h);
        label.FontSize = size;
        label.Depth = depth;
        return label;
    }
}
