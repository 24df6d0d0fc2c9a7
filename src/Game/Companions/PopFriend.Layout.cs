/*
 * Builds the companion screen's object tree and ties it to the screen's fields and click handlers.
 * BuildInLobby has Build make the screen, then creates the popups that open over it and stores
 * them on the screen or on the popup manager. Build adds the PopFriend component first and passes
 * it to BuildParty and BuildInventory, which fill its fields and lists. PopFriend.Init walks those
 * lists only once to attach the callbacks, so places and tabs must be in them before the screen is
 * first enabled.
 */
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Lobby;
using Game.Equipment;
using Game.UI;
using Game.Visuals;

namespace Game.Companions;

public sealed partial class PopFriend
{
    /// <summary>
    /// The base the other layers are offset from: the inventory grid at +10, the info and selling
    /// popups at +20, the place tooltip at +30, then the registry's popups at +40 and +50.
    /// </summary>
    public const int Depth = UITemplates.PopupDepth;

    /// <summary>Grid columns of the inventory; its page tabs (a hundred slots each, the most there can be).</summary>
    public const int Columns = 5, InvenTabs = 3;

    /// <summary>The grade tabs' indices in their row: every grade first, then grades 1 to 5.</summary>
    public static readonly IReadOnlyList<int> GradeTabIndices = [AllGradesTab, 1, 2, 3, 4, 5];

    /// <summary>Where each party place sits on the party panel, position 0 first.</summary>
    public static readonly IReadOnlyList<(float X, float Y)> PlacePositions = [(-140f, 95f), (0f, 95f), (140f, 95f), (-140f, -40f), (0f, -40f), (140f, -40f)];

    /// <summary>
    /// The screen comes first because the info and selling popups take it as an argument.
    /// </summary>
    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby)
    {
        // The cast gives null when the lobby is not a MainScene; PopFriend.OnEnable then looks the
        // scene up through GameData.
        var pop = Build(parent, lobby as MainScene);
        var info = PopFriendInfo.Build(parent, pop, Depth + 20);
        pop.cPopFriendInfo = info;
        registry.escapeLockPanels.Add(info.popReforgeFriend!.SceneObject); // the back key waits while a reforge is up
        pop.cPopFriendSell = PopFriendSell.Build(parent, pop, Depth + 20);
        // These three belong to the registry, so an instance already there is kept, along with the
        // depth it was built with.
        registry.cPopExtentInven ??= PopExtentInven.Build(parent, Depth + 40);
        registry.cPopFriendInfoDetail ??= PopFriendInfoDetail.Build(parent, Depth + 50);
        registry.cPopFriendView ??= PopFriendView.Build(parent, lobby, Depth + 50);
        return pop;
    }

    /// <summary>
    /// The hidden companion screen: on the left the party page (its name, page arrows and dots, six
    /// places, the party buttons); on the right the grade tabs, the inventory grid, its page tabs,
    /// sort and count; the place tooltip over both.
    /// </summary>
    internal static PopFriend Build(Transform parent, MainScene? lobby)
    {
        var topObj = UiKit.Object(parent, nameof(PopFriend));
        UiKit.Popup(topObj, Depth);
        var pop = topObj.AddComponent<PopFriend>();
        pop.lobby = lobby;
        pop.main = lobby;
        pop.anim = topObj.AddComponent<PopAnimCtrl>();
        pop.snd_slot = GameSounds.Clip("btn_slot");
        var top = topObj.Transform;
        BuildParty(pop, top);
        BuildInventory(pop, top);
        pop.toolTip = FriendToolTip.Build(top, Depth + 30);
        // Has to follow BuildParty, since it also writes the current page's name into
        // inputField_partyName and skips that while the field is null.
        pop.LoadAllFriendsName();
        return pop;
    }

    private static void BuildParty(PopFriend pop, Transform top)
    {
        var frame = UiKit.PlainFrame(top, 520f, 600f);
        frame.LocalPosition = new Vector3(-330f, -30f, 0f);
        var name = UiKit.Input(frame, "inputField_partyName", 0f, 250f, 12);
        name.Submitted.Set(pop, nameof(SubmitFriendsName));
        pop.inputField_partyName = name;
        UiKit.Button(frame, "btn_prev", "btn_arrow_left", -220f, 250f, 52f, 52f, 4, pop, nameof(OnClickSetPrev));
        UiKit.Button(frame, "btn_next", "btn_arrow_right", 220f, 250f, 52f, 52f, 4, pop, nameof(OnClickSetNext));
        var dots = UiKit.Object(frame, "trf_page_dots", 0f, 205f).Transform;
        pop.trf_page_dots = dots;
        // Subtracting 2 centres exactly five dots, at x -48, -24, 0, 24 and 48; another PartyPages
        // value needs another offset. RefreshUI_PageDots takes a dot's child index as its page, so
        // nothing else may be parented here.
        for (int i = 0; i < PartyPages; i++)
        {
            UiKit.Sprite(dots, "circle_" + i.ToString(CultureInfo.InvariantCulture), "circle_2", (i - 2) * 24f, 0f, 16f, 16f, 4, SpriteDrawMode.Simple);
        }

        var places = UiKit.Object(frame, "cPartySlotList").Transform;
        for (int p = 0; p < PartyPlaces; p++)
        {
            // PlacePositions needs an entry for each of the PartyPlaces, or this index runs out of
            // range. The order of adding matters too: RefreshUI_PartySlots uses the list index as
            // the party position.
            var (x, y) = PlacePositions[p];
            pop.cPartySlotList.Add(FriendPartySlot.Build(places, p, x, y, 4));
        }

        pop.lb_party_desc = UiKit.Label(frame, "lb_party_desc", 0f, -140f, 470f, 36f, 20f, 3);
        var setParty = UiKit.TextButton(frame, "btnSetParty", "btn_yellow", -120f, -245f, 210f, pop, nameof(OnClickToPartyPositioning));
        pop.lb_set_party = setParty;
        // TextButton hands back the label, so the button object to show or hide is the label's
        // parent.
        pop.btnSetParty = setParty.Transform.Parent!.SceneObject;
        var ok = UiKit.TextButton(frame, "btnOk", "btn_yellow", -120f, -245f, 210f, pop, nameof(OnClickExitPartyPositioning));
        pop.lb_ok = ok;
        pop.btnOk = ok.Transform.Parent!.SceneObject;
        // btnOk and btnSetParty share the same spot, so only one may show at a time; the screen
        // starts with the one that enters party placing.
        pop.btnOk.SetActive(false);
        pop.lb_unparty_all = UiKit.TextButton(frame, "btnUnpartyAll", "btn_grey", 120f, -245f, 210f, pop, nameof(OnClickUnPartyAll));
    }

    private static void BuildInventory(PopFriend pop, Transform top)
    {
        var frame = UiKit.PlainFrame(top, 600f, 640f);
        frame.LocalPosition = new Vector3(320f, 0f, 0f);
        UiKit.FitUnderTopBar(frame, 640f);
        UiKit.IconButton(frame, "btn_close", "btn_close", 290f, 290f, 52f, pop, nameof(OnClickClose));

        var gradeRow = UiKit.Object(frame, "trf_grade_tab", -230f, 265f).Transform;
        pop.trf_grade_tab = gradeRow;
        var gd = GameData.GetInstance();
        // The loop counter sets the place in the row and the tab index sets the meaning: the first
        // tab, at x 0, has index 6 (every grade), and the second, at x 88, has index 1.
        for (int i = 0; i < GradeTabIndices.Count; i++)
        {
            int index = GradeTabIndices[i];
            var tab = UiKit.Object(gradeRow, "tab_" + index.ToString(CultureInfo.InvariantCulture), i * 88f, 0f);
            var slot = tab.AddComponent<FriendGradeTabSlot>();
            slot.grade_tab_index = index;
            slot.spr_bg = UiKit.Sprite(tab.Transform, "spr_bg", "tab_bg", 0f, 0f, 84f, 48f, 3);
            slot.spr_bg.RaycastTarget = true;
            UiKit.OnClick(slot.spr_bg, slot, nameof(FriendGradeTabSlot.OnClick));
            slot.lb_name = UiKit.Outlined(UiKit.Label(tab.Transform, "lb_name", 0f, 0f, 78f, 34f, 18f, 5, Color.White));
            // Grades count from 1 and gradeList from 0, so grade 1 reads entry 0 and grade 5 reads
            // entry 4.
            UIText.SetKey(slot.lb_name, index == AllGradesTab ? "TXT_ALL" : gd.gradeList[index - 1]);
            slot.obj_selectTexture = UiKit.Sprite(tab.Transform, "obj_selectTexture", "slot_select", 0f, 0f, 90f, 54f, 4).SceneObject;
            slot.obj_selectTexture.SetActive(false);
            // Stored by tab index, not by row position, so entry 0 stays null; RefreshNoti skips
            // nulls for that reason.
            pop.noti_contents[index] = UiKit.Sprite(tab.Transform, "noti", "mark_red_dot", 36f, 18f, 16f, 16f, 6, SpriteDrawMode.Simple).SceneObject;
            pop.noti_contents[index]!.SetActive(false);
            pop.gradeTabs.Add(slot);
        }

        // Five columns wide and four rows high, less 16 units. Init fills it with PageSize cells,
        // so a page of 100 makes 20 rows to scroll through.
        var grid = UiKit.ReuseList(frame, "scrollview_inventory", 0f, 25f, Columns * FriendItem.Pitch, 4 * FriendItem.Pitch - 16, FriendItem.Pitch, FriendItem.Pitch, Columns, ScrollMovement.Vertical, Depth + 10);
        pop.grid_inventory = grid;
        pop.scrollview_inventory = grid.m_ReuseScrollView;

        var pages = UiKit.Object(frame, "trf_inven_tab", -230f, -250f).Transform;
        pop.trf_inven_tab = pages;
        for (int i = 0; i < InvenTabs; i++)
        {
            var tab = UiKit.Object(pages, "tab_" + i.ToString(CultureInfo.InvariantCulture), i * 84f, 0f);
            var slot = tab.AddComponent<FriendInvenTabSlot>();
            slot.inven_index = i;
            slot.spr_bg = UiKit.Sprite(tab.Transform, "spr_bg", "tab_bg", 0f, 0f, 76f, 48f, 3);
            slot.spr_bg.RaycastTarget = true;
            UiKit.OnClick(slot.spr_bg, slot, nameof(FriendInvenTabSlot.OnClick));
            slot.lb_index = UiKit.Outlined(UiKit.Label(tab.Transform, "lb_index", -8f, 0f, 40f, 34f, 22f, 5, Color.White));
            // inven_index counts from 0 but the player sees pages from 1, so the tabs at x 0, 84
            // and 168 read 1, 2 and 3.
            slot.lb_index.Text = (i + 1).ToString(CultureInfo.InvariantCulture);
            slot.obj_lock = UiKit.Sprite(tab.Transform, "obj_lock", "icon_lock", 30f, 18f, 22f, 22f, 6, SpriteDrawMode.Simple).SceneObject;
            slot.obj_lock.SetActive(false);
            pop.invenTabs.Add(slot);
        }

        var sort = UiKit.Button(frame, "btn_sort", "btn_yellow", 90f, -250f, 150f, 44f, 4, pop, nameof(OnClickSort));
        UIText.SetKey(UiKit.Label(sort.Transform, "Label", 0f, 0f, 130f, 32f, 20f, 5), "TXT_SORT_TYPE");
        pop.txt_total = UiKit.Label(frame, "txt_total", 225f, -250f, 110f, 36f, 22f, 4);
    }
}
