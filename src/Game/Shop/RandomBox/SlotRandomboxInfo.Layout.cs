/*
 * Builds one info line as a background sprite that carries the component, with its texts and price
 * picture as children kept in the fields SetData fills.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Shop.RandomBox;

public sealed partial class SlotRandomboxInfo
{
    public const float Width = 720f, Height = 64f;

    /// <summary>A line: level, description, the price's picture and amount, what the level opens.</summary>
    internal static SlotRandomboxInfo Build(Transform parent, string name, int depth)
    {
        // The sprite is 64 - 6 = 58 high, so lines placed Height apart keep a gap of 6.
        var bg = UiKit.Sprite(parent, name, "box_dark", 0f, 0f, Width, Height - 6f, depth);
        var line = bg.SceneObject.AddComponent<SlotRandomboxInfo>();
        var t = bg.Transform;
        // Columns are placed by their centres: this one covers -350 to -270, and the description
        // starts at -265.
        line.lb_level = UiKit.Label(t, "lb_level", -310f, 0f, 80f, 30f, 20f, depth + 1, Color.White);
        line.lb_desc = UiKit.Label(t, "lb_desc", -130f, 0f, 270f, 50f, 16f, depth + 1, Color.White);
        line.spr_cost = UiKit.Sprite(t, "spr_cost", string.Empty, 30f, 0f, 30f, 30f, depth + 1, SpriteDrawMode.Simple);
        line.lb_cost = UiKit.Label(t, "lb_cost", 95f, 0f, 90f, 30f, 18f, depth + 1, Color.White);
        line.lb_open = UiKit.Label(t, "lb_open", 260f, 0f, 200f, 50f, 16f, depth + 1, Color.White);
        return line;
    }
}
