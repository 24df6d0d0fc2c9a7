using System.Globalization;
using System.Numerics;
using Engine.Rendering;

namespace Bench;

/// <summary>
/// A busy screen of 2,000 widgets' draw commands: a grid of 200 item cells (frame, icon, count,
/// grade border) and a clipped scroll view of 200 rows (background, icon, name, value, button and
/// its label), most of them scrolled out of view, as a widget tree would issue them.
/// </summary>
public sealed class WidgetScreen
{
    private readonly string[] _counts = Enumerable.Range(0, 200).Select(i => "x" + ((i * 37) % 999).ToString(CultureInfo.InvariantCulture)).ToArray();
    private readonly string[] _names = Enumerable.Range(0, 200).Select(i => "Item name " + i.ToString(CultureInfo.InvariantCulture)).ToArray();
    private readonly string[] _values = Enumerable.Range(0, 200).Select(i => ((i * 7919) % 100000).ToString("N0", CultureInfo.InvariantCulture)).ToArray();

    private readonly string[] _items = Enumerable.Range(0, 50).Select(i => "Item" + i.ToString(CultureInfo.InvariantCulture)).ToArray();
    private readonly string[] _grades = Enumerable.Range(0, 5).Select(i => "Grade" + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public const int WidgetCount = 2000;

    public static readonly Color Outline = Color.FromBytes(0, 0, 0, 200);

    /// <summary>Whether the scroll view's clip fades at its top and bottom edges, as widget lists do.</summary>
    public bool SoftClip { get; set; }

    /// <summary>How far the scroll view is scrolled, in pixels.</summary>
    public float Scroll { get; set; } = 1200;

    public void Draw(IRenderer r)
    {
        r.BeginFrame(1280, 720, Color.FromBytes(18, 22, 30));
        r.DrawSprite(Sliced("Atlas/Common", "Window", new Rect(10, 10, 1260, 700)));

        // Grid: 20 x 10 cells of 40 x 40 on the left.
        for (int i = 0; i < 200; i++)
        {
            float x = 20 + (i % 20 * 42), y = 20 + (i / 20 * 66);
            r.DrawSprite(Sliced("Atlas/Common", "CellBg", new Rect(x, y, 40, 40)));
            r.DrawSprite(new SpriteDraw { Texture = "Atlas/Items", Sprite = _items[i % 50], Destination = new Rect(x + 4, y + 4, 32, 32), Tint = Color.White, Grey = i % 13 == 0 });
            r.DrawText(new TextDraw { Text = _counts[i], Size = 14, Position = new Vector2(x + 2, y + 42), Color = Color.White, Outline = Outline, OutlineWidth = 1 });
            r.DrawSprite(Sliced("Atlas/Common", _grades[i % 5], new Rect(x, y, 40, 40)));
        }

        // Scroll view: 200 rows of 64 in a 640-tall clip on the right; about ten show.
        var view = new Rect(880, 40, 380, 640);
        if (SoftClip)
        {
            r.PushSoftClip(view, new Vector2(0, 12));
        }
        else
        {
            r.PushClip(view);
        }

        for (int i = 0; i < 200; i++)
        {
            float y = view.Y + (i * 64) - Scroll;
            r.DrawSprite(Sliced("Atlas/Common", "RowBg", new Rect(view.X, y, view.Width, 60)));
            r.DrawSprite(new SpriteDraw { Texture = "Atlas/Items", Sprite = _items[i % 50], Destination = new Rect(view.X + 6, y + 6, 48, 48), Tint = Color.White });
            r.DrawText(new TextDraw { Text = _names[i], Size = 18, Position = new Vector2(view.X + 62, y + 8), Color = Color.White, Shadow = Outline, ShadowOffset = new Vector2(1, 1) });
            r.DrawText(new TextDraw { Text = _values[i], Size = 16, Position = new Vector2(view.X + 62, y + 34), Color = Color.Yellow });
            r.DrawSprite(Sliced("Atlas/Common", "Button", new Rect(view.Right - 96, y + 12, 88, 36)));
            r.DrawText(new TextDraw { Text = "Use", Size = 16, Position = new Vector2(view.Right - 66, y + 20), Color = Color.White, Outline = Outline, OutlineWidth = 1 });
        }

        r.PopClip();
        r.EndFrame();
    }

    private static SpriteDraw Sliced(string atlas, string sprite, Rect dest) =>
        new() { Texture = atlas, Sprite = sprite, Destination = dest, Tint = Color.White, Mode = SpriteDrawMode.Sliced, Border = new Vector4(12) };
}
