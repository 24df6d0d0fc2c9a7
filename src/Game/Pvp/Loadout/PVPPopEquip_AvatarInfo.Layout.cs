/*
 * Builds the scene tree of the avatar detail popup and returns its component, leaving the popup
 * inactive. Its parts hang under two kinds of parent: those in Base are placed relative to the
 * popup's centre, while those directly under the top object add X and Y themselves. The icon's
 * fields are filled here as the parts are made; the other parts are given names but no data. Click
 * handlers are bound by method name to the component, which is therefore added before the buttons.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Equipment;
using Game.Pvp.Scene;
using Game.UI;

namespace Game.Pvp.Loadout;

// Over the left half, beside the list it picks looks from: the icon, name and rank on top with the weapon classes, the fixed effect and the
// magic options below, the hero on the lower left, the look button on the lower right, and the
// equip or take-off button at the foot.
public sealed partial class PVPPopEquip_AvatarInfo
{
    /// <summary>
    /// X and Y are the centre of the popup relative to its parent. Moving it takes just these two,
    /// since the frame, Base and the outer buttons are all placed from them.
    /// </summary>
    public const float W = 560f, H = 560f, X = -330f, Y = -40f;

    /// <summary>Magic option rows.</summary>
    public const int OptionRows = 3;

    internal static PVPPopEquip_AvatarInfo Build(Transform parent, int depth)
    {
        // No dim: the list beside it stays live, for picking a look or another avatar.
        var top = UiKit.Object(parent, "AvatarInfo");
        top.AddComponent<Panel>().Depth = depth;
        var pop = top.AddComponent<PVPPopEquip_AvatarInfo>();
        var t = top.Transform;
        // Switched off before the children are made, so the popup stays unseen until something
        // opens it.
        top.SetActive(false);
        var frame = PopEquipInfo.DarkFrame(t, W, H);
        frame.LocalPosition = new System.Numerics.Vector3(X, Y, 0f);
        if (frame.SceneObject.GetComponent<SpriteWidget>() is { } back)
        {
            // The frame takes touches itself, so a press on the popup's empty area does not fall
            // through to what lies beneath; outside the frame nothing is blocked.
            back.RaycastTarget = true;
        }

        var body = UiKit.Object(t, "Base", X, Y).Transform;
        UiKit.IconButton(t, "BtnClose", "btn_close", X + (W / 2f) - 34f, Y + (H / 2f) - 34f, 52f, pop, nameof(OnClick_Close));

        var icon = UiKit.Object(body, "AvatarIcon", -200f, 200f).Transform;
        UiKit.Sprite(icon, "spr_slot", "slot_account", 0f, 0f, 110f, 110f, 3);
        var info = UiKit.Object(icon, "obj_info");
        // These parts are stored straight into the icon object, so it must already exist once the
        // component has been added.
        pop.cAvatarIcon.obj_info = info;
        pop.cAvatarIcon.spr_icon = UiKit.Sprite(info.Transform, "spr_icon", "icon_equip", 0f, 0f, 90f, 90f, 4, SpriteDrawMode.Simple);
        pop.cAvatarIcon.trf_rank = PopEquip.RankFrames(info.Transform, 106f, 5);
        pop.cAvatarIcon.obj_magic = UiKit.Sprite(info.Transform, "spr_magic", "icon_star", 38f, 38f, 24f, 24f, 6, SpriteDrawMode.Simple).SceneObject;

        PopEquipInfo.Text(body, "lb_name", 40f, 232f, 330f, 38f, 26f);
        PopEquipInfo.Text(body, "lb_grade", 40f, 198f, 330f, 28f, 20f);
        var pair = UiKit.Object(body, "PairType", -30f, 162f).Transform;
        // The two arrays are read with the same index, so an entry added to one needs its partner
        // in the other.
        string[] parts = ["NEAR", "LONG", "WAND"];
        string[] marks = ["icon_sword_01", "icon_bow_01", "icon_staff_01"];
        for (int i = 0; i < parts.Length; i++)
        {
            var part = UiKit.Object(pair, parts[i], i * 70f, 0f).Transform;
            // The grey picture stays in place at depth 4; the same picture in full colour lies
            // over it at depth 5 and is switched on to light the class.
            UiKit.Sprite(part, "spr_off", marks[i], 0f, 0f, 30f, 30f, 4, SpriteDrawMode.Simple).Color = Color.FromBytes(80, 80, 90, 255);
            UiKit.Sprite(part, "obj_on", marks[i], 0f, 0f, 30f, 30f, 5, SpriteDrawMode.Simple).SceneObject.SetActive(false);
        }

        PopEquipInfo.Left(body, "lb_default_option", -250f, 118f, 200f, 20f);
        PopEquipInfo.Left(body, "lb_fixed_effect_name", -60f, 118f, 310f, 20f);
        PopEquipInfo.Left(body, "lb_add_option", -250f, 84f, 300f, 20f);
        var options = UiKit.Object(body, "Option", -250f, 54f).Transform;
        for (int i = 0; i < OptionRows; i++)
        {
            // Rows go downwards by 30, at 0, -30 and -60, and are named Opt_0 to Opt_2. They start
            // hidden, so an avatar with fewer options leaves no stray stars.
            var row = UiKit.Object(options, "Opt_" + i.ToString(CultureInfo.InvariantCulture), 0f, -i * 30f);
            UiKit.Sprite(row.Transform, "spr_star", "icon_star", 10f, 0f, 20f, 20f, 5, SpriteDrawMode.Simple);
            PopEquipInfo.Left(row.Transform, "txt_name", 28f, 0f, 470f, 17f);
            row.SetActive(false);
        }

        // An empty object that just marks a place, here (-440, -230), the lower left of the popup.
        UiKit.Object(t, "HeroPos", X - 110f, Y - 190f);

        var shape = UiKit.Button(t, "BtnShape", "slot_account", X + 160f, Y - 110f, 96f, 96f, 4, pop, nameof(OnClick_Shape));
        UiKit.Sprite(shape.Transform, "spr_shape_avatar_icon", "icon_equip", 0f, 0f, 76f, 76f, 5, SpriteDrawMode.Simple);
        UiKit.Sprite(shape.Transform, "spr_mark", "icon_check", 34f, -34f, 24f, 24f, 6, SpriteDrawMode.Simple);
        UiKit.Outlined(UiKit.Label(shape.Transform, "lb_name", 0f, 66f, 180f, 26f, 18f, 6, Color.White));
        var ok = UiKit.Outlined(UiKit.Label(shape.Transform, "obj_lb_ok", 0f, -66f, 180f, 26f, 18f, 6, GameData.ToColor(0xFFD25AFF)));
        // Hidden at first, unlike the caption above the button.
        ok.SceneObject.SetActive(false);

        // Half the height down from the centre and 46 back up puts the buttons at -274, inside the
        // frame's lower edge at -320.
        var buttons = UiKit.Object(t, "Button", X, Y - (H / 2f) + 46f).Transform;
        PvpPopupLayout.CaptionButton(buttons, "BtnEquip", "btn_yellow", 0f, 0f, 220f, pop, nameof(OnClick_Equip));
        // Shares its place and size with BtnEquip, so the two must not be shown together; neither
        // is hidden here.
        PvpPopupLayout.CaptionButton(buttons, "BtnUnEquip", "btn_grey", 0f, 0f, 220f, pop, nameof(OnClick_UnEquip));
        return pop;
    }
}
