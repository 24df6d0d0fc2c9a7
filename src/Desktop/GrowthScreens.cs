/*
 * Brings a running lobby to one named equipment popup and answers null on success, or a sentence
 * naming the step that failed. Open picks the road by name: the read-only view opens straight from
 * the lobby, while the others first open the equipment screen, wait for it to settle and then
 * press its buttons. Waits go through the visit's pump, which takes a condition and a limit in
 * seconds. The account must already hold a piece, and the reforge result also edits the local
 * server's state.
 */
using Game.Account;
using Game.Data.Rules;
using Game.Data;
using Game.Equipment;
using Game.Lobby;
using Game.UI;
using Game;

namespace Desktop;

/// <summary>The equipment screen's growth popups opened alone, each on the account's first piece.</summary>
internal sealed class GrowthScreens : IScreenRoad
{
    public const string Enhance = "ENHANCE", Reforge = "REFORGE", Promotion = "PROMOTION", Evolution = "EVOLUTION", Avatar = "AVATAR", Worn = "EQUIP_WORN", View = "EQUIP_VIEW", ReforgeResult = "REFORGE_RESULT", Info = "EQUIP_INFO", Stats = "EQUIP_STATS";

    /// <summary>The roll the reforge result shows when it is opened alone, put on the fresh server's piece so the choice is answered.</summary>
    public const string SampleRoll = "7500:0=14";

    public static readonly IReadOnlyList<(string Name, string What)> Named =
    [
        (Enhance, "the enhance popup of the first piece over the equipment screen"),
        (Reforge, "the reforge popup of the first piece over the equipment screen"),
        (ReforgeResult, "the reforge popup's result of the first piece, a sample roll waiting for the choice"),
        (Promotion, "the promotion popup of the first piece over the equipment screen"),
        (Evolution, "the evolution popup of the first piece over the equipment screen"),
        (Worn, "the equipment screen with the sword worn on the page shown"),
        (Avatar, "the AVATAR tab of the equipment screen: the sword worn, its costume chosen"),
        (View, "the read-only view of the first piece, as a box shows what it held"),
        (Info, "the info popup of the piece with the most sockets over the equipment screen"),
        (Stats, "the equipment screen's hero stats, unfolded by its Stats button"),
    ];

    public IReadOnlyList<(string Name, string What)> Screens => Named;

    /// <summary>Opens the equipment screen, then the popup named through the info popup's button, as a player does.</summary>
    public string? Open(ScreenVisit visit, string name)
    {
        var (lobby, state, pump) = (visit.Lobby, visit.Server, visit.Pump);
        if (name == View)
        {
            // An account with an empty equipment list ends here with the same message as a missing
            // view popup.
            if (lobby.pop?.cPopEquipView is not { } view || GX.pd.equipItemList.FirstOrDefault() is not { } piece)
            {
                return "the new hero holds no piece to view";
            }

            view.OpenUI(piece, E_EquipViewType.BOX, GX.gd.GetActivatingEquipSetCount(piece.EquipSetId, false));
            return pump(() => !PopAnimCtrl.isAnimLock, 5) ? null : "the view did not settle";
        }

        lobby.OpenPopup(E_PopupState.POP_EQUIP);
        // The pump's answer is tested first, so the patterns after it read the popups only once
        // the screen is active and the animation lock is off. They bind hub, info and item for the
        // roads below.
        if (!pump(() => lobby.pop?.cPopEquip is PopEquip { SceneObject.ActiveInHierarchy: true } && !PopAnimCtrl.isAnimLock, 10)
            || lobby.pop!.cPopEquip is not PopEquip hub || hub.cPopEquipInfo is not { } info || GX.pd.equipItemList.FirstOrDefault() is not { } item)
        {
            return "the equipment screen did not open";
        }

        if (name == Stats)
        {
            hub.OnClick_Stat();
            return pump(() => hub.widget_status_label is { Alpha: >= 1f }, 5) ? null : "the stats did not unfold";
        }

        if (name is Avatar or Worn)
        {
            return OpenAvatar(hub, pump, costume: name == Avatar);
        }

        if (name == Info)
        {
            // Counts the jewel slots that are not LOCK and takes the piece with the highest count:
            // 1, 3 and 2 open slots give the second piece. On a tie MaxBy keeps the first, and the
            // check above has shown that the list is not empty.
            item = GX.pd.equipItemList.MaxBy(e => Enumerable.Range(0, EquipData.JewelSlots).Count(i => GameData.GetJewelStatus(e, i) != E_JewelStatus.LOCK))!;
        }

        hub.OnClickSlot_EquipItem(item);
        switch (name)
        {
            case Enhance:
                info.OnClickEnhance();
                break;
            case Reforge:
                info.OnClickReforge();
                break;
            case ReforgeResult:
                lock (state.Gate)
                {
                    // Accounts without a piece of this uid give -1 and stay as they are. The with
                    // expression makes a changed copy, so it must be stored back at its index.
                    foreach (var hero in state.Accounts.All.Select(c => c.Hero))
                    {
                        int at = hero.Items.FindIndex(i => i.Uid == item.equip_uid);
                        if (at >= 0)
                        {
                            hero.Items[at] = hero.Items[at] with { WaitReforge = SampleRoll };
                        }
                    }
                }

                // The client keeps its own object for the piece, so the same roll is set here too,
                // before the reforge popup opens on it.
                item.wait_reforge_value = SampleRoll;
                info.OnClickReforge();
                hub.Reforge?.OpenReforge();
                break;
            case Promotion:
                info.OnClickPromotion();
                break;
            case Info:
                break;
            default:
                // Evolution, like any name without a case above, opens from the hub and not from
                // an info popup button, so the info popup is closed separately.
                hub.OpencPopEvolution(item);
                PopStack.CloseAt(info);
                break;
        }

        return pump(() => !PopAnimCtrl.isAnimLock, 5) ? null : $"the {name} popup did not settle";
    }

    // The sword worn through its info popup, then the AVATAR tab and the sword's costume, as a player does.
    internal static string? OpenAvatar(PopEquip hub, Func<Func<bool>, double, bool> pump, bool costume = true)
    {
        if (GX.pd.equipItemList.FirstOrDefault(e => e.EquipId == "EQ_sword_01") is not { } sword || hub.cPopEquipInfo is not { } info)
        {
            return "the new hero holds no sword";
        }

        hub.OnClickSlot_EquipItem(sword);
        info.OnClickEquip();
        // Goes on only once the current page's lookup for 0 gives this sword and no request is
        // still open.
        if (!pump(() => GX.pd.GetEquippedEquip_current_page(0) == sword && !GX.gd.IsConnecting(), 10))
        {
            return "the sword was not worn";
        }

        if (!costume)
        {
            return pump(() => !PopAnimCtrl.isAnimLock, 5) ? null : "the equipment screen did not settle";
        }

        hub.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.AVATAR);
        hub.OnClickSlot_AvatarItem("AV_003");
        return pump(() => !PopAnimCtrl.isAnimLock, 5) ? null : "the AVATAR tab did not settle";
    }
}
