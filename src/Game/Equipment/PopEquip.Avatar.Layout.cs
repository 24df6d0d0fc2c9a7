/*
 * Builds the widget tree of the AVATAR tab in code and stores the parts that later code needs in
 * fields of the popup, slot and cell objects. BuildAvatar lays out the worn positions, motion
 * buttons, avatar inventory, magic-option inventory and info panels once, leaving the containers
 * it creates itself hidden. The two grids start without cells: InitAvatar gives them factories
 * that call the Build methods here and attach the callbacks. InitAvatar therefore has to run after
 * BuildAvatar, since it passes over a grid or info panel that is still null. Child names matter as
 * much as fields, because drawing code finds some widgets by name.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.UI;

namespace Game.Equipment;

public sealed partial class PopEquip
{
    /// <summary>The avatar part tabs' icons: weapon, sub, helm, armour, wing, all.</summary>
    public static readonly IReadOnlyList<string> AvatarTabIcons = ["icon_weapon", "icon_shield", "icon_helm", "icon_armor", "icon_wing", "icon_equip"];

    /// <summary>
    /// The AVATAR tab's parts: the worn avatar positions where the equipped ones stand, the two
    /// motion buttons under the hero, and over the inventory frame the part tabs, the avatar grid and
    /// the magic button, or the magic-option grid with the chosen option's rows; the info panel over
    /// the lower left.
    /// </summary>
    private static void BuildAvatar(PopEquip pop, Transform top, Transform frame)
    {
        var slots = UiKit.Object(top, "obj_avatarSlotInfo");
        pop.obj_avatarSlotInfo = slots;
        // The loop index is both the place on screen and the equipment position, so SlotPlaces
        // needs an entry for each of the EquipSlots positions.
        for (int p = 0; p < PersistData.EquipSlots; p++)
        {
            var (x, y) = SlotPlaces[p];
            pop.cEquippedSlot_avatar[p] = AvatarSlot(slots.Transform, p, x, y);
        }

        slots.SetActive(false);

        var motion = UiKit.Object(top, "obj_customMotion", -300f, -175f);
        pop.obj_customMotion = motion;
        // Both motion labels are kept in fields because no text key is set on them here, unlike
        // the other text buttons of this tab.
        pop.lb_IdleMotionChange = UiKit.TextButton(motion.Transform, "btn_idle", "btn_yellow", -85f, 0f, 160f, pop, nameof(OnClickIdleMotion));
        pop.lb_MoveMotionChange = UiKit.TextButton(motion.Transform, "btn_move", "btn_yellow", 85f, 0f, 160f, pop, nameof(OnClickMoveMotion));
        motion.SetActive(false);

        var avatar = UiKit.Object(frame, "obj_avatar");
        pop.obj_avatar = avatar;
        // InitAvatar binds tab button i to the E_UI_Tab_Avatar value i, so the icons must stay in
        // the order of that enum; swapping two would show one part's icon and list another's
        // avatars.
        pop.trf_avatar_part_tab = PartTabs(avatar.Transform, "trf_avatar_part_tab", -235f, AvatarTabIcons, 86f);
        var grid = InventoryGrid(avatar.Transform, "scrollview_avatar_inven");
        pop.grid_avatar_inven = grid;
        // Kept beside the grid so that a change of tab or mode can scroll the list back with
        // ResetPosition.
        pop.scrollview_avatar_inven = grid.m_ReuseScrollView;
        UIText.SetKey(UiKit.TextButton(avatar.Transform, "btn_magic", "btn_grey", 0f, -248f, 220f, pop, nameof(OnClickAvatarOption)), "#ui_equip_090");
        avatar.SetActive(false);

        // A sibling of obj_avatar, not its child: ShowUIAvatarOptionScroll shows one and hides the
        // other, which would fail if hiding the avatars hid this too.
        var options = UiKit.Object(frame, "obj_avatarOption");
        pop.obj_avatarOption = options;
        UIText.SetKey(UiKit.Outlined(UiKit.Label(options.Transform, "lb_title", 0f, 205f, 400f, 40f, 26f, 5, Color.White)), "#ui_equip_090");
        // The view is Columns cells wide and two rows high; further rows are reached by scrolling
        // vertically.
        var optionGrid = UiKit.ReuseList(options.Transform, "scrollview_avatarAddingOption_inven", 0f, 40f, Columns * EquipItem.Pitch, 2 * EquipItem.Pitch, EquipItem.Pitch, EquipItem.Pitch, Columns, ScrollMovement.Vertical, Depth + 10);
        pop.grid_avatarAddingOption_inven = optionGrid;
        pop.scrollview_avatarAddingOption_inven = optionGrid.m_ReuseScrollView;
        pop.avatarOptionAttr = OptionRows(options.Transform, -240f, -150f, 480f, UiKit.Ink);
        // Shares its handler with btn_magic. OnClickAvatarOption looks at the info panel's mode:
        // from Main it opens the options, from Magic it returns to the avatars.
        UIText.SetKey(UiKit.TextButton(options.Transform, "btn_back", "btn_grey", 0f, -280f, 180f, pop, nameof(OnClickAvatarOption)), "TXT_CLOSE");
        UIText.SetKey(UiKit.TextButton(options.Transform, "btn_rewrite", "btn_yellow", -200f, -280f, 180f, pop, nameof(OnClickAvatarOptionRewrite)), "#ui_equip_084");
        UIText.SetKey(UiKit.TextButton(options.Transform, "btn_sell", "btn_grey", 200f, -280f, 180f, pop, nameof(OnClickAvatarOptionSell)), "#ui_equip_086");
        options.SetActive(false);

        // Must be stored before InitAvatar runs, which registers the wear, option and shape
        // callbacks on it and skips them when the field holds no PopAvatarInfo.
        pop.cPopAvatarInfo = PopAvatarInfo.Build(top, pop, Depth + 20);
        pop.cOdinPower = PopOdinPower.Build(top, pop, Depth + 20);
        pop.cPopOdinJewel = PopOdinJewel.Build(top, pop, Depth + 20);
    }

    /// <summary>Three option rows "Opt_0" to "Opt_2", each its text in <paramref name="ink"/> and the limit star, hidden until drawn.</summary>
    internal static Transform OptionRows(Transform parent, float x, float y, float w, Color ink)
    {
        var rows = UiKit.Object(parent, "avatarOptionAttr", x, y).Transform;
        for (int i = 0; i < 3; i++)
        {
            // SetUIAvatarOption finds rows by these exact names, and "txt_name" and "spr_star"
            // inside them; a renamed row would be skipped silently. Rows go down in steps of 30: y
            // is 0, -30 and -60.
            var row = UiKit.Object(rows, "Opt_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), 0f, -i * 30f);
            // The label is placed by its centre. With w = 480 it is 452 wide around x = 254, so it
            // spans 28 to 480 and clears the star, which spans 0 to 20.
            var name = UiKit.Label(row.Transform, "txt_name", 28f + ((w - 28f) / 2f), 0f, w - 28f, 26f, 20f, 5, ink);
            name.Alignment = HorizontalAlignment.Left;
            UiKit.Sprite(row.Transform, "spr_star", "icon_star", 10f, 0f, 20f, 20f, 5, SpriteDrawMode.Simple);
            row.SetActive(false);
        }

        return rows;
    }

    private static EquippedSlot_avatar AvatarSlot(Transform t, int position, float x, float y)
    {
        var holder = UiKit.Object(t, "avatar_" + position, x, y);
        var slot = holder.AddComponent<EquippedSlot_avatar>();
        slot.idx_slot_position = position;
        var bg = UiKit.Sprite(holder.Transform, "frame", "slot_account", 0f, 0f, SlotSize, SlotSize, 3);
        bg.RaycastTarget = true;
        UiKit.OnClick(bg, slot, nameof(EquippedSlot_avatar.OnClick));
        // Sits outside obj_info, so the part's mark stays in view while the avatar's own widgets
        // are hidden.
        slot.spr_slot_bg = UiKit.Sprite(holder.Transform, "spr_slot_bg", GameData.GetEquipTypeMark_SpriteName(position), 0f, 0f, 48f, 48f, 4, SpriteDrawMode.Simple);
        var info = UiKit.Object(holder.Transform, "obj_info");
        slot.obj_info = info;
        slot.spr_icon = UiKit.Sprite(info.Transform, "spr_icon", "icon_equip", 0f, 0f, SlotSize - 16f, SlotSize - 16f, 5, SpriteDrawMode.Simple);
        slot.trf_rank = RankFrames(info.Transform, SlotSize - 4f, 6);
        // Upper right corner: the 22-wide star centred 14 in from the edges ends 3 short of them,
        // one depth above the rank frames.
        slot.spr_magic = UiKit.Sprite(info.Transform, "spr_magic", "icon_star", (SlotSize / 2f) - 14f, (SlotSize / 2f) - 14f, 22f, 22f, 7, SpriteDrawMode.Simple);
        info.SetActive(false);
        return slot;
    }

    // The three rank frames of an avatar (rank 1, ranks 2 to 4 tinted, rank 5), hidden until drawn.
    internal static Transform RankFrames(Transform parent, float size, int depth)
    {
        var rank = UiKit.Object(parent, "trf_rank").Transform;
        for (int i = 0; i < 3; i++)
        {
            // Names count from one, "Edge1" to "Edge3", whereas the option rows count from zero.
            UiKit.Sprite(rank, "Edge" + (i + 1), Game.UI.Items.ItemSlotLayout.AvatarEdgeSprite, 0f, 0f, size, size, depth).SceneObject.SetActive(false);
        }

        return rank;
    }
}

public sealed partial class AvatarItem
{
    /// <summary>A grid cell hanging from its top-left corner: frame, icon, rank frame, magic mark, worn mark, selection and new mark.</summary>
    internal static SceneObject Build(Transform parent, int depth = 4)
    {
        var top = UiKit.Object(parent, nameof(AvatarItem));
        var cell = top.AddComponent<AvatarItem>();
        int pitch = EquipItem.Pitch;
        float c = pitch / 2f;
        var info = EquipItem.CellBack(top.Transform, cell, nameof(OnClick), pitch, depth);
        cell.obj_info = info;
        cell.spr_icon = UiKit.Sprite(info.Transform, "spr_icon", "icon_equip", 0f, 0f, pitch - 28f, pitch - 28f, depth + 1, SpriteDrawMode.Simple);
        cell.trf_rank = PopEquip.RankFrames(info.Transform, pitch - 14f, depth + 2);
        cell.spr_magic = UiKit.Sprite(info.Transform, "spr_magic", "icon_star", c - 22f, c - 22f, 24f, 24f, depth + 3, SpriteDrawMode.Simple);
        cell.txt_equip = EquipItem.WornMark(top.Transform, depth);
        // Children of top measure from the cell's top-left corner with y upwards, so the middle is
        // (c, -c). Being outside info, the selection can be switched independently of the cell's
        // content.
        cell.obj_selected = UiKit.Sprite(top.Transform, "obj_selected", "slot_select", c, -c, pitch, pitch, depth + 5).SceneObject;
        cell.noti = UiKit.Sprite(top.Transform, "noti", "mark_red_dot", pitch - 16f, -16f, 20f, 20f, depth + 5, SpriteDrawMode.Simple).SceneObject;
        cell.obj_selected.SetActive(false);
        cell.noti.SetActive(false);
        info.SetActive(false);
        return top;
    }
}

public sealed partial class AvatarOptionItem
{
    /// <summary>A grid cell hanging from its top-left corner: frame, the part's mark and the selection.</summary>
    internal static SceneObject Build(Transform parent, int depth = 4)
    {
        var top = UiKit.Object(parent, nameof(AvatarOptionItem));
        var cell = top.AddComponent<AvatarOptionItem>();
        int pitch = EquipItem.Pitch;
        float c = pitch / 2f;
        var info = EquipItem.CellBack(top.Transform, cell, nameof(OnClick), pitch, depth);
        cell.obj_info = info;
        // The mark keeps a fixed size of 56, whereas an avatar's icon follows the pitch.
        cell.spr_icon = UiKit.Sprite(info.Transform, "spr_icon", "icon_equip", 0f, 0f, 56f, 56f, depth + 1, SpriteDrawMode.Simple);
        cell.obj_selected = UiKit.Sprite(top.Transform, "obj_selected", "slot_select", c, -c, pitch, pitch, depth + 5).SceneObject;
        cell.obj_selected.SetActive(false);
        info.SetActive(false);
        // Returned without data or callbacks; Func_CreateSlot_AvatarOptionItem fetches the
        // component from this object and attaches them.
        return top;
    }
}
