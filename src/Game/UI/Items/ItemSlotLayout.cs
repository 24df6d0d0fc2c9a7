using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Game.UI.Items;

/// <summary>
/// The widgets of an item slot, 100 units square, all hidden until something is drawn: the item's
/// picture (the drawn icons carry their own grade frame), the grade badge at the top left with the
/// stars beside it, and the count or level at the bottom right. A plain slot is centred on its
/// object; a list cell hangs from its top-left corner, as a recycling grid places its cells.
/// </summary>
internal static class ItemSlotLayout
{
    public const float Size = 100f;
    public const string BoxStarSprite = "icon_star_5";
    public const string AvatarEdgeSprite = "slot_select";
    public const string ExpGlowSprite = "fx_spawn";

    private const float Icon = 96f;
    private const int StarCount = 5;

    /// <summary>
    /// The stars' row: right of the grade badge, the fifth ending inside the picture's frame (a star
    /// is 20 wide), so a cell's stars never run into the gap beside it.
    /// </summary>
    public const float StarFirstX = -6f, StarPitch = 11f;

    /// <summary>
    /// The mark of a worn piece or companion: its word on a dark pill, so either colour the screen
    /// gives it (worn on this page or on another) reads on any icon. Hidden until shown.
    /// </summary>
    public const string WornMarkKey = "TXT_EQUIPPED_MARK";

    /// <summary>The mark of a piece worn only in another set names that set ("Set {0}", or the PVP set's word).</summary>
    public const string WornInPageKey = "TXT_EQUIPPED_MARK_PAGE", WornInPvpKey = "TXT_EQUIPPED_MARK_PVP";

    /// <summary>
    /// The worn mark's word: plain when the set shown wears the piece; else the set that does, so a
    /// player whose hero's slots are empty reads whose piece it is.
    /// </summary>
    public static void SetWornMark(Label? mark, bool here, int? wornIn)
    {
        if (mark is null)
        {
            return;
        }

        string text = here || wornIn is null ? UIText.Get(WornMarkKey)
            : wornIn == Account.PersistData.PvpSetMark ? UIText.Get(WornInPvpKey)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get(WornInPageKey), wornIn);
        if (mark.Text != text)
        {
            mark.Text = text;
        }
    }

    public static Label WornMark(Transform parent, string name, float x, float y, float w, int depth)
    {
        var mark = UiKit.Label(parent, name, x, y, w - 8f, 20f, 14f, depth + 1);
        UIText.SetKey(mark, WornMarkKey);
        UiKit.Sprite(mark.Transform, "spr_badge", "mark_worn", 0f, 0f, w, 22f, depth);
        mark.SceneObject.SetActive(false);
        return mark;
    }

    /// <summary>Builds the widgets under <paramref name="top"/>; a list cell has no experience, avatar-frame or duplicate-avatar widgets.</summary>
    public static ItemSlotParts Build(Transform top, bool listCell)
    {
        var at = listCell ? new Vector2(Size / 2f, -Size / 2f) : Vector2.Zero;
        var icon = Picture(top, "spr_equip_avatar", at);
        var friend = Picture(top, "spr_friend", at);
        var money = Picture(top, "spr_money_box", at);
        var vehicle = Picture(top, "spr_vehicle_jewel", at);
        SpriteWidget? exp = null;
        Transform? avatarRank = null;
        if (!listCell)
        {
            exp = Picture(top, "spr_exp", at);
            Hidden(UiKit.Sprite(exp.Transform, "Glow", ExpGlowSprite, 0f, 0f, Icon, Icon, 2, SpriteDrawMode.Simple)).Alpha = 0.6f;
            avatarRank = UiKit.Object(top, "trf_avatarRank", at.X, at.Y).Transform;
            avatarRank.SceneObject.SetActive(false);
            for (int i = 0; i < 3; i++)
            {
                Hidden(UiKit.Sprite(avatarRank, "Edge" + (i + 1), AvatarEdgeSprite, 0f, 0f, Size, Size, 2));
            }
        }

        var grade = Hidden(UiKit.Sprite(top, "spr_equip_avatar_grade", string.Empty, at.X - 32f, at.Y + 32f, 34f, 34f, 3, SpriteDrawMode.Simple));
        var equipStars = new SpriteWidget[StarCount];
        var boxStars = new SceneObject?[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            float x = at.X + StarFirstX + (StarPitch * i);
            float y = at.Y + 38f;
            equipStars[i] = Hidden(UiKit.Sprite(top, "Star" + (i + 1), BoxStarSprite, x, y, 20f, 20f, 3, SpriteDrawMode.Simple));
            boxStars[i] = Hidden(UiKit.Sprite(top, "BoxStar" + (i + 1), BoxStarSprite, x, y, 20f, 20f, 3, SpriteDrawMode.Simple)).SceneObject;
        }

        // Inside the picture's drawn frame (its art leaves a margin of about 6 of its 96 units).
        var value = Text(top, "lbl_value", at.X - 1f, at.Y - 32f, 80f, HorizontalAlignment.Right);
        var jewelLevel = Hidden(Text(top, "lb_jwlevel", at.X, at.Y + 30f, 90f, HorizontalAlignment.Center));
        return new ItemSlotParts(icon, grade, avatarRank, friend, money, vehicle, exp, value, jewelLevel, boxStars, equipStars, null);
    }

    private static SpriteWidget Picture(Transform top, string name, Vector2 at) => Hidden(UiKit.Sprite(top, name, string.Empty, at.X, at.Y, Icon, Icon, 1, SpriteDrawMode.Simple));

    // White with a dark outline, readable over every grade's frame.
    private static Label Text(Transform top, string name, float x, float y, float w, HorizontalAlignment alignment)
    {
        var label = UiKit.Label(top, name, x, y, w, 28f, 20f, 4, Color.White);
        label.Alignment = alignment;
        label.Effect = LabelEffect.Outline;
        label.EffectColor = UiKit.OutlineInk;
        return label;
    }

    private static T Hidden<T>(T widget)
        where T : Widget
    {
        widget.SceneObject.SetActive(false);
        return widget;
    }
}
