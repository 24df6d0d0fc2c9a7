using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Lobby;
using Game.UI;

namespace Game.Equipment;

public sealed partial class PopEquip
{
    public const int Depth = UITemplates.PopupDepth;

    /// <summary>Grid columns of the inventory.</summary>
    public const int Columns = 5;

    public const float SlotSize = 84f;

    /// <summary>Where each equipped position sits around the preview hero (weapon, sub, helm, armour, belt, earring, necklace, shoes, ring, ring, wing).</summary>
    public static readonly IReadOnlyList<(float X, float Y)> SlotPlaces =
    [
        (-540f, 200f), (-540f, 110f), (-540f, 20f), (-540f, -70f), (-540f, -160f), (-60f, 200f),
        (-60f, 110f), (-540f, -250f), (-60f, 20f), (-60f, -70f), (-60f, -160f),
    ];

    /// <summary>The stat tabs' captions and the part tabs' icons.</summary>
    public static readonly IReadOnlyList<string> StatTabKeys = ["#ui_common_008", "TXT_ODIN_7", "#convert_name_81", "#convert_name_85"];
    public static readonly IReadOnlyList<string> PartTabIcons = ["icon_weapon", "icon_shield", "icon_helm", "icon_armor", "icon_ring", "icon_shoes", "icon_equip"];

    /// <summary>A hidden panel of the screen's own, over the parts below it in depth: its component and its dark frame at the place given.</summary>
    internal static (T Panel, Transform Frame) InScreenPanel<T>(Transform parent, int depth, float w, float h, float x, float y)
        where T : Component, new()
    {
        var topObj = UiKit.Object(parent, typeof(T).Name);
        topObj.AddComponent<Panel>().Depth = depth;
        var pop = topObj.AddComponent<T>();
        var frame = PopEquipInfo.DarkFrame(topObj.Transform, w, h);
        frame.LocalPosition = new System.Numerics.Vector3(x, y, 0f);
        topObj.SetActive(false);
        return (pop, frame);
    }

    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby)
    {
        var pop = Build(parent, lobby as MainScene);
        // The back key waits while a reforge's result asks for a choice and while the auto-equip picker is up.
        registry.escapeLockPanels.Add(pop.Reforge!.obj_Result!);
        registry.escapeLockPanels.Add(pop.obj_Auto_CheckBox!);
        registry.cPopExtentInven ??= PopExtentInven.Build(parent, Depth + 40);
        registry.cPopEquipView ??= PopEquipView.Build(parent, lobby as MainScene, Depth + 40);
        registry.cPopOdinWarning ??= PopOdinWarning.Build(parent, Depth + 40);
        return pop;
    }

    /// <summary>
    /// The hidden equipment screen: the equipped positions around the preview hero on the left with
    /// the page arrows, PVP and stat buttons below; on the right the stat tabs, the part tabs, the
    /// inventory grid, its page tabs, sort and count; the info popup over it all.
    /// </summary>
    internal static PopEquip Build(Transform parent, MainScene? lobby)
    {
        var topObj = UiKit.SeeThroughPopup(parent, nameof(PopEquip), Depth);
        var pop = topObj.AddComponent<PopEquip>();
        pop.lobby = lobby;
        pop.main = lobby;
        pop.anim = topObj.AddComponent<PopAnimCtrl>();
        var top = topObj.Transform;

        BuildEquipped(pop, top);
        BuildInventory(pop, top);

        var info = PopEquipInfo.Build(top, Depth + 20);
        info.cParent = pop;
        pop.cPopEquipInfo = info;
        BuildGrowth(pop, top);
        pop.cPopDisassemble = BuildDisassemble(pop, top);
        return pop;
    }

    private static void BuildEquipped(PopEquip pop, Transform top)
    {
        var area = UiKit.Object(top, "obj_equipSlotInfo");
        pop.obj_equipSlotInfo = area;
        var t = area.Transform;
        for (int p = 0; p < PersistData.EquipSlots; p++)
        {
            var (x, y) = SlotPlaces[p];
            pop.cEquippedSlot_equip[p] = EquippedSlot(pop, t, p, x, y);
            var looks = UiKit.Object(t, "setEff_" + p, x, y).Transform;
            for (int look = 0; look < pop.obj_equipSlotSetEffLooks.Length; look++)
            {
                var mark = UiKit.Sprite(looks, "look_" + look, "slot_select", 0f, 0f, SlotSize + 8f, SlotSize + 8f, 2);
                mark.Color = SetLookColors[look];
                mark.SceneObject.SetActive(false);
                pop.obj_equipSlotSetEffLooks[look][p] = mark.SceneObject;
            }

            // A ring of sparks round the position, above its icon; coloured by the new piece's look when it plays.
            pop.obj_equipSlotSetPaticle[p] = GrowthLayout.Burst(t, "setParticle_" + p, x, y, SlotSize + 40f, 9, 1100 + p, Color.White).SceneObject;
        }

        for (int look = 0; look < pop.gradient_setEffLooks.Length; look++)
        {
            pop.gradient_setEffLooks[look] = (SetLookColors[look], SetLookColors[look].WithAlpha(0f));
        }

        // The page, PVP and stat controls stand beside the positions: the AVATAR tab hides the positions, not them.
        var side = UiKit.Object(top, "obj_equipSide").Transform;
        var page = UiKit.Object(side, "obj_equip_slot_page", -300f, -250f);
        pop.obj_equip_slot_page = page;
        UiKit.Button(page.Transform, "btn_prev", "btn_arrow_left", -90f, 0f, 52f, 52f, 4, pop, nameof(OnClickEquipSetPrev));
        UiKit.Button(page.Transform, "btn_next", "btn_arrow_right", 90f, 0f, 52f, 52f, 4, pop, nameof(OnClickEquipSetNext));
        var circles = UiKit.Object(page.Transform, "trf_equipped_slot", 0f, 36f).Transform;
        pop.trf_equipped_slot = circles;
        for (int i = 0; i < 5; i++)
        {
            UiKit.Sprite(circles, "circle_" + i, "circle_2", (i - 2) * 22f, 0f, 16f, 16f, 4, SpriteDrawMode.Simple);
        }

        pop.txt_slotNum = UiKit.Outlined(UiKit.Label(side, "txt_slotNum", -300f, -250f, 100f, 40f, 28f, 5, Color.White));

        var pvp = UiKit.Button(side, "btn_pvp", "btn_grey", -440f, -310f, 150f, 52f, 4, pop, nameof(OnClick_Pvp));
        // Light outlined captions: the grey face darkens under the pointer, past what dark ink reads on.
        UiKit.Outlined(UiKit.Label(pvp.Transform, "Label", 0f, 0f, 130f, 36f, 22f, 5, Color.White)).Text = "PVP";
        pop.obj_btn_pvp_on = UiKit.Sprite(pvp.Transform, "obj_btn_pvp_on", "mark_on", 62f, 16f, 22f, 22f, 6, SpriteDrawMode.Simple).SceneObject;
        var stat = UiKit.Button(side, "btn_stat", "btn_grey", -160f, -310f, 150f, 52f, 4, pop, nameof(OnClick_Stat));
        UIText.SetKey(UiKit.Outlined(UiKit.Label(stat.Transform, "Label", 0f, 0f, 130f, 36f, 22f, 5, Color.White)), "#ui_equip_072");
        pop.obj_btn_stat_on = UiKit.Sprite(stat.Transform, "obj_btn_stat_on", "mark_on", 62f, 16f, 22f, 22f, 6, SpriteDrawMode.Simple).SceneObject;

        var panel = UiKit.Object(side, "obj_hero_stat", -300f, -40f);
        pop.obj_hero_stat = panel;
        pop.spr_status_bg = UiKit.Sprite(panel.Transform, "spr_status_bg", "popup_panel", 0f, 0f, StatWidth, StatClosedHeight, 8);
        var labels = UiKit.Object(panel.Transform, "widget_status_label").AddComponent<Widget>();
        pop.widget_status_label = labels;
        // Three columns: attack over health, defence over the other stats, then the debuffs.
        const float pitch = 196f, first = 236f, rowH = 20f;
        var groups = new Transform[StatGroups.Count];
        (int Column, float Y)[] places = [(0, first), (0, first - ((StatGroups[0].Rows.Length + 1.5f) * rowH)), (1, first), (2, first), (1, first - ((StatGroups[2].Rows.Length + 1.5f) * rowH))];
        for (int g = 0; g < groups.Length; g++)
        {
            groups[g] = StatGroup(labels.Transform, g, (places[g].Column - 1) * pitch, places[g].Y, pitch, rowH, 9);
        }

        (pop.attr, pop.hp, pop.Def, pop.Immune, pop.Etc) = (groups[0], groups[1], groups[2], groups[3], groups[4]);
        panel.SetActive(false);
    }

    /// <summary>The five stat groups' children and their rows, as the shared stat filler names them.</summary>
    public static readonly IReadOnlyList<(string Panel, string[] Rows)> StatGroups =
    [
        ("Attack", ["Att", "Att_Add", "Att_mul", "Pierce", "MaxPiercePoint", "Cri_per", "MaxCriticalRate", "Cri_dam", "Cri_dam_mul", "Att_spd", "MaxAttackSpeed", "NomalAttackPoint", "CoolDown", "MaxCooldownRate", "SkillDamage", "SkillDamage_mul", "Boss_Damage", "Boss_Damage_mul"]),
        ("Health", ["Hp", "Hp_Add", "Hp_mul", "Hp_Recovery_Wave", "Hp_Recovery_Att"]),
        ("Defence", ["Def", "Def_Add", "Def_mul", "Avoid", "MaxAvoidRate", "Guard_per", "Guard_Down", "DamageReduction"]),
        ("Immune", ["Immune", "Immune_Rate_Burning", "Immune_Rate_Freezing", "Immune_Rate_Poisoning", "Immune_Rate_Bleeding", "Immune_Rate_Electricshock", "Immune_Rate_Knock", "Immune_Rate_Knockdown", "Immune_Rate_Stun", "Immune_Rate_Slow", "AttackRateBurn", "AttackRateFreezing", "AttackRatePoisoning", "AttackRateElectricShock", "BurnAddDmg", "FreezingAddDmg", "PoisoningAddDmg", "ElectricShotAddDmg"]),
        ("Other", ["Etc", "MoveSpeed", "Dash_Distance", "Dash_Cool_Down", "Friend_Att", "Friend_Hp", "Friend_Def", "Gold_Amount", "Exp_Amount", "Box_Amount", "DisassembleReward"]),
    ];

    /// <summary>
    /// Stat group <paramref name="group"/> at (x, y): a name and a value row per entry, <paramref name="rowH"/> apart,
    /// the names from the column's left edge and the values to its right edge, <paramref name="pitch"/> wide.
    /// </summary>
    internal static Transform StatGroup(Transform parent, int group, float x, float y, float pitch, float rowH, int depth)
    {
        var (name, rows) = StatGroups[group];
        var column = UiKit.Object(parent, name, x, y).Transform;
        float valueW = 72f * pitch / 236f;
        for (int r = 0; r < rows.Length; r++)
        {
            var row = UiKit.Object(column, rows[r], 0f, -r * rowH).Transform;
            float nameW = pitch - 86f;
            var label = UiKit.Label(row, "txt_name", 6f - (pitch / 2f) + (nameW / 2f), 0f, nameW, rowH, 13f, depth, Color.White);
            label.Alignment = HorizontalAlignment.Left;
            label.Overflow = LabelOverflow.ShrinkContent;
            var value = UiKit.Label(row, "txt_num", (pitch / 2f) - 4f - (valueW / 2f), 0f, valueW, rowH, 13f, depth, GameData.ToColor(0x6EFF68FF));
            value.Alignment = HorizontalAlignment.Right;
            value.Overflow = LabelOverflow.ShrinkContent;
        }

        return column;
    }

    /// <summary>The four looks of the set marks, base to immortal.</summary>
    public static readonly IReadOnlyList<Color> SetLookColors = [GameData.ToColor(0x45F0FFFF), GameData.ToColor(0xFFD15AFF), GameData.ToColor(0xFF5A5AFF), GameData.ToColor(0xC77DFFFF)];

    // A tab's touch area is its own object, which the tab row binds; its pictures only show.
    private static void TabFace(SceneObject tab, float w, float h)
    {
        var face = tab.AddComponent<Widget>();
        face.SetDimensions(w, h);
        face.Depth = 6; // above the frame, which takes the touches around the tabs
        tab.AddComponent<Button>();
    }

    // A row of icon tabs (background, icon, chosen mark) along the inventory's top.
    private static Transform PartTabs(Transform parent, string name, float x, IReadOnlyList<string> icons, float w)
    {
        var row = UiKit.Object(parent, name, x, 205f).Transform;
        for (int i = 0; i < icons.Count; i++)
        {
            var tab = UiKit.Object(row, "tab_" + i, i * (w + 8f), 0f);
            UiKit.Sprite(tab.Transform, "spr_bg", "tab_bg", 0f, 0f, w, 60f, 3);
            TabFace(tab, w, 60f);
            UiKit.Sprite(tab.Transform, "spr_icon", icons[i], 0f, 0f, 40f, 40f, 4, SpriteDrawMode.Simple);
            UiKit.Sprite(tab.Transform, "Texture", "slot_select", 0f, 0f, w + 6f, 66f, 5).SceneObject.SetActive(false);
        }

        return row;
    }

    // The inventory's grid of five columns, four rows in view.
    private static Game.UI.Reuse.UIReuseGrid InventoryGrid(Transform parent, string name) =>
        UiKit.ReuseList(parent, name, 0f, -20f, Columns * EquipItem.Pitch, 4 * EquipItem.Pitch - 16, EquipItem.Pitch, EquipItem.Pitch, Columns, ScrollMovement.Vertical, Depth + 10);

    private static EquippedSlot_equip EquippedSlot(PopEquip pop, Transform t, int position, float x, float y)
    {
        var holder = UiKit.Object(t, "equipped_" + position, x, y);
        var slot = holder.AddComponent<EquippedSlot_equip>();
        slot.idx_slot_position = position;
        var bg = UiKit.Sprite(holder.Transform, "frame", "slot_account", 0f, 0f, SlotSize, SlotSize, 3);
        bg.RaycastTarget = true;
        UiKit.OnClick(bg, slot, nameof(EquippedSlot_equip.OnClick));
        slot.spr_slot_bg = UiKit.Sprite(holder.Transform, "spr_slot_bg", GameData.GetEquipTypeMark_SpriteName(position), 0f, 0f, 48f, 48f, 4, SpriteDrawMode.Simple);
        var info = UiKit.Object(holder.Transform, "obj_info");
        slot.equipIcon = EquipItem.IconBlock(info, 5, SlotSize - 6f);
        info.SetActive(false);
        var lockMark = UiKit.Sprite(holder.Transform, "obj_slot_lock", "icon_lock", 0f, 0f, 40f, 40f, 8, SpriteDrawMode.Simple);
        slot.obj_slot_lock = lockMark.SceneObject;
        lockMark.SceneObject.SetActive(false);
        return slot;
    }

    private static void BuildInventory(PopEquip pop, Transform top)
    {
        var frame = UiKit.PlainFrame(top, 600f, 640f);
        frame.LocalPosition = new System.Numerics.Vector3(320f, 0f, 0f);
        UiKit.FitUnderTopBar(frame, 640f);
        UiKit.IconButton(frame, "btn_close", "btn_close", 290f, 290f, 52f, pop, nameof(OnClickClose));

        var statTabs = UiKit.Object(frame, "trf_pop_stat_tab", -180f, 270f).Transform;
        pop.trf_pop_stat_tab = statTabs;
        for (int i = 0; i < StatTabKeys.Count; i++)
        {
            var tab = UiKit.Object(statTabs, "tab_" + i, i * 124f, 0f);
            var bg = UiKit.Sprite(tab.Transform, "spr_bg", "tab_bg", 0f, 0f, 118f, 48f, 3);
            bg.Gradient = true;
            TabFace(tab, 118f, 48f);
            var name = UiKit.Outlined(UiKit.Label(tab.Transform, "lb_name", 0f, 0f, 110f, 34f, 20f, 5, Color.White));
            UIText.SetKey(name, StatTabKeys[i]);
            UiKit.Sprite(tab.Transform, "Texture", "slot_select", 0f, 0f, 124f, 54f, 4).SceneObject.SetActive(false);
        }

        pop.lb_btnequip = statTabs.GetChild(0).Find("lb_name")?.SceneObject.GetComponent<Label>();

        var equip = UiKit.Object(frame, "obj_equip");
        pop.obj_equip = equip;
        pop.trf_equip_part_tab = PartTabs(equip.Transform, "trf_equip_part_tab", -240f, PartTabIcons, 72f);
        var grid = InventoryGrid(equip.Transform, "scrollview_equip_inven");
        pop.grid_equip_inven = grid;
        pop.scrollview_equip_inven = grid.m_ReuseScrollView;

        var pages = UiKit.Object(equip.Transform, "trf_equip_inven_tab", -200f, -248f).Transform;
        pop.trf_equip_inven_tab = pages;
        for (int i = 0; i < PageTabs; i++)
        {
            // Laid out last page first: the first child opens page 4.
            var tab = UiKit.Object(pages, "tab_" + i, (PageTabs - 1 - i) * 84f, 0f);
            UiKit.Sprite(tab.Transform, "spr_bg", "tab_bg", 0f, 0f, 76f, 48f, 3);
            TabFace(tab, 76f, 48f);
            UiKit.Outlined(UiKit.Label(tab.Transform, "lb_name", 0f, 0f, 60f, 34f, 22f, 5, Color.White)).Text = (PageTabs - i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            UiKit.Sprite(tab.Transform, "Lock", "icon_lock", 0f, 0f, 32f, 32f, 6, SpriteDrawMode.Simple).SceneObject.SetActive(false);
        }

        var sort = UiKit.Button(frame, "btn_sort", "btn_yellow", -200f, -298f, 150f, 44f, 4, pop, nameof(OnClick_Sort));
        pop.obj_btnSort = sort.SceneObject;
        UIText.SetKey(UiKit.LightCaption(UiKit.Label(sort.Transform, "Label", 0f, 0f, 130f, 32f, 20f, 5)), "TXT_SORT_TYPE"); // small text on the blue face
        pop.lb_inven_count = UiKit.Label(frame, "lb_inven_count", 180f, -298f, 160f, 36f, 22f, 4);
        pop.noti_equip = UiKit.Sprite(statTabs.GetChild(0), "noti_equip", "mark_red_dot", 52f, 20f, 18f, 18f, 6, SpriteDrawMode.Simple).SceneObject;
        pop.noti_avatar = UiKit.Sprite(statTabs.GetChild(2), "noti_avatar", "mark_red_dot", 52f, 20f, 18f, 18f, 6, SpriteDrawMode.Simple).SceneObject;
        BuildAutoBox(pop, top, frame);
        BuildJewelPanel(pop, top);
        BuildAvatar(pop, top, frame);
    }
}
