using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Battle.Flow;
using Game.UI;

namespace Game.Lobby.Tutorial;

// The step actions: the names a step may give as its start or next method. Each presses the control
// of the real screen the step is about, as the player would, and does nothing when that screen is
// not there or not showing; the tutorial then waits for the next click.
public sealed partial class TutorialManager
{
    public const string TutorialEnhanceEquip = "T_003_EnhanceEquip", TutorialAvatar = "T_004_Avatar";

    /// <summary>The stat tab of the equipment screen that shows the avatars.</summary>
    public const int AvatarStatTab = 2;

    private static object? Lobby => GX.gd.GetMainSceneComponent();

    private static object? Menu => ScreenReach.Member(Lobby, "UIBtn_Interface");

    private static object? LobbyPopup(string name) => ScreenReach.Path(Lobby, "pop", name);

    private static object? PopEquip => LobbyPopup("cPopEquip");

    private static object? PopRandomBox => LobbyPopup("cPopRandomBox");

    private static object? PopFriend => LobbyPopup("cPopFriend");

    private static GameManager? Battle => GX.gd.GetGameManagerComponent() as GameManager;

    // The lobby menu and the adventure popup.
    [TutorialScreen(E_PopupState.POP_EQUIP)]
    public void OnClickEquip() => ScreenReach.Press(Menu, "OnClickEquip");

    [TutorialScreen(E_PopupState.POP_RANDOMBOX)]
    public void OnClickRandomBox() => ScreenReach.Press(Menu, "OnClickRandombox");

    [TutorialScreen(E_PopupState.POP_FRIEND)]
    public void OnClickFriend() => ScreenReach.Press(Menu, "OnClickFriend");

    [TutorialScreen(E_PopupState.POP_SKILL)]
    public void OnClickSkill() => ScreenReach.Press(Menu, "OnClickSkill");

    [TutorialScreen(E_PopupState.POP_ADVENTURE)]
    public void OnClickAdventure() => ScreenReach.Press(Menu, "OnClickAdventure");

    /// <summary>The zone view's join button, when the adventure popup's first view is the zone view.</summary>
    [TutorialScreen(E_PopupState.POP_ADVENTURE)]
    public void OnClickJoinZone()
    {
        var view = ScreenReach.Item(ScreenReach.Member(LobbyPopup("cPopAdventure"), "views"), 0);
        if (view?.GetType().Name == "ViewZone")
        {
            ScreenReach.Press(view, "OnClickJoin");
        }
    }

    // The equipment screen.
    [TutorialScreen(E_PopupState.POP_EQUIP)]
    public void OnClickEquip_SortEquip()
    {
        SortEquipCustomUID();
        OnClickEquip();
    }

    [TutorialScreen(E_PopupState.POP_EQUIP)]
    public void OnClickEquip_SortAvatar()
    {
        SortAvatarCustomUID();
        OnClickEquip();
    }

    /// <summary>Moves the equipment granted with the enhance tutorial to the head of the account's list.</summary>
    [TutorialScreen(E_PopupState.POP_EQUIP)]
    public void SortEquipCustomUID()
    {
        var pd = GX.pd;
        string value = GrantedValue(pd, TutorialEnhanceEquip, avatar: false);
        long uid = long.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long v) ? v : 0;
        if (Lobby is not null)
        {
            ToHead(pd.equipItemList, e => e.equip_uid == uid);
        }
    }

    /// <summary>Moves the avatar granted with the avatar tutorial to the head of the account's list.</summary>
    [TutorialScreen(E_PopupState.POP_EQUIP)]
    public void SortAvatarCustomUID()
    {
        var pd = GX.pd;
        string id = GrantedValue(pd, TutorialAvatar, avatar: true);
        if (Lobby is not null)
        {
            ToHead(pd.avatarItemList, a => string.Equals(a.AvatarId, id, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// What a tutorial granted, from its goods string: the value part, or for a duplicate avatar its
    /// middle id; empty without a record.
    /// </summary>
    public static string GrantedValue(PersistData pd, string tutorial_id, bool avatar)
    {
        if (!pd.dicTutorial.TryGetValue(tutorial_id, out var record) || record.tutorial_goods_value is not { } goods)
        {
            return string.Empty;
        }

        string[] parts = goods.Split(':');
        string part(int i) => i < parts.Length ? parts[i] : string.Empty;
        return avatar && goods.StartsWith("dupe_avatar", StringComparison.OrdinalIgnoreCase) ? part(1) : part(2);
    }

    // The first match from index 1 on changes places with the head; a match at the head or none leaves the list.
    private static void ToHead<T>(List<T> list, Func<T, bool> isGranted)
    {
        for (int i = 1; i < list.Count; i++)
        {
            if (isGranted(list[i]))
            {
                (list[0], list[i]) = (list[i], list[0]);
                return;
            }
        }
    }

    [TutorialScreen(E_PopupState.POP_EQUIP)]
    public void OnClickSortedEquip()
    {
        if (GX.pd.equipItemList is [var first, ..] && !ScreenReach.Press(PopEquip, "OnClickSlot_EquipItem", first))
        {
            ScreenReach.Press(PopEquip, "OnClickSlot_EquipItem", first.equip_uid);
        }
    }

    [TutorialScreen(E_PopupState.POP_EQUIP)]
    public void OnClickAvatarTab() => ScreenReach.Press(PopEquip, "OnClick_PopStatTab", AvatarStatTab);

    [TutorialScreen(E_PopupState.POP_EQUIP)]
    public void OnClickSortedAvatar()
    {
        if (GX.pd.avatarItemList is [var first, ..] && !ScreenReach.Press(PopEquip, "OnClickSlot_AvatarItem", first))
        {
            ScreenReach.Press(PopEquip, "OnClickSlot_AvatarItem", first.AvatarId);
        }
    }

    [TutorialScreen(E_PopupState.POP_EQUIP)]
    public void OnClickEquipAvatar() => ScreenReach.Press(ScreenReach.Member(PopEquip, "cPopAvatarInfo"), "OnClickEquip");

    [TutorialScreen(E_PopupState.POP_EQUIP)]
    public void OnClickEquipItem() => ScreenReach.Press(ScreenReach.Member(PopEquip, "cPopEquipInfo"), "OnClickEquip");

    [TutorialScreen(E_PopupState.POP_EQUIP)]
    public void OnClickEnhance() => ScreenReach.Press(ScreenReach.Member(PopEquip, "cPopEquipInfo"), "OnClickEnhance");

    /// <summary>
    /// One try of the first item's enhancement, at the price the panel shows, advancing when its animation has run;
    /// an item that cannot be enhanced (costs, maximum level, or no item at all) advances after 1 s.
    /// Without the enhance screen nothing is armed, and the step that waits for it is skipped.
    /// </summary>
    [TutorialScreen(E_PopupState.POP_EQUIP)]
    public void StartEnhance()
    {
        if (Lobby is null || ScreenReach.Member(PopEquip, "cPopEnhance") is not { } enhance || !ScreenReach.IsShowing(enhance))
        {
            return;
        }

        var item = GX.pd.equipItemList.FirstOrDefault();
        ScreenReach.Press(enhance, "AimOneTry");
        bool payable = item is not null && ScreenReach.TryCall(enhance, "IsEnoughEnhanceCost", [item], out var enough) && enough is true;
        if (!payable || GX.gd.IsEquipEnhanceMaxLevel(item))
        {
            Log.Error("[Tutorial]Not Enough Enhance Cost or Max Level");
            Invoke(nameof(DelayedMoveNext), 1f);
            _advanceArmed = true;
            return;
        }

        // A press that reached the enhance button raised its question: the step answers it, so no
        // question stays open beside the tutorial's own try.
        var ask = ScreenReach.Member(enhance, "cPopEquipEnhnaceWarning");
        if (!ScreenReach.IsShowing(ask) || !ScreenReach.Press(ask, "OnClickOk"))
        {
            ScreenReach.Press(enhance, "EnhanceUserItem");
        }

        _advanceArmed = ScreenReach.SetCallback(enhance, "onCompleteGaugeAnimation", () => MoveNext(1f));
    }

    [TutorialScreen(E_PopupState.POP_EQUIP)]
    public void OkEnhanceResult()
    {
        var enhance = ScreenReach.Member(PopEquip, "cPopEnhance");
        var success = ScreenReach.Member(enhance, "cPopEnhanceSkipResult_Success");
        var result = ScreenReach.IsShowing(success) ? success : ScreenReach.Member(enhance, "cPopEnhanceSkipResult_Failed");
        ScreenReach.Press(result, "OnClick_Close");
    }

    [TutorialScreen(E_PopupState.POP_EQUIP)]
    public void CloseEquipEnhance()
    {
        if (GX.gd.IsConnecting())
        {
            // The summary before it is still shrinking shut under the shared lock, which the close would wait out.
            Invoke(nameof(CloseEquipEnhance), 0.1f);
            return;
        }

        ScreenReach.Press(ScreenReach.Member(PopEquip, "cPopEnhance"), "OnClickClose");
        ScreenReach.Press(ScreenReach.Member(PopEquip, "cPopEquipInfo"), "OnClickClose");
    }

    /// <summary>A step that only waits.</summary>
    [TutorialScreen(E_PopupState.POP_EQUIP)]
    public void WaitEnhance()
    {
    }

    public void DelayedMoveNext() => MoveNext(1f);

    // The random boxes.
    [TutorialScreen(E_PopupState.POP_RANDOMBOX)]
    public void OnClickOpenEquipRandomBox() => ScreenReach.Press(BoxCell(0), "OnclickOpenBox");

    [TutorialScreen(E_PopupState.POP_RANDOMBOX)]
    public void OnClickBoxOpen_Equip() => ScreenReach.Press(ScreenReach.Member(BoxCell(0), "cPopBuyRandomBox"), "OnClickBoxOpen");

    [TutorialScreen(E_PopupState.POP_RANDOMBOX)]
    public void OnClickBoxIcon() =>
        ScreenReach.Press(FirstChildScreen(ScreenReach.Member(ScreenReach.Member(PopRandomBox, "cPopOpenRandomBox"), "tr_Boxs"), "SlotOpenRandomBoxItem"), "OnClick");

    [TutorialScreen(E_PopupState.POP_RANDOMBOX)]
    public void OnClickOK_RndBox() => ScreenReach.Press(ScreenReach.Member(PopRandomBox, "cPopOpenRandomBox"), "OnClick_Ok");

    /// <summary>Switches the random box popup to its companion tab, its listeners told.</summary>
    [TutorialScreen(E_PopupState.POP_RANDOMBOX)]
    public void OnClickFriendToggle()
    {
        if (ScreenReach.IsShowing(PopRandomBox) && ScreenReach.Item(ScreenReach.Member(PopRandomBox, "toggles_tab"), 1) is Toggle tab)
        {
            tab.Set(true, notify: true);
        }
    }

    [TutorialScreen(E_PopupState.POP_RANDOMBOX)]
    public void OnClickOpenFriendRandomBox() => ScreenReach.Press(BoxCell(1), "OnclickOpenBox");

    [TutorialScreen(E_PopupState.POP_RANDOMBOX)]
    public void OnClickBoxOpen_Friend() => ScreenReach.Press(ScreenReach.Member(BoxCell(1), "cPopBuyRandomBox"), "OnClickBoxOpen");

    [TutorialScreen(E_PopupState.POP_RANDOMBOX)]
    public void OnClickCloseRandomBox() => ScreenReach.Press(PopRandomBox, "OnClickClose");

    // The first box cell of a box list of the random box popup.
    private static object? BoxCell(int list) => FirstChildScreen(ScreenReach.Item(ScreenReach.Member(PopRandomBox, "obj_Type"), list), "SlotRandomBoxItem");

    /// <summary>The component named <paramref name="typeName"/> on the first child of an object, or null.</summary>
    public static Component? FirstChildScreen(object? node, string typeName)
    {
        var t = node switch
        {
            SceneObject o => o.Transform,
            Transform tr => tr,
            Component c => c.Transform,
            _ => null,
        };
        if (t is null || t.Children.Count == 0)
        {
            return null;
        }

        return t.Children[0].SceneObject.Components.FirstOrDefault(c => c.GetType().Name == typeName);
    }

    // The companions.
    [TutorialScreen(E_PopupState.POP_FRIEND)]
    public void OnClickFriendSlot()
    {
        if (GX.pd.friendItemList is [var first, ..])
        {
            ScreenReach.Press(PopFriend, "OnClickInventorySlot", first.unit_uid);
        }
    }

    [TutorialScreen(E_PopupState.POP_FRIEND)]
    public void OnClickParty() => ScreenReach.Press(ScreenReach.Member(PopFriend, "cPopFriendInfo"), "OnClickParty");

    /// <summary>Clicks the first party slot only when the party page has a companion there.</summary>
    [TutorialScreen(E_PopupState.POP_FRIEND)]
    public void UnPartyFriend()
    {
        var pd = GX.pd;
        int page = pd.current_ui_slot_page_friend;
        if (page >= 0 && page < pd.equipped_slot_friend.GetLength(0) && pd.equipped_slot_friend[page, 0] is not null)
        {
            PartyFriend();
        }
    }

    [TutorialScreen(E_PopupState.POP_FRIEND)]
    public void PartyFriend() => ScreenReach.Press(ScreenReach.Item(ScreenReach.Member(PopFriend, "cPartySlotList"), 0), "OnClick");

    [TutorialScreen(E_PopupState.POP_FRIEND)]
    public void OnClickOK_Party() => ScreenReach.Press(PopFriend, "OnClickExitPartyPositioning");

    // The battle.
    public void PauseAdventure() => Battle?.SetPause(true);

    public void ShowTutorialObject() => Battle?.um?.obj_tutorial?.SetActive(true);

    public void ShowOffTutorialObject()
    {
        if (Battle is not { } gm)
        {
            return;
        }

        gm.um?.obj_tutorial?.SetActive(false);
        gm.SetPause(false);
    }

    /// <summary>The result screen's exit, when it shows.</summary>
    public void OnClickExitGameScene()
    {
        if (Battle?.um?.cPopZoneResult is { } result && ScreenReach.IsShowing(result))
        {
            result.OnClick(E_ZoneResultButtonType.EXIT);
        }
    }
}
