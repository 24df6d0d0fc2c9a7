using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Shop.RandomBox;

public sealed partial class SlotEventCoIn
{
    public const float Width = 190f, Height = 70f;

    /// <summary>A coin button: the mark of the chosen coin behind it, the coin's picture and the amount held.</summary>
    internal static SlotEventCoIn Build(Transform parent, string name, float x, float y, int depth)
    {
        var face = UiKit.Sprite(parent, name, "box_dark", x, y, Width, Height, depth);
        var coin = face.SceneObject.AddComponent<SlotEventCoIn>();
        face.RaycastTarget = true; // the click reaches OnClick as the root's message
        var t = face.Transform;
        coin.spr_select = UiKit.Sprite(t, "spr_select", "slot_select", 0f, 0f, Width + 6f, Height + 6f, depth + 1);
        coin.spr_icon = UiKit.Sprite(t, "spr_icon", string.Empty, -60f, 0f, 48f, 48f, depth + 2, SpriteDrawMode.Simple);
        coin.lb_count = UiKit.Label(t, "lb_count", 30f, 0f, 110f, 34f, 22f, depth + 2, Color.White);
        face.SceneObject.SetActive(false);
        return coin;
    }
}
