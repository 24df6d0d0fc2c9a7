/*
 * Opens one of the equipment screen's item panels for a given name and reports null on success or
 * a sentence saying what failed. Open first sets the account's goods on the server and in the
 * client, then opens the equipment popup and waits for it to be active and its animation lock to
 * lift. The costume names then go on through OpenAvatar, while the jewel and transfer panels are
 * reached by tab and slot clicks and share one closing wait. Each wait runs through the visit's
 * pump with a time limit, so a panel that does not come up ends in a message.
 */
using Game.Equipment;
using Game.Lobby;
using Game.UI;
using Game;

namespace Desktop;

/// <summary>The equipment screen's item panels opened alone, through the buttons a player presses.</summary>
internal sealed class ItemPanelScreens : IScreenRoad
{
    public const string AvatarMagic = "AVATAR_MAGIC", AvatarAsk = "AVATAR_ASK", AvatarSet = "AVATAR_SET", JewelMerge = "JEWEL_MERGE", Transfer = "ENHANCE_TRANSFER";

    /// <summary>Gold and oracle the fresh account is given so that the prices shown are covered.</summary>
    public const long SampleGold = 20_000, SampleOracle = 1000;

    public static readonly IReadOnlyList<(string Name, string What)> Named =
    [
        (AvatarMagic, "the sword's costume in the avatar panel with the magic storage open"),
        (AvatarAsk, "the set-magic question over the sword's costume"),
        (AvatarSet, "the set-magic question answered: the new magic and its effect over the costume"),
        (JewelMerge, "the JEWEL tab: the first ruby chosen, one merge added"),
        (Transfer, "the transfer tab: the sword's level chosen to move onto the bow"),
    ];

    public IReadOnlyList<(string Name, string What)> Screens => Named;

    public string? Open(ScreenVisit visit, string name)
    {
        var (lobby, state, pump) = (visit.Lobby, visit.Server, visit.Pump);
        // The lock covers the account edits alone and is released before the first pump runs.
        lock (state.Gate)
        {
            foreach (var c in state.Accounts.All)
            {
                state.Accounts.UpdateProgress(c, h =>
                {
                    // Adding the difference brings the balance to the sample amount: an account
                    // holding 500 gold is given 19,500, and one holding more gets a negative
                    // amount.
                    h.AddGoods("gold", SampleGold - h.GoodsOf("gold"));
                    h.AddGoods("oracle", SampleOracle - h.GoodsOf("oracle"));
                });
                if (name == Transfer)
                {
                    // A lower piece of the sword's part to move onto.
                    int bow = c.Hero.Items.FindIndex(i => i.ItemId == "EQ_bow_01");
                    c.Hero.Items[bow] = c.Hero.Items[bow] with { Level = 0 };
                }
            }
        }

        // The server's goods were changed directly, with no request whose reply would update the
        // client, so the client's copies are set to the same amounts before the popup opens.
        GX.pd.gold = SampleGold;
        GX.pd.oracle = (int)SampleOracle;
        lobby.SetTopData();
        lobby.OpenPopup(E_PopupState.POP_EQUIP);
        // A pattern variable cannot leave the lambda, so the popup is matched again to bind hub.
        if (!pump(() => lobby.pop?.cPopEquip is PopEquip { SceneObject.ActiveInHierarchy: true } && !PopAnimCtrl.isAnimLock, 10) || lobby.pop!.cPopEquip is not PopEquip hub)
        {
            return "the equipment screen did not open";
        }

        switch (name)
        {
            case AvatarMagic or AvatarAsk or AvatarSet:
                return OpenAvatar(hub, name, pump);
            case JewelMerge:
                hub.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.JEWEL);
                (hub.cPopOdinJewel as PopOdinJewel)?.OnClickPlus();
                break;
            // Transfer lands here, as would a name outside the list.
            default:
                var bow = GX.pd.equipItemList.FirstOrDefault(e => e.EquipId == "EQ_bow_01");
                var sword = GX.pd.equipItemList.FirstOrDefault(e => e.EquipId == "EQ_sword_01");
                if (bow is null || sword is null)
                {
                    return "the new hero holds no sword and bow";
                }

                // Matches the client's bow to the level 0 set on the server's item.
                bow.Level = 0;
                hub.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.POWER);
                if (hub.cOdinPower is not PopOdinPower power)
                {
                    return "the transfer tab did not open";
                }

                // Order matters: the sword is picked as the source before the bow is picked as the
                // target.
                hub.OnClickSlot_EquipItem(sword);
                power.OnClickSelected1();
                hub.OnClickSlot_EquipItem(bow);
                break;
        }

        return pump(() => !PopAnimCtrl.isAnimLock && !GX.gd.IsConnecting(), 5) ? null : $"the {name} panel did not settle";
    }

    // The costume tab as its own screen opens it, then the magic storage or the question opened.
    private static string? OpenAvatar(PopEquip hub, string name, Func<Func<bool>, double, bool> pump)
    {
        if (GrowthScreens.OpenAvatar(hub, pump) is { } failed)
        {
            return failed;
        }

        if (hub.AvatarInfo is not { SceneObject.ActiveSelf: true } avatar)
        {
            return "the costume's panel did not open";
        }

        if (name is AvatarAsk or AvatarSet)
        {
            avatar.OnClickSetMagic();
            if (name == AvatarSet)
            {
                avatar.cPopAskMsg?.OnClickYes();
                // Waits for the request to finish and the question to close, so the screen shows
                // the outcome.
                if (!pump(() => !GX.gd.IsConnecting() && avatar.cPopAskMsg is not { SceneObject.ActiveSelf: true }, 10))
                {
                    return "the set-magic reply did not come";
                }
            }
        }
        else
        {
            hub.OnClickAvatarOption();
        }

        return pump(() => !PopAnimCtrl.isAnimLock, 5) ? null : "the AVATAR tab did not settle";
    }
}
