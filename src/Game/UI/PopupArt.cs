using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Game.UI;

/// <summary>The pieces popups are built from: framed panels with a title bar, labels and buttons bound by method name.</summary>
public static class PopupArt
{
    public static readonly Color Ink = new(0.12f, 0.13f, 0.18f);
    public static readonly Color Paper = new(0.95f, 0.95f, 0.97f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);

    public static SceneObject Object(Transform parent, string name, float x = 0, float y = 0)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, parent);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        return obj;
    }

    public static SpriteWidget Sprite(Transform parent, string name, string sprite, float x, float y, float w, float h, int depth, bool sliced = true)
    {
        var widget = Object(parent, name, x, y).AddComponent<SpriteWidget>();
        widget.SpriteName = sprite;
        widget.Type = sliced ? SpriteDrawMode.Sliced : SpriteDrawMode.Simple;
        widget.SetDimensions(w, h);
        widget.Depth = depth;
        return widget;
    }

    public static Label Text(Transform parent, string name, float x, float y, float w, float h, float size, int depth, Color? color = null)
    {
        var label = Object(parent, name, x, y).AddComponent<Label>();
        label.SetDimensions(w, h);
        label.FontSize = size;
        label.Color = color ?? Ink;
        label.Depth = depth;
        return label;
    }

    /// <summary>A popup root: its own panel over everything below, and a dimmed backdrop that takes the touches behind it.</summary>
    public static SceneObject Root(SceneObject top, int panelDepth)
    {
        top.SetActive(false);
        top.AddComponent<Panel>().Depth = panelDepth;
        var dim = Sprite(top.Transform, "Dim", "pop_dim", 0, 0, 1280, 720, 0, sliced: false);
        dim.Color = Dim;
        dim.RaycastTarget = true;
        dim.StretchToRoot();
        return top;
    }

    /// <summary>A framed window with a title bar and its title label.</summary>
    public static (Transform Frame, Label Title) Frame(Transform parent, float w, float h)
    {
        var frame = Sprite(parent, "Frame", "pop_frame", 0, 0, w, h, 1);
        frame.Color = Paper;
        frame.RaycastTarget = true;
        var bar = Sprite(frame.Transform, "TitleBar", "pop_title_bar", 0, (h / 2) - 30, w - 24, 44, 2);
        var title = Text(bar.Transform, "Title", 0, 0, w - 60, 36, 26, 3);
        return (frame.Transform, title);
    }

    /// <summary>A button whose clicks call a method of <paramref name="target"/> by name; answers its caption.</summary>
    public static Label Button(Transform parent, string name, string sprite, float x, float y, float w, Component target, string method)
    {
        var face = Sprite(parent, name, sprite, x, y, w, 56, 4);
        var button = face.SceneObject.AddComponent<Button>();
        button.Clicked.Set(target, method);
        var caption = Text(face.Transform, "Label", 0, 0, w - 16, 40, 24, 5);
        return caption;
    }
}
