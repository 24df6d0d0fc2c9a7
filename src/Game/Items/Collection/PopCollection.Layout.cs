/*
 * Builds the collection book's object tree in code and stores the widgets in the fields that the
 * rest of PopCollection works with. Build makes the frame and bottom tabs, then the equipment,
 * avatar and companion pages, and last the piece view and the reward popup. Dot, Tab, PartTab and
 * BookGrid are shared building blocks. The grids are made empty here; MakeEquipCell and
 * MakeFriendCell are handed to FillGrid on the first opening and create the cells. Click handlers
 * are passed by method name, so the named method has to exist on the object given with it.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Rules;
using Game.Companions;
using Game.Equipment;
using Game.UI;
using Game.UI.Reuse;
using Game.Visuals.Behaviours;
using Game.Visuals;

namespace Game.Items.Collection;

public sealed partial class PopCollection
{
    public const int Depth = UITemplates.PopupDepth;

    /// <summary>Cells on a line of the three grids.</summary>
    public const int PerLine = 6;

    /// <summary>
    /// Pitch of a cell in both directions. The cells are built 8 narrower, 92 wide, which leaves a
    /// gap, and six of them make the view 600 wide.
    /// </summary>
    private const float Cell = 100f;

    /// <summary>The bottom tabs' object names, by tab.</summary>
    public static readonly IReadOnlyList<string> BottomTabNames = ["btn_tab_equip", "btn_tab_avatar", "btn_tab_friend"];

    /// <summary>
    /// Parallel to BottomTabNames and in the order of E_UI_Tab_bottom; ProcessTap lights the
    /// highlight by the enum's number, so all three must change together.
    /// </summary>
    private static readonly string[] s_bottomClicks = [nameof(OnClickEquipTap), nameof(OnClickAvatarTap), nameof(OnClickFriendTap)];

    /// <summary>The part tabs in their order with their icons (ALL shows its word).</summary>
    internal static readonly (E_UI_Tab_Equip Part, string? Icon)[] PartTabOrder =
        [(E_UI_Tab_Equip.ALL, null), (E_UI_Tab_Equip.WEAPON, "ava_icon_2"), (E_UI_Tab_Equip.SUB, "ava_icon_3"), (E_UI_Tab_Equip.HELM, "ava_icon_4"),
         (E_UI_Tab_Equip.ARMOR, "ava_icon_5"), (E_UI_Tab_Equip.RING, "ava_icon_7"), (E_UI_Tab_Equip.SHOES, "ava_icon_13")];

    /// <summary>
    /// The cast gives null for a lobby that is not an IPopLobby; the Lobby property then looks the
    /// main scene up through the game data.
    /// </summary>
    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby) => Build(parent, lobby as IPopLobby);

    /// <summary>
    /// The hidden book, see-through on its left where the lobby's costume hero stands: the framed
    /// pages (equipment, avatars, companions) with the shared counter, the three bottom tabs under
    /// the frame, the piece view and the reward pages above it all.
    /// </summary>
    internal static PopCollection Build(Transform parent, IPopLobby? main)
    {
        var top = UiKit.SeeThroughPopup(parent, nameof(PopCollection), Depth);
        var pop = top.AddComponent<PopCollection>();
        pop.snd_slot = GameSounds.Clip("btn_slot");
        pop.snd_buy = GameSounds.Clip("snd_buy");
        pop.main = main;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var holder = UiKit.Object(top.Transform, "holder", 130f, 5f).Transform; // under the lobby's top bar
        var (frame, title) = UiKit.Frame(holder, 1000f, 540f);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 470f, 240f, 52f, pop, nameof(OnClickClose));
        // One counter shared by the pages: RefreshUI_equip and MakeFriend each write their own
        // numbers into it.
        pop.txt_total_num = UiKit.Label(frame, "txt_total_num", 40f, -245f, 240f, 30f, 22f, 4);

        var taps = new Transform?[BottomTabNames.Count];
        var tabLabels = new Label[BottomTabNames.Count];
        var tabDots = new SceneObject[BottomTabNames.Count];
        for (int i = 0; i < BottomTabNames.Count; i++)
        {
            // Tabs stand 190 apart, at x -200, -10 and 180, and at the height where the opening
            // animation ends.
            var tab = UiKit.Button(top.Transform, BottomTabNames[i], "tab_bg", -200f + (i * 190f), pop.goalPosY_taps, 180f, 52f, 3, pop, s_bottomClicks[i]);
            taps[i] = tab.Transform;
            pop.obj_SelectTapTexture[i] = UiKit.Sprite(tab.Transform, "select", "skin_tab_on", 0f, 0f, 180f, 52f, 4).SceneObject;
            tabLabels[i] = UiKit.Outlined(UiKit.Label(tab.Transform, "lb_tab", 0f, 0f, 170f, 38f, 22f, 5, Color.White));
            tabDots[i] = Dot(tab.Transform, 80f, 20f);
        }

        pop.tr_taps = taps;
        (pop.lb_btn_equip, pop.lb_btn_avatar, pop.lb_btn_friend) = (tabLabels[0], tabLabels[1], tabLabels[2]);
        (pop.Equip_tab_Noti, pop.Avatar_tab_Noti, pop.Friend_tab_Noti) = (tabDots[0], tabDots[1], tabDots[2]);

        BuildEquipPage(pop, frame);
        pop.cPopCollectionAvatarInfo = PopCollectionAvatarInfo.Build(frame, pop);
        BuildFriendPage(pop, frame);
        pop.cPopCollectEquipView = PopCollectEquipView.Build(top.Transform, Depth + 20);
        pop.cPopUnlockRecipe = PopUnlockRecipe.Build(top.Transform);
        return pop;
    }

    internal static SceneObject Dot(Transform parent, float x, float y)
    {
        var dot = UiKit.Sprite(parent, "obj_noti", "mark_red_dot", x, y, 20f, 20f, 7, SpriteDrawMode.Simple).SceneObject;
        // Hidden from the start, so a dot shows only after some code lights it.
        dot.SetActive(false);
        return dot;
    }

    /// <summary>A row of tabs of captions in a grid: each a tab face with its caption, a dimmed cover and a dot.</summary>
    internal static (SpriteWidget Face, Label Caption, SceneObject Disable, SceneObject Dot) Tab(Transform grid, string name, float w)
    {
        var face = UiKit.Sprite(grid, name, "tab_bg", 0f, 0f, w, 44f, 3);
        var caption = UiKit.Outlined(UiKit.Label(face.Transform, "lb_tab", 0f, 0f, w - 10f, 34f, 18f, 5, Color.White));
        var disable = UiKit.Sprite(face.Transform, "obj_disable", "box_dark", 0f, 0f, w, 44f, 4);
        disable.Color = new Color(0f, 0f, 0f, 0.45f);
        // The dot sits 10 inside the right edge: a tab 118 wide puts it at x 49.
        return (face, caption, disable.SceneObject, Dot(face.Transform, (w / 2f) - 10f, 14f));
    }

    /// <summary>A part tab: its face, its part's icon (or, without one, the word of ALL) and its highlight.</summary>
    internal static (SpriteWidget Face, SpriteWidget? Icon, SceneObject Highlight, Label? All) PartTab(Transform grid, string name, string? icon)
    {
        var bg = UiKit.Sprite(grid, name, "tab_bg", 0f, 0f, 58f, 44f, 3);
        var highlight = UiKit.Sprite(bg.Transform, "obj_Texture", "skin_tab_on", 0f, 0f, 58f, 44f, 4).SceneObject;
        // Exactly one of Icon and All is non-null in the result, depending on whether an icon name
        // was given.
        if (icon is not null)
        {
            return (bg, UiKit.Sprite(bg.Transform, "spr_icon", icon, 0f, 0f, 34f, 34f, 5, SpriteDrawMode.Simple), highlight, null);
        }

        var all = UiKit.Outlined(UiKit.Label(bg.Transform, "lb_btn_All", 0f, 0f, 54f, 30f, 16f, 5, Color.White));
        UIText.SetKey(all, "#ui_equip_030");
        return (bg, null, highlight, all);
    }

    /// <summary>A recycling grid of the book: six cells a line, a hundred entries.</summary>
    internal static UIReuseGrid BookGrid(Transform parent) =>
        UiKit.ReuseList(parent, "view", 165f, -60f, PerLine * Cell, 340f, (int)Cell, (int)Cell, PerLine, ScrollMovement.Vertical, Depth + 1);

    private static void BuildEquipPage(PopCollection pop, Transform frame)
    {
        var page = UiKit.Object(frame, "equipInfo");
        pop.equipInfo = page;
        pop.cPopCollectionEquipInfo = PopCollectionEquipInfo.Build(page.Transform, pop);
        // The left slots are created by the panel's builder, so the panel comes first; Init later
        // wires the slots found under this transform.
        pop.tr_equip_leftslot = pop.cPopCollectionEquipInfo.tr_set_icon_slot;

        var grades = UiKit.Grid(page.Transform, "tr_equip_grade", -100f, 185f, 124f, 44f, GradeTabs);
        pop.tr_equip_grade = grades.Transform;
        pop.equip_GradeNoti = new SceneObject?[GradeTabs];
        // This page counts grades from 0, as E_GRADE does, while the name lookup counts from 1:
        // tab 0 carries the name of grade 1. The dot goes to the same index, which RefreshNoti
        // reaches as common_grade minus 1.
        for (int g = 0; g < GradeTabs; g++)
        {
            var (face, caption, disable, dot) = Tab(grades.Transform, "grade_" + g.ToString(CultureInfo.InvariantCulture), 118f);
            var slot = face.SceneObject.AddComponent<PopCollectionEquipGradeSlot>();
            slot.eGrade = (E_GRADE)g;
            slot.obj_disable = disable;
            UiKit.OnClick(face, slot, nameof(PopCollectionEquipGradeSlot.OnClick));
            // Any [sub] tag in the name is removed for the tab caption.
            caption.Text = GameData.GetUIGradeName(g + 1).Replace("[sub]", string.Empty, StringComparison.Ordinal);
            pop.equip_GradeNoti[g] = dot;
        }

        // Laid out once, after the last tab has been added.
        grades.Reposition();
        var parts = UiKit.Object(page.Transform, "tr_equip_part", -130f, 135f).AddComponent<SmoothMoveGrid>();
        // The resting width is the value PlayOpening passes to Play, so the tabs end where they
        // are laid out here. At 62.2 apart, tabs 58 wide leave a gap of 4.2.
        parts.CellWidth = pop.goalPosY_sGrid;
        parts.Arrangement = GridArrangement.Horizontal;
        pop.tr_equip_part = parts.Transform;
        pop.smoothGrid = parts;
        foreach (var (part, icon) in PartTabOrder)
        {
            var (bg, spr, texture, all) = PartTab(parts.Transform, "part_" + part, icon);
            var slot = bg.SceneObject.AddComponent<PopCollectionEquipPartSlot>();
            (slot.eEquipPart, slot.spr_bg, slot.spr_icon, slot.obj_Texture) = (part, bg, spr, texture);
            // Only the ALL tab yields a label; the others return null, and the assignment keeps
            // the one already found.
            pop.lb_btn_All ??= all;
            UiKit.OnClick(bg, slot, nameof(PopCollectionEquipPartSlot.OnClick));
        }

        parts.Reposition();
        pop.grid_equip_slots = BookGrid(page.Transform);
        pop.sview_equip_slots = pop.grid_equip_slots.m_ReuseScrollView;
        pop.lb_language_getAllReward = UiKit.TextButton(page.Transform, "btn_all_reward", "btn_yellow", 390f, -245f, 190f, pop, nameof(OnClick_EquipAllReward));
        // The label is a child of the button, and the button as a whole is what RefreshUI_equip
        // shows or hides.
        pop.obj_equipAllReward_on = pop.lb_language_getAllReward.Transform.Parent!.SceneObject;
        // A grey twin at the same place with no click handler; RefreshUI_equip shows one of the
        // two and hides the other.
        var off = UiKit.Sprite(page.Transform, "btn_all_reward_off", "btn_grey", 390f, -245f, 190f, 56f, 4);
        UIText.SetKey(UiKit.Label(off.Transform, "Label", 0f, 0f, 174f, 40f, 24f, 5), "#ui_post_004");
        pop.obj_equipAllReward_off = off.SceneObject;
    }

    // A cell of the equipment grid; the grid makes as many as its view shows.
    private SceneObject MakeEquipCell()
    {
        // The running count names the cells slot0, slot1 and so on. The grid exists here, because
        // FillGrid returns before using this factory when it is null.
        var cell = EquipSetItem.Build(grid_equip_slots!.Transform, "slot" + equipCells.Count.ToString(CultureInfo.InvariantCulture), Cell - 8f, Cell);
        // The grid reuses a cell for different entries, so a cell gets its content through this
        // callback by index, not when it is built.
        cell.SetActionOnUpdate(OnUpdateEquipSetItem);
        cell.SetAction_OnClick(OnClickEquipSetItemSlot);
        equipCells.Add(cell);
        return cell.SceneObject;
    }

    private static void BuildFriendPage(PopCollection pop, Transform frame)
    {
        var page = UiKit.Object(frame, "friendInfo");
        pop.obj_friendPage = page;
        // Hidden until ProcessTap selects this page.
        page.SetActive(false);
        pop.cPopCollectionFriendInfo = PopCollectionFriendInfo.Build(page.Transform);
        var grades = UiKit.Grid(page.Transform, "tr_FriendGradeBtn", -100f, 185f, 124f, 44f, GradeTabs);
        pop.tr_FriendGradeBtn = grades.Transform;
        pop.Friend_GradeNoti = new SceneObject?[GradeTabs];
        // Here grades count from 1, matching unit_grade, so the arrays take g - 1.
        for (int g = 1; g <= GradeTabs; g++)
        {
            var (face, caption, disable, dot) = Tab(grades.Transform, "grade_" + g.ToString(CultureInfo.InvariantCulture), 118f);
            var slot = face.SceneObject.AddComponent<PopCollectionFriendGradeSlot>();
            slot.nUIFriendGrade = g;
            UiKit.OnClick(face, slot, nameof(PopCollectionFriendGradeSlot.OnClick));
            caption.Text = GameData.GetUIGradeName(g).Replace("[sub]", string.Empty, StringComparison.Ordinal);
            pop.spr_friendGradeTabDisableList[g - 1] = disable;
            pop.Friend_GradeNoti[g - 1] = dot;
        }

        grades.Reposition();
        string[] kinds = ["#ui_collection_009", "#ui_collection_010"];
        string[] clicks = [nameof(OnClickFriendNonUniqueTab), nameof(OnClickFriendUniqueTab)];
        // k is the value of unique_flag that the tab stands for: 0 ordinary, 1 unique.
        for (int k = 0; k < 2; k++)
        {
            var face = UiKit.Button(page.Transform, "kind_" + k.ToString(CultureInfo.InvariantCulture), "tab_bg", -40f + (k * 150f), 135f, 140f, 44f, 3, pop, clicks[k]);
            UIText.SetKey(UiKit.Outlined(UiKit.Label(face.Transform, "lb_tab", 0f, 0f, 130f, 34f, 18f, 5, Color.White)), kinds[k]);
            var disable = UiKit.Sprite(face.Transform, "obj_disable", "box_dark", 0f, 0f, 140f, 44f, 4);
            disable.Color = new Color(0f, 0f, 0f, 0.45f);
            pop.spr_friendUniqueTabDisableList[k] = disable.SceneObject;
            if (k == 1)
            {
                // Only the unique tab is kept, because MakeFriend hides it in grades with no
                // unique companion obtained.
                pop.obj_unique = face.SceneObject;
            }
        }

        pop.contentsFriend = BookGrid(page.Transform);
        pop.scrollviewFriend = pop.contentsFriend.m_ReuseScrollView;
    }

    private SceneObject MakeFriendCell()
    {
        var cell = CollectFriendItem.Build(contentsFriend!.Transform, "slot" + friendCells.Count.ToString(CultureInfo.InvariantCulture), Cell - 8f, Cell);
        cell.cParent = this;
        cell.action_on_update = OnUpdateInventoryFriendSlot;
        friendCells.Add(cell);
        return cell.SceneObject;
    }
}
