/*
 * Builds the scene tree of the PVP equipment popup in code and returns its component. Build makes
 * the window first, then the ten slots and the stat button, and passes the component to the
 * helpers whose buttons call back into it. The object names are a contract: InitLink looks the
 * parts up by path, such as EquipView/Inven/TypeTab, so a rename here must be matched there.
 * Nothing is filled with account data here; that comes when the screen opens and refreshes. Parts
 * that show a state, such as marks, locks and the stat panel, start inactive.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Equipment;
using Game.UI;

namespace Game.Pvp.Loadout;

// A full-screen window: on the left the ten positions in two columns round the hero's spot with the
// stat button below; on the right the type tabs, the list of five columns, the page tabs, the sort
// button and the count; the stat panel over both halves and the detail popup over the list.
public sealed partial class PVPPopEquip
{
    /// <summary>
    /// The offsets decide what covers what: the stat panel (+15) lies over the list (+10), and the
    /// detail and auto-equip popups (+20) lie over both.
    /// </summary>
    public const int Depth = UITemplates.PopupDepth, ListDepth = Depth + 10, StatDepth = Depth + 15, InfoDepth = Depth + 20;
    /// <summary>
    /// Columns is a float so that it can multiply the cell pitch; BuildInventory casts it back to
    /// int for the column count.
    /// </summary>
    public const float W = 1240f, H = 680f, Columns = 5, ListX = 300f, SlotPitch = 88f;

    /// <summary>Positions 0 to 4 down the left column, 5 to 9 down the right one.</summary>
    public static readonly IReadOnlyList<(float X, float Y)> SlotPlaces =
    [
        (-560f, 190f), (-560f, 102f), (-560f, 14f), (-560f, -74f), (-560f, -162f),
        (-100f, 190f), (-100f, 102f), (-100f, 14f), (-100f, -74f), (-100f, -162f),
    ];

    /// <summary>
    /// Indexed by the number of E_UI_Tab_Equip, so it needs an icon for each value below ENUMMAX,
    /// in the enum's order.
    /// </summary>
    public static readonly IReadOnlyList<string> TypeTabIcons = PopEquip.PartTabIcons;

    internal static PVPPopEquip Build(Transform parent)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PVPPopEquip)), Depth);
        var pop = top.AddComponent<PVPPopEquip>();
        var t = top.Transform;
        UiKit.PlainFrame(t, W, H);
        UiKit.IconButton(t, "BtnClose", "btn_close", (W / 2f) - 36f, (H / 2f) - 36f, 56f, pop, nameof(OnClick_Close));
        UiKit.Object(t, "HeroPos", -330f, -120f);

        var view = UiKit.Object(t, "EquipView").Transform;
        var equipped = UiKit.Object(view, "Equipped").Transform;
        // The index serves as place, name and position number at once: p = 7 gives "Slot7" at
        // (-100, 14). SlotPlaces therefore needs at least EquipSlots entries.
        for (int p = 0; p < EquipSlots; p++)
        {
            var (x, y) = SlotPlaces[p];
            PVPSlot_Equipped_Equip.Build(equipped, "Slot" + p.ToString(CultureInfo.InvariantCulture), p, x, y, 3);
        }

        var stat = UiKit.Button(view, "BtnHeroStat", "btn_grey", -430f, -280f, 180f, 52f, 4, pop, nameof(OnClick_HeroStat));
        UIText.SetKey(UiKit.LightCaption(UiKit.Label(stat.Transform, "lb_name", 0f, 0f, 150f, 36f, 22f, 5)), "#ui_equip_072");
        // Hidden at first; RefreshUI_ViewType shows it while isViewHeroStat is set.
        UiKit.Sprite(stat.Transform, "obj_on", "mark_on", 76f, 16f, 22f, 22f, 6, SpriteDrawMode.Simple).SceneObject.SetActive(false);

        BuildInventory(pop, view);
        BuildStatPanel(t);
        PVPPopEquip_EquipInfo.Build(t, InfoDepth);
        BuildAvatarView(pop, t);
        // The box must exist before its button, because the click goes to the box's own
        // OpenAutoBox and not to this screen.
        var box = PVPPopequip_Autoequip.Build(t, ListX, InfoDepth);
        var auto = UiKit.Button(view, "BtnAutoEquip", "btn_yellow", -230f, -280f, 180f, 52f, 4, box, nameof(PVPPopequip_Autoequip.OpenAutoBox));
        UIText.SetKey(UiKit.LightCaption(UiKit.Label(auto.Transform, "lb_name", 0f, 0f, 150f, 36f, 22f, 5)), "TXT_AUTO_EQUIP");
        return pop;
    }

    private static void BuildInventory(PVPPopEquip pop, Transform view)
    {
        var inven = UiKit.Object(view, "Inven", ListX, 0f).Transform;
        var tabs = UiKit.Object(inven, "TypeTab", -222f, 262f).Transform;
        for (int i = 0; i < (int)E_UI_Tab_Equip.ENUMMAX; i++)
        {
            // The enum value's name becomes the object's name, which InitLink rebuilds in the same
            // way to find the tab. A step of 74 with a width of 68 leaves a gap of 6.
            var tab = Tab(tabs, ((E_UI_Tab_Equip)i).ToString(), i * 74f, 0f, 68f, 56f);
            UiKit.Sprite(tab, "spr_icon", TypeTabIcons[i], 0f, 0f, 38f, 38f, 4, SpriteDrawMode.Simple);
        }

        // The view is five pitches wide and four high plus 8, so it shows twenty cells at a time
        // and the rest is reached by scrolling.
        var grid = UiKit.ReuseList(inven, "List", 0f, 16f, Columns * PVPSlot_EquipItem.Pitch, (4 * PVPSlot_EquipItem.Pitch) + 8, PVPSlot_EquipItem.Pitch, PVPSlot_EquipItem.Pitch, (int)Columns, ScrollMovement.Vertical, ListDepth);
        _ = grid;

        var pages = UiKit.Object(inven, "PageTab", -168f, -222f).Transform;
        for (int i = 0; i < PageTabs; i++)
        {
            // Names and captions count from 1 but the page index from 0: "Tab1" stands for page 0,
            // and InitLink applies the same shift.
            var tab = Tab(pages, "Tab" + (i + 1).ToString(CultureInfo.InvariantCulture), i * 84f, 0f, 76f, 46f);
            UiKit.Outlined(UiKit.Label(tab, "lb_name", 0f, 0f, 60f, 34f, 22f, 5, Color.White)).Text = (i + 1).ToString(CultureInfo.InvariantCulture);
        }

        var sort = UiKit.Button(inven, "BtnSort", "btn_yellow", -170f, -282f, 160f, 48f, 4, pop, nameof(OnClick_Sort));
        UIText.SetKey(UiKit.LightCaption(UiKit.Label(sort.Transform, "lb_name", 0f, 0f, 140f, 34f, 20f, 5)), "TXT_SORT_TYPE");
        UiKit.Label(inven, "lb_count", 170f, -282f, 160f, 36f, 22f, 4);
    }

    // A tab: its picture, a touch area above the frame, its chosen mark and its lock.
    internal static Transform Tab(Transform parent, string name, float x, float y, float w, float h)
    {
        var tab = UiKit.Object(parent, name, x, y);
        UiKit.Sprite(tab.Transform, "spr_bg", "tab_bg", 0f, 0f, w, h, 3);
        var face = tab.AddComponent<Widget>();
        face.SetDimensions(w, h);
        // Depth 6 puts the touch area over the background (3), a picture at 4 and the chosen mark
        // (5), while the lock (7) is drawn above it.
        face.Depth = 6;
        tab.AddComponent<Button>();
        // Six units larger than the tab, so a rim of 3 shows on each side when it is switched on.
        UiKit.Sprite(tab.Transform, "Texture", "slot_select", 0f, 0f, w + 6f, h + 6f, 5).SceneObject.SetActive(false);
        UiKit.Sprite(tab.Transform, "Lock", "icon_lock", 0f, 0f, 30f, 30f, 7, SpriteDrawMode.Simple).SceneObject.SetActive(false);
        return tab.Transform;
    }

    /// <summary>The hidden stat panel: a dark sheet with its title and five columns of name and value rows.</summary>
    private static void BuildStatPanel(Transform t)
    {
        var holder = UiKit.Object(t, "HeroStat", 0f, 20f);
        holder.AddComponent<Panel>().Depth = StatDepth;
        var sheet = PopEquipInfo.DarkFrame(holder.Transform, W - 40f, H - 130f);
        _ = sheet;
        UiKit.Outlined(UiKit.Label(holder.Transform, "lb_title", 0f, (H / 2f) - 100f, 400f, 36f, 24f, 4, Color.White));
        const float pitch = 236f;
        for (int c = 0; c < PopEquip.StatGroups.Count; c++)
        {
            // Subtracting 2 centres five columns on the panel: c = 0 lands at -472, c = 2 at 0 and
            // c = 4 at 472. A different number of groups needs another offset.
            PopEquip.StatGroup(holder.Transform, c, (c - 2) * pitch, (H / 2f) - 140f, pitch, 25f, 4);
        }

        holder.SetActive(false);
    }
}
