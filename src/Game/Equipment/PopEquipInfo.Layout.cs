using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Lobby;
using Game.UI;
using Game.Visuals;

namespace Game.Equipment;

public sealed partial class PopEquipInfo
{
    /// <summary>The action buttons in their row order, with the handler each calls.</summary>
    private static readonly (string Name, string Method)[] s_buttons =
    [
        ("obj_btnEquip", nameof(OnClickEquip)), ("obj_btnUnEquip", nameof(OnClickUnEquip)), ("obj_btnEnhance", nameof(OnClickEnhance)),
        ("obj_btnReforge", nameof(OnClickReforge)), ("obj_btnPromotion", nameof(OnClickPromotion)), ("obj_btnEvolution", nameof(OnClickEvolution)),
        ("obj_btnDisassemble", nameof(OnClickDisassemble)),
    ];

    /// <summary>The hidden info popup: icon, names and class at the top, the main stat, options and set bonuses, the lock and the action buttons.</summary>
    internal static PopEquipInfo Build(Transform parent, int depth)
    {
        var topObj = UiKit.Object(parent, nameof(PopEquipInfo));
        UiKit.Popup(topObj, depth);
        var pop = topObj.AddComponent<PopEquipInfo>();
        // Over the inventory, clear of the equipped positions and the page arrows; tall enough
        // that the set bonuses' three lines, the socket line and two lines of buttons each keep a band of their own.
        var frame = DarkFrame(topObj.Transform, 560f, 630f);
        frame.LocalPosition = new System.Numerics.Vector3(320f, -30f, 0f);
        UiKit.IconButton(frame, "btn_close", "btn_close", 250f, 285f, 52f, pop, nameof(OnClickClose));

        var info = UiKit.Object(frame, "equipIcon", -190f, 225f);
        pop.equipIcon = EquipItem.IconBlock(info, 3, 120f);
        pop.txt_name = Text(frame, "txt_name", 40f, 265f, 300f, 40f, 28f);
        pop.txt_set = Text(frame, "txt_set", 40f, 230f, 300f, 30f, 20f);
        pop.txt_orgSet = Text(frame, "txt_orgSet", 40f, 203f, 300f, 30f, 18f);
        var pair = UiKit.Object(frame, "pairTypeObj", 40f, 175f);
        pop.pairTypeObj = pair;
        string[] pairKeys = ["TXT_NEAR", "TXT_LONG", "TXT_WAND"];
        for (int i = 0; i < pop.pairTypeIcons.Length; i++)
        {
            var mark = Text(pair.Transform, "pairType_" + i, 0f, 0f, 200f, 28f, 20f);
            UIText.SetKey(mark, pairKeys[i]);
            pop.pairTypeIcons[i] = mark.SceneObject;
        }

        var lockButton = UiKit.Button(frame, "btn_lock", "slot_account", 220f, 195f, 64f, 64f, 3, pop, nameof(OnClickLock));
        pop.spr_lock_on = UiKit.Sprite(lockButton.Transform, "spr_lock_on", "icon_lock", 0f, 0f, 40f, 40f, 4, SpriteDrawMode.Simple).SceneObject;
        var off = UiKit.Sprite(lockButton.Transform, "spr_lock_off", "icon_lock", 0f, 0f, 40f, 40f, 4, SpriteDrawMode.Simple);
        off.Color = new Color(1f, 1f, 1f, 0.35f);
        pop.spr_lock_off = off.SceneObject;
        pop.obj_lock_pvp = UiKit.Outlined(UiKit.Label(frame, "obj_lock_pvp", 220f, 147f, 80f, 26f, 18f, 4, Color.White)).SceneObject;
        pop.obj_lock_pvp.GetComponent<Label>()!.Text = "PVP";
        pop.snd_lock = GameSounds.Clip("snd_lock");

        pop.lb_stat_type = Left(frame, "lb_stat_type", -240f, 130f, 200f, 24f);
        pop.lb_init_value = Left(frame, "lb_init_value", -40f, 130f, 110f, 24f);
        pop.lb_init_scale = Left(frame, "lb_init_scale", 75f, 130f, 110f, 20f);
        pop.lb_stat_value = Left(frame, "lb_stat_value", -240f, 98f, 200f, 22f);
        pop.lb_pvp_stat_value = Left(frame, "lb_pvp_stat_value", -40f, 98f, 280f, 22f);

        var options = UiKit.Grid(frame, "trf_statOption", -240f, 65f, 410f, 24f, 1);
        for (int i = 0; i < 4; i++)
        {
            var row = UiKit.Object(options.Transform, "option_" + i);
            Left(row.Transform, "lb_desc", 0f, 0f, 410f, 18f);
            row.SetActive(false);
        }

        pop.trf_statOption = options.Transform;
        (pop.obj_btnUniqueOptionDetails, pop.obj_uniqueOptionDetails, pop.trf_uniqeuOptionDetails) =
            UniqueDetails(frame, pop, nameof(OnClick_UniqueOptionDetails), new(215f, 45f), -90f, 170f, depth + 5);
        pop.Equip_Type = UiKit.Sprite(frame, "Equip_Type", "ava_icon_2", 165f, 175f, 28f, 28f, 4, SpriteDrawMode.Simple);
        pop.slider_Exp = ExpBar(frame, -190f, 157f, 110f);

        // The bottom bands, top to bottom: the set bonuses (at most five rows, two to a line, so
        // three lines down to about -132), the sockets' line under them, then the buttons.
        var setPanel = UiKit.Object(frame, "obj_set", 0f, -42f);
        pop.obj_bottom_detail[0] = setPanel;
        var setRows = SetRows(setPanel.Transform, -240f, 0f);

        pop.trf_set_stat = setRows.Transform;
        pop.obj_bottom_detail[1] = UiKit.Object(frame, "obj_jewel", -218f, -160f);
        pop.jewelHalls = JewelHallItem.BuildRow(pop.obj_bottom_detail[1]!.Transform);

        var buttons = UiKit.Grid(frame, "grid_buttons", -210f, -232f, 140f, 50f, 4);
        pop.grid_buttons = buttons.Transform;
        var labels = new Label[s_buttons.Length];
        for (int i = 0; i < s_buttons.Length; i++)
        {
            var holder = UiKit.Object(buttons.Transform, s_buttons[i].Name);
            labels[i] = UiKit.TextButton(holder.Transform, "btn", i == 0 ? "btn_yellow" : "btn_grey", 0f, 0f, 132f, pop, s_buttons[i].Method);
        }

        (pop.lb_btnEquip, pop.lb_btnUnEquip, pop.lb_btnEnhance, pop.lb_btnReforge, pop.lb_btnPromotion, pop.lb_btnEvolution, pop.lb_btnDisassemble) =
            (labels[0], labels[1], labels[2], labels[3], labels[4], labels[5], labels[6]);
        SceneObject Holder(int i) => buttons.Transform.GetChild(i).SceneObject;
        (pop.obj_btnEquip, pop.obj_btnUnEquip, pop.obj_btnEnhance, pop.obj_btnReforge, pop.obj_btnPromotion, pop.obj_btnEvolution, pop.obj_btnDisassemble) =
            (Holder(0), Holder(1), Holder(2), Holder(3), Holder(4), Holder(5), Holder(6));
        pop.noti_enhance = UiKit.Sprite(pop.obj_btnEnhance.Transform, "noti_enhance", "mark_red_dot", 60f, 20f, 16f, 16f, 6, SpriteDrawMode.Simple).SceneObject;
        pop.noti_enhance.SetActive(false);
        return pop;
    }

    // The promotion experience under the icon, hidden until a piece has a next rarity.
    private static ProgressBar ExpBar(Transform frame, float x, float y, float width)
    {
        var bar = UiKit.Object(frame, "slider_Exp", x, y);
        UiKit.Sprite(bar.Transform, "bg", "column_bg", 0f, 0f, width, 10f, 3).RaycastTarget = false;
        var progress = bar.AddComponent<ProgressBar>();
        progress.Foreground = UiKit.Sprite(bar.Transform, "fg", "slot_select", 0f, 0f, width - 2f, 8f, 4, SpriteDrawMode.Filled);
        bar.SetActive(false);
        return progress;
    }

    /// <summary>The piece popups' frame: dark, so the grade colours of names and values read on it.</summary>
    public static readonly Color Night = Game.Data.GameData.ToColor(0x273043FF);

    internal static Transform DarkFrame(Transform parent, float w, float h)
    {
        var frame = UiKit.PlainFrame(parent, w, h);
        frame.SceneObject.GetComponent<SpriteWidget>()!.Color = Night;
        return frame;
    }

    internal static Label Text(Transform t, string name, float x, float y, float w, float h, float size) =>
        UiKit.Label(t, name, x, y, w, h, size, 4, Color.White);

    /// <summary>The set's bonus rows, two to a line: step and up to two bonuses each.</summary>
    internal static Grid SetRows(Transform t, float x, float y) => SetRows(t, x, y, 2, 240f, 36f);

    /// <summary>The set-bonus rows, <paramref name="perLine"/> to a line, each row its count then its bonuses.</summary>
    internal static Grid SetRows(Transform t, float x, float y, int perLine, float width, float height)
    {
        var rows = UiKit.Grid(t, "trf_set_stat", x, y, width, height, perLine);
        float descWidth = width - 64f;
        for (int i = 0; i < Game.Data.GameData.MAX_EQUIP_SET_MAIN_COUNT; i++)
        {
            var row = UiKit.Object(rows.Transform, "set_" + i);
            var slot = row.AddComponent<EquipSetSlot>();
            slot.lb_num = Left(row.Transform, "lb_num", 0f, 0f, 60f, 15f);
            var desc = UiKit.Label(row.Transform, "lb_desc", 62f + (descWidth / 2f), 0f, descWidth, height - 2f, 14f, 4, Color.White);
            desc.Alignment = Engine.UI.HorizontalAlignment.Left;
            desc.Overflow = LabelOverflow.ShrinkContent;
            slot.lb_desc = desc;
            row.SetActive(false);
        }

        return rows;
    }

    /// <summary>Hidden text rows of a one-column grid, 28 apart.</summary>
    internal static Transform Rows(Transform parent, string name, float x, float y, float width, int count, float size)
    {
        var rows = UiKit.Grid(parent, name, x, y, width, 28f, 1);
        for (int i = 0; i < count; i++)
        {
            var row = UiKit.Object(rows.Transform, "option_" + i);
            Left(row.Transform, "lb_desc", 0f, 0f, width, size);
            row.SetActive(false);
        }

        return rows.Transform;
    }

    /// <summary>
    /// The unique options' toggle (hidden) and the full texts it opens on their own panel, centred
    /// at <paramref name="y"/>, which the caller keeps clear of the toggle so it can close them again.
    /// </summary>
    internal static (SceneObject Toggle, SceneObject Details, Transform Table) UniqueDetails(Transform frame, Component target, string method, System.Numerics.Vector2 toggleAt, float y, float height, int depth)
    {
        var caption = UiKit.TextButton(frame, "btn_uniqueOptionDetails", "btn_grey", toggleAt.X, toggleAt.Y, 70f, target, method);
        caption.Text = "?";
        var toggle = caption.Transform.Parent!.SceneObject;
        toggle.SetActive(false);
        var details = UiKit.Object(frame, "obj_uniqueOptionDetails", 0f, y);
        details.AddComponent<Panel>().Depth = depth;
        var cover = DarkFrame(details.Transform, 510f, height);
        cover.SceneObject.GetComponent<SpriteWidget>()!.RaycastTarget = true; // the rows under it take no touch
        var table = Rows(details.Transform, "trf_uniqeuOptionDetails", -235f, (height / 2f) - 28f, 470f, Game.Account.EquipData.UniqueOptionSlots, 17f);
        details.SetActive(false);
        return (toggle, details, table);
    }

    internal static Label Left(Transform t, string name, float x, float y, float w, float size)
    {
        var label = UiKit.Label(t, name, x + (w / 2f), y, w, size + 8f, size, 4, Color.White);
        label.Alignment = Engine.UI.HorizontalAlignment.Left;
        return label;
    }
}

public sealed partial class PopExtentInven
{
    /// <summary>The hidden question: title, text, the price in oracle, yes and no.</summary>
    internal static PopExtentInven Build(Transform parent, int depth)
    {
        var topObj = UiKit.Object(parent, nameof(PopExtentInven));
        UiKit.Popup(topObj, depth);
        var pop = topObj.AddComponent<PopExtentInven>();
        var frame = UiKit.PlainFrame(topObj.Transform, 520f, 320f);
        frame.LocalPosition = new System.Numerics.Vector3(320f, 20f, 0f); // over the inventory that grows
        pop.lb_language_title = UiKit.Label(frame, "lb_language_title", 0f, 120f, 460f, 40f, 28f, 3);
        pop.txt_desc = UiKit.Label(frame, "txt_desc", 0f, 50f, 460f, 70f, 22f, 3);
        pop.txt_desc.Overflow = LabelOverflow.ShrinkContent;
        UiKit.Sprite(frame, "spr_cost", "icon_goods_oracle", -40f, -20f, 40f, 40f, 3, SpriteDrawMode.Simple);
        pop.txt_cost = UiKit.Label(frame, "txt_cost", 30f, -20f, 100f, 36f, 26f, 3);
        pop.lb_language_yes = UiKit.TextButton(frame, "btn_yes", "btn_yes", -110f, -110f, 180f, pop, nameof(OnClickYes));
        pop.lb_language_no = UiKit.TextButton(frame, "btn_no", "btn_no", 110f, -110f, 180f, pop, nameof(OnClickNo));
        return pop;
    }
}

public sealed partial class PopEquipView
{
    public const float FrameHeight = 620f;

    /// <summary>
    /// The hidden read-only view: icon, names, class and type mark, the sockets, the main stat,
    /// options with the unique-option toggle, set bonuses and OK; the unique options' full texts
    /// lie over the lower half while the toggle is on.
    /// </summary>
    internal static PopEquipView Build(Transform parent, MainScene? lobby, int depth)
    {
        var topObj = UiKit.Object(parent, nameof(PopEquipView));
        UiKit.Popup(topObj, depth);
        var pop = topObj.AddComponent<PopEquipView>();
        pop.main = lobby;
        var frame = PopEquipInfo.DarkFrame(topObj.Transform, 540f, FrameHeight);
        var info = UiKit.Object(frame, "equipIcon", -180f, 205f);
        pop.equipIcon = EquipItem.IconBlock(info, 3, 120f);
        pop.particle_open = GrowthLayout.Burst(frame, "particle_open", -180f, 205f, 220f, 6, 41, ReforgeView.Reforged);
        pop.particle_open.SceneObject.SetActive(false);
        pop.txt_name = PopEquipInfo.Text(frame, "txt_name", 60f, 250f, 320f, 40f, 28f);
        pop.txt_set = PopEquipInfo.Text(frame, "txt_set", 60f, 212f, 320f, 30f, 20f);
        pop.txt_pairType = PopEquipInfo.Text(frame, "txt_pairType", 40f, 178f, 260f, 30f, 20f);
        pop.spr_equipType = UiKit.Sprite(frame, "spr_equipType", "ava_icon_2", 215f, 178f, 36f, 36f, 4, SpriteDrawMode.Simple);

        // Only the sockets a piece has take a place in the line.
        var sockets = JewelHallItem.BuildLine(frame, -206f, 112f);
        var line = sockets.SceneObject.AddComponent<Grid>();
        (line.CellWidth, line.MaxPerLine) = (62f, 0);
        pop.trf_jewelHall = sockets;

        pop.lb_stat_type = PopEquipInfo.Left(frame, "lb_stat_type", -230f, 50f, 200f, 24f);
        pop.lb_init_value = PopEquipInfo.Left(frame, "lb_init_value", -30f, 50f, 120f, 24f);
        pop.lb_init_scale = PopEquipInfo.Left(frame, "lb_init_scale", 90f, 50f, 140f, 20f);
        pop.lb_stat_value = PopEquipInfo.Left(frame, "lb_stat_value", -230f, 18f, 200f, 22f);
        pop.lb_pvp_stat_value = PopEquipInfo.Left(frame, "lb_pvp_stat_value", -30f, 18f, 260f, 22f);
        pop.trf_statOption = PopEquipInfo.Rows(frame, "trf_statOption", -230f, -14f, 400f, 8, 20f);
        pop.trf_set_stat = PopEquipInfo.SetRows(frame, -230f, -140f).Transform;
        pop.lb_language_ok = UiKit.TextButton(frame, "btn_ok", "btn_yes", 0f, -260f, 200f, pop, nameof(OnClickOk));

        (pop.obj_btnUniqueOptionDetails, pop.obj_uniqueOptionDetails, pop.trf_uniqeuOption) =
            PopEquipInfo.UniqueDetails(frame, pop, nameof(OnClick_UniqueOptionDetails), new(215f, -10f), -138f, 196f, depth + 5);
        return pop;
    }
}
