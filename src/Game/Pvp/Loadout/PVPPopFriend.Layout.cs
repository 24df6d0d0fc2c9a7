/*
 * Builds the companion party window in code: Build makes the popup and its frame, then BuildParty
 * fills the left half, BuildInventory the right half, and the companion detail is laid over the
 * left. The popup component is created first and passed to both helpers, because their buttons
 * call its handlers. Positions inside each half are relative to that half's own object, so moving
 * PartyX or ListX carries the whole half along.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Game.Data;
using Game.Pvp.Scene;
using Game.UI;
using Game.Visuals;

namespace Game.Pvp.Loadout;

// A full-screen window: on the left the title, the six places in two rows, the hint and the party
// buttons; on the right the grade tabs, the list of five columns, the page tabs, the sort button and
// the count; the companion detail over the left half, so the list stays in reach.
public sealed partial class PVPPopFriend
{
    /// <summary>
    /// Layers for the drawing order: the list lies ten above the window, the detail twenty above,
    /// so the detail covers the party places.
    /// </summary>
    public const int Depth = UITemplates.PopupDepth, ListDepth = Depth + 10, InfoDepth = Depth + 20;
    public const float W = 1240f, H = 680f, PartyX = -320f, ListX = 300f;
    public const int Columns = 5;

    /// <summary>Places 0 to 2 on the upper row, 3 to 5 on the lower one.</summary>
    public static readonly IReadOnlyList<(float X, float Y)> SlotPlaces =
    [
        (-140f, 110f), (0f, 110f), (140f, 110f), (-140f, -30f), (0f, -30f), (140f, -30f),
    ];

    /// <summary>The grade tabs in their row: every grade, then grades 1 to 5.</summary>
    public static readonly IReadOnlyList<E_UI_Tab_FriendGrade> GradeTabs =
    [
        E_UI_Tab_FriendGrade.ALL, E_UI_Tab_FriendGrade.NORMAL, E_UI_Tab_FriendGrade.LEGEND, E_UI_Tab_FriendGrade.SDIVINE, E_UI_Tab_FriendGrade.HELL, E_UI_Tab_FriendGrade.IMMOTAL,
    ];

    internal static PVPPopFriend Build(Transform parent)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PVPPopFriend)), Depth);
        var pop = top.AddComponent<PVPPopFriend>();
        pop.snd_slot_click = GameSounds.Clip("btn_slot");
        var t = top.Transform;
        UiKit.PlainFrame(t, W, H);
        UiKit.IconButton(t, "BtnClose", "btn_close", (W / 2f) - 36f, (H / 2f) - 36f, 56f, pop, nameof(OnClick_Close));
        UiKit.Outlined(UiKit.Label(t, "lb_title", PartyX, (H / 2f) - 50f, 420f, 44f, 30f, 4, Color.White));
        BuildParty(pop, UiKit.Object(t, "Party", PartyX, 0f).Transform);
        BuildInventory(pop, UiKit.Object(t, "Inven", ListX, 0f).Transform);
        PVPPopFriend_FriendInfo.Build(t, PartyX, InfoDepth);
        return pop;
    }

    private static void BuildParty(PVPPopFriend pop, Transform party)
    {
        UiKit.Sprite(party, "spr_bg", "box_dark", 0f, 40f, 480f, 320f, 2);
        // SlotPlaces must hold an entry for each of the PartyPlaces. Place 4, at (0, -30) in the
        // half, stands at x = -320 in the window.
        for (int p = 0; p < PartyPlaces; p++)
        {
            var (x, y) = SlotPlaces[p];
            PVPSlot_Equipped_Friend.Build(party, p, x, y, 3);
        }

        var desc = UiKit.Label(party, "lb_desc", 0f, -160f, 480f, 40f, 20f, 3);
        // Shrinks a long hint to fit its box instead of letting it spill over the frame.
        desc.Overflow = Engine.UI.LabelOverflow.ShrinkContent;
        PvpPopupLayout.CaptionButton(party, "BtnSetParty", "btn_yellow", -120f, -250f, 220f, pop, nameof(OnClick_SetParty));
        PvpPopupLayout.CaptionButton(party, "BtnOk", "btn_yellow", -120f, -250f, 220f, pop, nameof(OnClick_Ok));
        // Shares its spot with "BtnSetParty", so one of the two has to be hidden; the window
        // starts with "BtnSetParty" showing.
        party.Find("BtnOk")!.SceneObject.SetActive(false);
        PvpPopupLayout.CaptionButton(party, "BtnUnPartyAll", "btn_grey", 120f, -250f, 220f, pop, nameof(OnClick_UnPartyAll));
    }

    private static void BuildInventory(PVPPopFriend pop, Transform inven)
    {
        var grades = UiKit.Object(inven, "GradeTab", -230f, 262f).Transform;
        var gd = GameData.GetInstance();
        for (int i = 0; i < GradeTabs.Count; i++)
        {
            var grade = GradeTabs[i];
            // Six tabs at a step of 92 span 460, so starting from -230 centres the row. Each
            // object is named after its enum member, which ties the name to the enum.
            var tab = PVPPopEquip.Tab(grades, grade.ToString(), i * 92f, 0f, 86f, 52f);
            var name = UiKit.Outlined(UiKit.Label(tab, "lb_name", 0f, 0f, 80f, 34f, 18f, 5, Color.White));
            name.Overflow = Engine.UI.LabelOverflow.ShrinkContent;
            // ALL has no entry in gradeList and needs its own text; the others use their enum
            // value less one, so grade 1 reads entry 0.
            UIText.SetKey(name, grade == E_UI_Tab_FriendGrade.ALL ? "TXT_ALL" : gd.gradeList[(int)grade - 1]);
        }

        // The view is as wide as its five columns and four rows high, plus 8 units; further rows
        // are reached by scrolling.
        UiKit.ReuseList(inven, "List", 0f, 16f, Columns * PVPSlot_FriendItem.Pitch, (4 * PVPSlot_FriendItem.Pitch) + 8, PVPSlot_FriendItem.Pitch, PVPSlot_FriendItem.Pitch, Columns, Engine.UI.ScrollMovement.Vertical, ListDepth);

        var pages = UiKit.Object(inven, "PageTab", -168f, -232f).Transform;
        for (int i = 0; i < PageTabs; i++)
        {
            // Names and captions count from 1 while the index counts from 0: index 0 is "Tab1".
            // The start at -168 with a step of 84 centres five tabs, so another count needs
            // another start.
            var tab = PVPPopEquip.Tab(pages, "Tab" + (i + 1).ToString(CultureInfo.InvariantCulture), i * 84f, 0f, 76f, 46f);
            UiKit.Outlined(UiKit.Label(tab, "lb_name", 0f, 0f, 60f, 34f, 22f, 5, Color.White)).Text = (i + 1).ToString(CultureInfo.InvariantCulture);
        }

        var sort = UiKit.Button(inven, "BtnSort", "btn_yellow", -170f, -292f, 160f, 48f, 4, pop, nameof(OnClick_Sort));
        UIText.SetKey(UiKit.Label(sort.Transform, "lb_name", 0f, 0f, 140f, 34f, 20f, 5), "TXT_SORT_TYPE");
        // Left without text here; the count has to be written when the list is filled.
        UiKit.Label(inven, "lb_count", 170f, -292f, 160f, 36f, 22f, 4);
    }
}
