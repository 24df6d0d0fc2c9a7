/*
 * Tests the tutorial manager's step actions, which find the lobby's screens and press their
 * handlers. The constructor builds a small scene tree of a lobby, its menu and its popup manager,
 * and each test hangs the screens it needs below that and assigns them to the fields the actions
 * read. The private component classes at the end take the place of the real screens and write down
 * what was pressed. A test then sets up the player data in GX.pd, calls an action and compares the
 * record. The enhancement tests also need a running tutorial, which Running sets up, because they
 * check or rely on its step index.
 */
using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Lobby.Tutorial;
using Game.Net.Records;
using Game.UI;
using static Game.Tests.Lobby.Tutorial.TutorialRig;

namespace Game.Tests.Lobby.Tutorial;

/// <summary>
/// The step actions against screens of the test's own that carry the lobby's names: each presses what
/// the player would, and presses nothing when its screen is missing or not showing.
/// </summary>
public sealed class TutorialActionTests : IDisposable
{
    /// <summary>
    /// Created by a field initializer, which runs before the constructor body, so the world exists
    /// before the first scene object is made. xUnit builds a new instance of the class for each
    /// test case, so no case sees another's lobby or lists.
    /// </summary>
    private readonly TestWorld _world = new(sampleTables: true);
    private readonly Lobby _lobby;
    private readonly PopupManager _pop;

    /// <summary>
    /// Builds MainScene with UIBtn_Interface and pop as its children. Both are also assigned to the
    /// lobby's fields, since being a child in the tree does not fill a field.
    /// </summary>
    public TutorialActionTests()
    {
        var obj = new SceneObject("MainScene");
        _lobby = obj.AddComponent<Lobby>();
        _lobby.UIBtn_Interface = new SceneObject("UIBtn_Interface", obj.Transform).AddComponent<Menu>();
        _pop = new SceneObject("pop", obj.Transform).AddComponent<PopupManager>();
        _lobby.pop = _pop;
    }

    public void Dispose() => _world.Dispose();

    private static TutorialManager Tm => TutorialManager.Instance;

    /// <summary>
    /// Makes a screen of the given type on a new object. The active flag is set before the
    /// component is added, so a screen asked for as hidden never has its component on a showing
    /// object.
    /// </summary>
    private static T Screen<T>(string name, Transform? parent = null, bool active = true)
        where T : Component, new()
    {
        var obj = new SceneObject(name, parent);
        obj.SetActive(active);
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// Most cases map an action to a handler of its own, but both sort actions end at the same
    /// OnClickEquip button. The random box handler is spelled with a small b, unlike its action.
    /// </summary>
    [Theory]
    [InlineData(nameof(TutorialManager.OnClickEquip), "OnClickEquip")]
    [InlineData(nameof(TutorialManager.OnClickRandomBox), "OnClickRandombox")]
    [InlineData(nameof(TutorialManager.OnClickFriend), "OnClickFriend")]
    [InlineData(nameof(TutorialManager.OnClickSkill), "OnClickSkill")]
    [InlineData(nameof(TutorialManager.OnClickAdventure), "OnClickAdventure")]
    [InlineData(nameof(TutorialManager.OnClickEquip_SortEquip), "OnClickEquip")]
    [InlineData(nameof(TutorialManager.OnClickEquip_SortAvatar), "OnClickEquip")]
    public void The_menu_actions_press_the_lobby_menus_buttons(string action, string pressed)
    {
        // True does not prove that a button was pressed: the test without a lobby gets true for
        // the same names. The record compared below is the proof, and it also fails on a second
        // press.
        Assert.True(Tm.CallByName(action));

        Assert.Equal([pressed], _lobby.UIBtn_Interface!.Pressed);
    }

    [Fact]
    public void Every_action_does_nothing_without_the_lobby_and_the_battle()
    {
        using var log = new LogCapture();
        SceneObject.Destroy(_lobby.SceneObject);
        _world.Host.Step();
        // With an item and a companion in the lists, the actions that take the first entry cannot
        // stop at an empty list and have to cope with the missing screen.
        GX.pd.equipItemList.Add(new EquipData { equip_uid = 1 });
        GX.pd.friendItemList.Add(new FriendData());

        foreach (var name in ActionNames())
        {
            Assert.True(Tm.CallByName(name), name);
        }

        // Doing nothing must also be quiet. StartEnhance, for one, logs an error when the
        // enhancement cannot run, and that line would fail here.
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The granted item swaps with the head instead of being inserted before it: 7, 8, 9 with 9
    /// granted becomes 9, 8, 7, where an insertion would give 9, 7, 8. The order stays as it was
    /// when the item already leads, when its uid (5) is not in the list, and when there is no
    /// tutorial row. The equipment screen opens in each of these cases.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 7, 8, 9 }, 9, new long[] { 9, 8, 7 })]
    [InlineData(new long[] { 9, 8, 7 }, 9, new long[] { 9, 8, 7 })]
    [InlineData(new long[] { 7, 8, 9 }, 5, new long[] { 7, 8, 9 })]
    [InlineData(new long[] { 7, 8, 9 }, null, new long[] { 7, 8, 9 })]
    public void The_granted_equipment_changes_places_with_the_head_of_the_list_and_the_equipment_screen_opens(long[] uids, int? granted, long[] after)
    {
        var pd = GX.pd;
        pd.equipItemList.AddRange(uids.Select(u => new EquipData { equip_uid = u }));
        if (granted is { } g)
        {
            // The uid of the granted item is the third part of the goods value, as in
            // equip:EQ_001:9.
            pd.SetTutorial([new T_WEB_USER_TUTORIAL { tutorial_id = TutorialManager.TutorialEnhanceEquip, tutorial_goods_value = $"equip:EQ_001:{g}", tutorial_flag = 0 }], true);
        }

        Tm.OnClickEquip_SortEquip();

        Assert.Equal(after, pd.equipItemList.Select(e => e.equip_uid));
        Assert.Equal(["OnClickEquip"], _lobby.UIBtn_Interface!.Pressed);
    }

    /// <summary>
    /// A plain grant names the avatar in its last part. For a duplicate the last part is 1, which
    /// is no id in the list, so the middle part counts. The two spellings of the duplicate prefix
    /// show that its case does not matter. The expected avatar never starts at the head, so an
    /// action that did nothing would fail.
    /// </summary>
    [Theory]
    [InlineData("avatar:AV_X:AV_C", "AV_C")]
    [InlineData("Dupe_Avatar:AV_C:1", "AV_C")]
    [InlineData("dupe_avatar:AV_B:1", "AV_B")]
    public void The_granted_avatar_is_its_value_or_for_a_duplicate_its_middle_id(string goods, string head)
    {
        var pd = GX.pd;
        pd.avatarItemList.AddRange(new[] { "AV_A", "AV_B", "AV_C" }.Select(id => new AvatarData { AvatarId = id }));
        pd.SetTutorial([new T_WEB_USER_TUTORIAL { tutorial_id = TutorialManager.TutorialAvatar, tutorial_goods_value = goods }], true);

        Tm.SortAvatarCustomUID();

        Assert.Equal(head, pd.avatarItemList[0].AvatarId);
    }

    /// <summary>
    /// Three tries, each changing one condition: the zone view stands second, then first in a
    /// hidden popup, then first in a showing one. The join count may rise only at the last.
    /// </summary>
    [Fact]
    public void The_zone_join_is_pressed_only_when_the_adventure_popups_first_view_is_the_zone_view_and_it_shows()
    {
        var adventure = Screen<Adventure>("PopAdventure", _pop.Transform);
        _pop.cPopAdventure = adventure;
        var other = Screen<ViewDungeon>("ViewDungeon", adventure.Transform);
        var zone = Screen<ViewZone>("ViewZone", adventure.Transform);
        adventure.views = [other, zone];

        Tm.OnClickJoinZone();
        Assert.Equal(0, zone.Joins);

        adventure.views = [zone, other];
        // Only the popup is switched off; the zone view's own object stays set active. An action
        // that looked at that flag alone would press the join here.
        adventure.SceneObject.SetActive(false);
        Tm.OnClickJoinZone();
        Assert.Equal(0, zone.Joins);

        adventure.SceneObject.SetActive(true);
        Tm.OnClickJoinZone();
        Assert.Equal(1, zone.Joins);
    }

    /// <summary>
    /// The equipment info popup shows and the avatar info popup does not, so one test covers a
    /// press that lands and one that must be dropped.
    /// </summary>
    [Fact]
    public void The_equipment_actions_press_the_first_item_the_avatar_tab_and_the_info_popups_buttons()
    {
        var equip = Screen<Equip>("PopEquip", _pop.Transform);
        _pop.cPopEquip = equip;
        equip.cPopEquipInfo = Screen<Info>("PopEquipInfo", equip.Transform);
        equip.cPopAvatarInfo = Screen<Info>("PopAvatarInfo", equip.Transform, active: false);
        var first = new EquipData { equip_uid = 3 };
        GX.pd.equipItemList.AddRange([first, new EquipData { equip_uid = 4 }]);

        Tm.OnClickSortedEquip();
        Tm.OnClickAvatarTab();
        Tm.OnClickSortedAvatar(); // no avatars
        Tm.OnClickEquipItem();
        Tm.OnClickEnhance();
        Tm.OnClickEquipAvatar(); // its popup is not showing

        // Checks for the same object, so the action has to hand over the list's own first entry
        // and not one that merely looks like it.
        Assert.Same(first, equip.Clicked);
        Assert.Equal(Tab.AVATAR, equip.TabShown);
        Assert.Equal(["OnClickEquip", "OnClickEnhance"], equip.cPopEquipInfo.Pressed);
        Assert.Empty(equip.cPopAvatarInfo.Pressed);
    }

    /// <summary>
    /// Only an item below its maximum level whose costs can be paid is enhanced. Both refusals log
    /// one error and still advance the tutorial, so that the player is not stuck on the step.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(999, true, false)] // at its maximum level
    [InlineData(1, false, false)] // the costs cannot be paid
    public void One_tutorial_enhancement_runs_and_advances_when_its_animation_ends_else_it_advances_after_a_second(int level, bool payable, bool enhances)
    {
        var equip = Screen<Equip>("PopEquip", _pop.Transform);
        _pop.cPopEquip = equip;
        var enhance = Screen<Enhance>("PopEnhance", equip.Transform);
        enhance.Payable = payable;
        equip.cPopEnhance = enhance;
        GX.pd.equipItemList.Add(new EquipData { equip_uid = 3, Level = level, Grade = 1 });
        Running(3);
        using var log = new LogCapture();

        Tm.StartEnhance();

        // The aim at a single try comes first, then the question about the cost. The cost is asked
        // even at the maximum level, so the first two presses are the same in the three cases.
        Assert.Equal(enhances ? ["AimOneTry", "IsEnoughEnhanceCost", "EnhanceUserItem"] : ["AimOneTry", "IsEnoughEnhanceCost"], enhance.Pressed);
        Assert.Equal(enhances ? 0 : 1, log.Count(LogLevel.Error, "[Tutorial]Not Enough Enhance Cost or Max Level"));
        Assert.Equal(enhances, enhance.onCompleteGaugeAnimation is not null);
        // Stops at 0.95 s, just short of the one second delay, where no case may have moved on. A
        // refused try then gets 0.1 s more, which takes it to 1.05 s and past the delay. An
        // enhancement that runs waits for its callback instead, which the test calls by hand.
        _world.Host.RunFor(0.95, 0.05f);
        Assert.Equal(0, Tm.indexSequence);
        if (enhances)
        {
            enhance.onCompleteGaugeAnimation!();
        }
        else
        {
            _world.Host.RunFor(0.1, 0.05f);
        }

        Assert.Equal(1, Tm.indexSequence);
    }

    /// <summary>
    /// Of the two result popups only the failed one shows, so it alone may get the press. The
    /// result popups close through OnClick_Close, the enhance screen and the info popup through
    /// OnClickClose.
    /// </summary>
    [Fact]
    public void The_result_popup_that_is_open_closes_then_the_enhance_screen_and_the_info_popup()
    {
        var equip = Screen<Equip>("PopEquip", _pop.Transform);
        _pop.cPopEquip = equip;
        var enhance = Screen<Enhance>("PopEnhance", equip.Transform);
        equip.cPopEnhance = enhance;
        equip.cPopEquipInfo = Screen<Info>("PopEquipInfo", equip.Transform);
        enhance.cPopEnhanceSkipResult_Success = Screen<Info>("Success", enhance.Transform, active: false);
        enhance.cPopEnhanceSkipResult_Failed = Screen<Info>("Failed", enhance.Transform);

        Tm.OkEnhanceResult();
        Tm.CloseEquipEnhance();

        Assert.Empty(enhance.cPopEnhanceSkipResult_Success.Pressed);
        Assert.Equal(["OnClick_Close"], enhance.cPopEnhanceSkipResult_Failed.Pressed);
        Assert.Equal(["OnClickClose"], enhance.Pressed);
        Assert.Equal(["OnClickClose"], equip.cPopEquipInfo.Pressed);
    }

    [Fact]
    public void An_empty_first_party_slot_is_left_alone_by_the_unparty_and_clicked_by_the_party()
    {
        var friend = Screen<Friend>("PopFriend", _pop.Transform);
        _pop.cPopFriend = friend;
        var slot = Screen<Info>("FriendPartySlot", friend.Transform);
        friend.cPartySlotList = [slot];
        var pd = GX.pd;
        // The first slot of the page now shown is what both actions concern; null means that it is
        // empty.
        pd.equipped_slot_friend[pd.current_ui_slot_page_friend, 0] = null;

        Tm.UnPartyFriend();
        Assert.Empty(slot.Pressed);
        Tm.PartyFriend();
        Assert.Equal(["OnClick"], slot.Pressed);

        // The slot here records its click without placing anyone, so the test fills the place
        // itself before trying the unparty again.
        pd.equipped_slot_friend[pd.current_ui_slot_page_friend, 0] = new FriendData();
        Tm.UnPartyFriend();
        Assert.Equal(["OnClick", "OnClick"], slot.Pressed);
    }

    /// <summary>
    /// First the companion popup, then the random box popup. The companion's handler receives the
    /// uid 77, not a position in the list.
    /// </summary>
    [Fact]
    public void The_companion_and_random_box_actions_press_their_first_cells_and_switch_the_tab()
    {
        var friend = Screen<Friend>("PopFriend", _pop.Transform);
        _pop.cPopFriend = friend;
        GX.pd.friendItemList.Add(new FriendData { unit_uid = 77 });
        Tm.OnClickFriendSlot();
        Tm.OnClickOK_Party();
        Assert.Equal(["OnClickInventorySlot 77", "OnClickExitPartyPositioning"], friend.Pressed);

        var boxes = Screen<RandomBox>("PopRandomBox", _pop.Transform);
        _pop.cPopRandomBox = boxes;
        var equipList = new SceneObject("equip", boxes.Transform);
        var cell = Screen<SlotRandomBoxItem>("cell", equipList.Transform);
        // A second cell in the list, so that there is a wrong one to choose; the press has to
        // reach the first.
        Screen<SlotRandomBoxItem>("second", equipList.Transform);
        cell.cPopBuyRandomBox = Screen<Info>("buy", cell.Transform);
        // Index 0 holds the equipment boxes and index 1 the companion boxes, here without a cell.
        boxes.obj_Type = [equipList, new SceneObject("friend", boxes.Transform)];
        var tab = Screen<Toggle>("tab", boxes.Transform);
        int heard = 0;
        // Counts the notifications, since the tab must not only change its value but also tell its
        // listeners, once.
        tab.Changed.Add(() => heard++);
        boxes.toggles_tab = [Screen<Toggle>("tab0", boxes.Transform), tab];

        Tm.OnClickOpenEquipRandomBox();
        Tm.OnClickBoxOpen_Equip();
        Tm.OnClickOpenFriendRandomBox(); // an empty list
        Tm.OnClickFriendToggle();
        Tm.OnClickCloseRandomBox();

        Assert.Equal(["OnclickOpenBox"], cell.Pressed);
        Assert.Equal(["OnClickBoxOpen"], cell.cPopBuyRandomBox.Pressed);
        Assert.True(tab.Value);
        Assert.Equal(1, heard);
        Assert.Equal(["OnClickClose"], boxes.Pressed);
    }

    // A tutorial running at its first step of `steps`.
    private static void Running(int steps)
    {
        var tm = Tm;
        // Puts the sequence straight into the manager instead of starting a tutorial. With three
        // steps, an advance from index 0 to 1 does not reach the end.
        tm.currSequence = new TutorialSequence { id = "T_X", data = [.. Enumerable.Range(0, steps).Select(_ => Step())] };
        tm.indexSequence = 0;
        GX.gd.isTutor = true;
    }

    /// <summary>
    /// Collects by reflection the public parameterless void methods that the manager itself
    /// declares, leaving out property accessors and the five named methods that steer the tutorial
    /// instead of pressing something. A new method of this shape joins the test without a lobby by
    /// itself, so it has to do nothing there or be added to the exclusions.
    /// </summary>
    private static IEnumerable<string> ActionNames() =>
        typeof(TutorialManager).GetMethods(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.DeclaredOnly)
            .Where(m => m.GetParameters().Length == 0 && m.ReturnType == typeof(void) && !m.IsSpecialName
                && m.Name is not (nameof(TutorialManager.EndTutorial) or nameof(TutorialManager.DelayedMoveNext) or nameof(TutorialManager.Init)
                    or nameof(TutorialManager.OnClickAnyWhereMoveNext) or nameof(TutorialManager.OnClickButtonMoveNext)))
            .Select(m => m.Name);

    public enum Tab
    {
        EQUIP = 0,
        ODIN = 1,
        AVATAR = 2,
    }

    /// <summary>
    /// The public field names are part of the test: the actions look screens up by the lobby's
    /// names, so a renamed field would no longer be found.
    /// </summary>
    private sealed class Lobby : Component, IMainScene
    {
        public Menu? UIBtn_Interface;
        public PopupManager? pop;
    }

    /// <summary>A screen that records the handlers pressed.</summary>
    private class Pressable : Component
    {
        /// <summary>
        /// Keeps order and repeats, so a test can compare the whole sequence and notice an extra
        /// press.
        /// </summary>
        public List<string> Pressed { get; } = [];

        protected void Press(string name) => Pressed.Add(name);
    }

    /// <summary>
    /// Same item and costs as the enhancement that runs, but with the question popup showing. The
    /// step then presses its OK and leaves out its own EnhanceUserItem, which would be a second try
    /// beside the one the question belongs to.
    /// </summary>
    [Fact]
    public void The_enhance_step_answers_the_question_a_press_raised_instead_of_trying_beside_it()
    {
        var equip = Screen<Equip>("PopEquip", _pop.Transform);
        _pop.cPopEquip = equip;
        var enhance = Screen<Enhance>("PopEnhance", equip.Transform);
        equip.cPopEnhance = enhance;
        enhance.cPopEquipEnhnaceWarning = Screen<Info>("Question", enhance.Transform);
        GX.pd.equipItemList.Add(new EquipData { equip_uid = 3, Level = 1, Grade = 1 });
        Running(3);

        Tm.StartEnhance();

        Assert.Equal(["OnClickOk"], enhance.cPopEquipEnhnaceWarning.Pressed);
        Assert.DoesNotContain("EnhanceUserItem", enhance.Pressed);
        Assert.NotNull(enhance.onCompleteGaugeAnimation); // and it still moves on when the try has played
    }

    private sealed class Menu : Pressable
    {
        public void OnClickEquip() => Press(nameof(OnClickEquip));

        public void OnClickRandombox() => Press(nameof(OnClickRandombox));

        public void OnClickFriend() => Press(nameof(OnClickFriend));

        public void OnClickSkill() => Press(nameof(OnClickSkill));

        public void OnClickAdventure() => Press(nameof(OnClickAdventure));
    }

    /// <summary>
    /// One class plays the info popups, the result popups, the party slot, the purchase popup and
    /// the question. Since tests compare the recorded names, pressing the wrong handler of the
    /// right popup shows up too.
    /// </summary>
    private sealed class Info : Pressable
    {
        public void OnClickEquip() => Press(nameof(OnClickEquip));

        public void OnClickEnhance() => Press(nameof(OnClickEnhance));

        public void OnClickClose() => Press(nameof(OnClickClose));

        public void OnClick_Close() => Press(nameof(OnClick_Close));

        public void OnClick() => Press(nameof(OnClick));

        public void OnClickBoxOpen() => Press(nameof(OnClickBoxOpen));

        public void OnClickOk() => Press(nameof(OnClickOk));
    }

    private sealed class Adventure : PopBase
    {
        public List<Component> views = [];
    }

    private sealed class ViewZone : Component
    {
        public int Joins { get; private set; }

        public void OnClickJoin() => Joins++;
    }

    /// <summary>
    /// Has the same handler as the zone view, so finding OnClickJoin on the first view is not
    /// enough to press it.
    /// </summary>
    private sealed class ViewDungeon : Component
    {
        public void OnClickJoin() => throw new InvalidOperationException("not the zone view");
    }

    /// <summary>
    /// Clicked and TabShown hold the last argument received and stay null until their handler is
    /// called.
    /// </summary>
    private sealed class Equip : PopBase
    {
        public Info? cPopEquipInfo;
        public Info? cPopAvatarInfo;
        public Enhance? cPopEnhance;

        public EquipData? Clicked { get; private set; }

        public Tab? TabShown { get; private set; }

        public void OnClickSlot_EquipItem(EquipData item) => Clicked = item;

        public void OnClick_PopStatTab(Tab tab) => TabShown = tab;
    }

    private sealed class Enhance : Pressable
    {
        public Action? onCompleteGaugeAnimation = null; // the tutorial sets it by name
        public Info? cPopEnhanceSkipResult_Success;
        public Info? cPopEnhanceSkipResult_Failed;
        public Info? cPopEquipEnhnaceWarning;

        public bool Payable { get; set; } = true;

        public void AimOneTry() => Press(nameof(AimOneTry));

        /// <summary>
        /// Recording the question as well as answering it lets a test check that it is asked after
        /// the aim and before the try.
        /// </summary>
        public bool IsEnoughEnhanceCost(EquipData item)
        {
            _ = item;
            Press(nameof(IsEnoughEnhanceCost));
            return Payable;
        }

        public void EnhanceUserItem() => Press(nameof(EnhanceUserItem));

        public void OnClickClose() => Press(nameof(OnClickClose));
    }

    /// <summary>
    /// Derives from PopBase, as the popup manager's screens here do, and so keeps a press list of
    /// its own instead of inheriting the one of Pressable.
    /// </summary>
    private sealed class Friend : PopBase
    {
        public List<Info> cPartySlotList = [];

        public List<string> Pressed { get; } = [];

        public void OnClickInventorySlot(long unit_uid) => Pressed.Add($"{nameof(OnClickInventorySlot)} {unit_uid}");

        public void OnClickExitPartyPositioning() => Pressed.Add(nameof(OnClickExitPartyPositioning));
    }

    private sealed class RandomBox : PopBase
    {
        public SceneObject[] obj_Type = [];
        public Toggle[] toggles_tab = [];

        public List<string> Pressed { get; } = [];

        /// <summary>
        /// Replaces the base handler without calling it, so a close is recorded and the popup stays
        /// as it was.
        /// </summary>
        public override void OnClickClose() => Pressed.Add(nameof(OnClickClose));
    }

    private sealed class SlotRandomBoxItem : Pressable
    {
        public Info? cPopBuyRandomBox;

        public void OnclickOpenBox() => Press(nameof(OnclickOpenBox));
    }
}
