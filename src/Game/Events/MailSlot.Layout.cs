/*
 * Builds one mail row in code and assigns its widgets to the slot's fields. The root keeps the
 * fixed touch area and the row's components, while everything visible hangs under the background
 * sprite, so scaling that sprite collapses the whole picture. Reward pictures, badges and stars
 * for the different kinds of reward share the same places and start hidden; SetUIIcon later shows
 * those that fit the mail.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events;

public sealed partial class MailSlot
{
    public const int Width = 880, Height = 112;

    /// <summary>
    /// Side length of the reward picture; the avatar edges are 4 units larger so that they frame
    /// it.
    /// </summary>
    private const float Icon = 84f;

    /// <summary>A mail row hanging from its top-left corner: the background that collapses, the reward's icons at the left, the texts, the claim button at the right.</summary>
    internal static MailSlot Build(Transform? parent, int depth)
    {
        var top = new SceneObject(nameof(MailSlot));
        if (parent is not null)
        {
            top.Transform.SetParent(parent, worldPositionStays: false);
        }

        var touch = top.AddComponent<Widget>();
        touch.SetDimensions(Width, Height);
        // With the pivot at the top left, the row's centre is at (440, -56), which is where the
        // background is placed.
        touch.Pivot = WidgetPivot.TopLeft;
        touch.RaycastTarget = true;
        top.AddComponent<UIReuseDragScrollView>();
        var slot = top.AddComponent<MailSlot>();
        var bg = UiKit.Sprite(top.Transform, "spr_bg", "slot_account", Width / 2f, -Height / 2f, Width - 8f, Height - 8f, depth);
        slot.spr_bg = bg;
        var t = bg.Transform;
        // Measured from the background's centre: -440 + 70 = -370, that is 70 units in from the
        // row's left edge.
        float ix = -Width / 2f + 70f;
        slot.spr_equip = Picture(t, "spr_equip", ix, depth);
        slot.spr_friend = Picture(t, "spr_friend", ix, depth);
        slot.spr_avatar = Picture(t, "spr_avatar", ix, depth);
        slot.spr_box = Picture(t, "spr_box", ix, depth);
        slot.spr_money = Picture(t, "spr_money", ix, depth);
        slot.spr_vehicle = Picture(t, "spr_vehicle", ix, depth);
        slot.spr_jewel = Picture(t, "spr_jewel", ix, depth);
        slot.spr_equip_grade = Badge(t, "spr_equip_grade", ix, depth);
        slot.spr_friend_grade = Badge(t, "spr_friend_grade", ix, depth);
        slot.spr_box_grade = Badge(t, "spr_box_grade", ix, depth);
        slot.trf_avatar_rank = UiKit.Object(t, "trf_avatar_rank", ix, 0f).Transform;
        // Three edges lie on top of each other, all hidden until an avatar reward sets them.
        for (int i = 0; i < 3; i++)
        {
            UiKit.Sprite(slot.trf_avatar_rank, "Edge" + (i + 1), "slot_select", 0f, 0f, Icon + 4f, Icon + 4f, depth + 2).SceneObject.SetActive(false);
        }

        slot.arr_equip_rarity = Stars(t, "EquipStar", ix, depth);
        slot.arr_box_rarity = Stars(t, "BoxStar", ix, depth);
        var amount = UiKit.Label(t, "lb_amount", ix - 2f, -26f, 76f, 24f, 18f, depth + 3, Color.White); // inside the picture's drawn frame
        amount.Alignment = HorizontalAlignment.Right;
        amount.Effect = LabelEffect.Outline;
        amount.EffectColor = UiKit.OutlineInk;
        slot.lb_amount = amount;

        slot.txt_title = Text(t, "txt_title", 22f, 24f, 24f, depth);
        slot.txt_content = Text(t, "txt_content", -4f, 20f, 20f, depth);
        // This label spans x from -310 to -200, and the date, shifted by 120, starts at -190, so
        // the two share one line without overlapping.
        slot.lb_Time_out = Text(t, "lb_Time_out", -32f, 120f, 18f, depth, 110f);
        slot.txt_date = Text(t, "txt_date", -32f, 18f, 18f, depth, 300f, 120f);
        // The click handler is bound by its name, so OnClick must keep a form the button can call.
        slot.lb_Get = UiKit.TextButton(t, "btn_get", "btn_yes", Width / 2f - 100f, 0f, 150f, slot, nameof(OnClick));
        return slot;
    }

    private static Label Text(Transform t, string name, float y, float h, float size, int depth, float w = 520f, float dx = 0f)
    {
        // The position is a centre, so half the width is added to keep the left edge at -310 plus
        // dx whatever the width.
        var label = UiKit.Label(t, name, -Width / 2f + 130f + dx + (w / 2f), y, w, h + 4f, size, depth + 1, UiKit.Ink);
        label.Alignment = HorizontalAlignment.Left;
        return label;
    }

    private static SpriteWidget Picture(Transform t, string name, float x, int depth) =>
        Hidden(UiKit.Sprite(t, name, string.Empty, x, 0f, Icon, Icon, depth + 1, SpriteDrawMode.Simple));

    private static SpriteWidget Badge(Transform t, string name, float x, int depth) =>
        Hidden(UiKit.Sprite(t, name, string.Empty, x - 30f, 30f, 28f, 28f, depth + 3, SpriteDrawMode.Simple));

    /// <summary>
    /// Five stars, the least ShowRarityStars accepts, 12 units apart: for x = -370 they sit at
    /// -382, -370, -358, -346 and -334.
    /// </summary>
    private static SpriteWidget[] Stars(Transform t, string name, float x, int depth)
    {
        var stars = new SpriteWidget[5];
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i] = Hidden(UiKit.Sprite(t, name + (i + 1), "icon_star_5", x - 12f + (12f * i), 36f, 16f, 16f, depth + 3, SpriteDrawMode.Simple));
        }

        return stars;
    }

    /// <summary>
    /// Returns the widget itself so that creating, hiding and assigning fit in one expression.
    /// </summary>
    private static T Hidden<T>(T widget)
        where T : Widget
    {
        widget.SceneObject.SetActive(false);
        return widget;
    }
}
