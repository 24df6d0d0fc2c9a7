/*
 * Keeps one selected row per tab, specGuildAircraft for the guild and specUserAircraft for the
 * player, and draws the widgets from that selection and the held account data. InitAircraft
 * prepares the lists, the tab and the selection; after that, clicks change the selection or start
 * a request, and RefreshUI redraws the active tab. A guild purchase or buff change goes from its
 * click method through the yes/no question to a Send method, which sets the reply callback and
 * then calls the server. The callback stores the reply before it redraws. RefreshUI touches
 * widgets only, so the aircraft display is told of each change separately through Display.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.UI;

namespace Game.Guild;

/// <summary>
/// The aircraft view of the guild screen, on two tabs: the guild's aircraft (bought with guild coin,
/// a passive for every member and two timed buffs, one running at a time) and the player's own
/// aircraft (see the personal partial). The server decides every purchase and buff; the view checks
/// permission, unlock and coin first and redraws from each reply.
/// </summary>
public sealed partial class PopGuildAircraft : Component
{
    public const int GuildTab = 0;
    public const int UserTab = 1;

    /// <summary>
    /// Only {0} and {1} are filled by formatting, so two arguments are required; the
    /// square-bracketed parts pass through as literal text for the label.
    /// </summary>
    public const string BuffRunningName = "{0}  [72F2F2FF]({1})[-]";

    /// <summary>The caption of a stopped personal aircraft's button, which starts it.</summary>
    public const string StartCaption = "#relic_reilc_data_desc_032";
    public const string TimerFormat = "{0} : {1}";

    /// <summary>
    /// The way to the aircraft display, the lobby panel and the yes/no question. While it is null,
    /// Display is null too and Ask does nothing.
    /// </summary>
    public PopGuild? cParent;
    public Widget? widget_body;
    public int nIndexTab;
    public bool isInit;
    /// <summary>
    /// Its order, taken from the table's keys, is the order in which the left and right buttons
    /// browse.
    /// </summary>
    public readonly List<string> listGuildAircraftId = [];
    public readonly List<string> listUserAircraftId = [];
    /// <summary>
    /// Kept while the other tab is open, so that OnClick_GuildAircraft can return to the same
    /// aircraft.
    /// </summary>
    public GuildAircraftDB? specGuildAircraft;
    /// <summary>
    /// The buff of the last start click, held here while the question is open because the yes
    /// action takes no argument.
    /// </summary>
    public AircraftBuffDB? specAircraftBuff;

    public SpriteWidget? spr_tab_guild;
    public SpriteWidget? spr_tab_user;
    public SceneObject? obj_guildAircraftInfo;
    public SpriteWidget? spr_passiveBuff_icon;
    public Label? label_passiveBuff_name;
    public Label? label_passiveBuff_desc;
    public GuildAircraftBuffSlot?[] buffSlot_Active = new GuildAircraftBuffSlot?[2];
    public SceneObject? obj_aircraftLock;
    public Label? label_aircraft_name;
    public Label? label_aircraft_desc_name;
    public Label? label_aircraft_desc;
    public SceneObject? obj_btnBuy;
    public SpriteWidget? spr_btnBuyCostIcon;
    public Label? label_btnBuyCostValue;
    public Label? label_btnBuyDesc;
    public SceneObject? obj_btnLeft;
    public SceneObject? obj_btnRight;
    public Label? labelg_guild_aircraft;
    public Label? labelg_user_aircraft;
    public Label? labelg_passive_buff;
    public Label? labelg_active_buff;
    public Label? labelg_get_reward;
    public Label? labelg_userAircraft_lockDesc;
    public Label? labelg_inactivate_desc;
    public Label? labelg_get_reward_all;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    private static BHRecvManager Recv => BHRecvManager.Instance;

    /// <summary>
    /// Looked up through the parent on each use, and null without one, so callers use ?. and the
    /// widgets still work without a display.
    /// </summary>
    private GuildAircraftController? Display => cParent?.objGuildAircraftController;

    /// <summary>
    /// True while the game data reports a connection in progress; clicks and the per-frame redraw
    /// are skipped meanwhile.
    /// </summary>
    private static bool Busy => GX.gd.IsConnecting();

    /// <summary>Whether the view is up over the guild face.</summary>
    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>The guild screen starts: the view hidden and the player's aircraft asked for.</summary>
    public void SendGetUserAircraftList()
    {
        SceneObject.SetActive(false);
        // The callback is set before the request goes out, so the reply finds its handler. The
        // same order holds in each Send method.
        Recv.callback_aircraft_get_user_aircraft_list = CallbackAircraftGetUserAircraftList;
        ZIRizoVozoror.Instance.BHAircraftGetUserAircraftList();
    }

    public void DefaultPosition() => SceneObject.SetActive(false);

    /// <summary>Prepared on the guild tab, the shown aircraft the guild's own.</summary>
    public void InitAircraft()
    {
        // The order matters: Init fills the lists used for browsing, and the tab and the default
        // aircraft must be set before RefreshUI, which branches on one and draws the other.
        Init();
        nIndexTab = GuildTab;
        RefreshUI_Language();
        SetDefaultGuildAircraft();
        RefreshUI();
    }

    public void Init()
    {
        // Later calls stop here, so the lists keep what the tables held at the first call and the
        // slot actions are set once.
        if (isInit)
        {
            return;
        }

        isInit = true;
        foreach (var slot in buffSlot_Active)
        {
            slot?.SetAction_OnClickBuy(GuildAircraftBuyActiveBuff);
            slot?.SetAction_OnClickCancelBuff(GuildAircraftCancelActiveBuff);
        }

        listGuildAircraftId.Clear();
        listGuildAircraftId.AddRange(gd.dicGuildAircraftDB.Keys);
        listUserAircraftId.Clear();
        foreach (var row in gd.dicAircraftDB.Values)
        {
            // The table's rows carry a level, so taking only level 1 lists an aircraft by its
            // starting row and not again for its higher levels.
            if (row.level == 1)
            {
                listUserAircraftId.Add(row.aircraft_id);
            }
        }
    }

    public void SetDefaultGuildAircraft()
    {
        Display?.SetDefaultGuildAircraft();
        // Without a display, or when the display has no row to give, the default id is looked up
        // in the table. The result can still be null, which the drawing and sending code checks
        // for.
        specGuildAircraft = Display?.GetSpecDefaultGuildAircraft() ?? gd.GetGuildAircraftDB(GuildAircraftController.DefaultGuildAircraftId);
    }

    public void RefreshUI_Language()
    {
        UIText.SetKey(labelg_guild_aircraft, "TXT_GUILD_AIRCRAFT");
        UIText.SetKey(labelg_user_aircraft, "TXT_USER_AIRCRAFT");
        UIText.SetKey(labelg_passive_buff, "TXT_PASSIVE_BUFF");
        UIText.SetKey(labelg_active_buff, "TXT_ACTIVE_BUFF");
        UIText.SetKey(labelg_get_reward, "TXT_EARN_GOODS");
        UIText.SetKey(labelg_userAircraft_lockDesc, "TXT_LACK_BUY_AIRCRAFT");
        UIText.SetKey(labelg_inactivate_desc, "TXT_INACTIVATE_STATE");
        UIText.SetKey(labelg_get_reward_all, "TXT_GET_ALL");
    }

    public void DisplayAnimation(float duration)
    {
        // Switched on before the fade starts, since the view is hidden until then.
        SceneObject.SetActive(true);
        PopGuildLobby.Fade(widget_body, 0f, 1f, duration);
    }

    /// <summary>
    /// Starts the fade only and does not switch the scene object off itself; DefaultPosition does
    /// that.
    /// </summary>
    public void HideAnimation(float duration) => PopGuildLobby.Fade(widget_body, 1f, 0f, duration);

    public void OnClickClose()
    {
        if (!Busy)
        {
            cParent?.OnClickGuildAircraftClose();
        }
    }

    /// <summary>
    /// Hides the other tab's panels before drawing the active one, so that the two never stand over
    /// each other. Any index other than GuildTab is drawn as the player's tab.
    /// </summary>
    public void RefreshUI()
    {
        RefreshUI_Common();
        if (nIndexTab == GuildTab)
        {
            obj_userAircraftInfo?.SetActive(false);
            obj_userAircraft_inactivate?.SetActive(false);
            RefreshUI_GuildAircraft();
        }
        else
        {
            obj_guildAircraftInfo?.SetActive(false);
            RefreshUI_UserAircraft();
        }
    }

    public void RefreshUI_Common()
    {
        PopGuild.SetTab(spr_tab_guild, nIndexTab == GuildTab);
        PopGuild.SetTab(spr_tab_user, nIndexTab == UserTab);
    }

    public void OnClick_GuildAircraft()
    {
        // A tap on the tab already open ends here, so the display is not told to change type
        // again.
        if (nIndexTab != UserTab)
        {
            return;
        }

        nIndexTab = GuildTab;
        Display?.ChangeTypeGuildAircraft(specGuildAircraft);
        RefreshUI();
    }

    public void OnClick_UserAircraft()
    {
        // The player's tab stays closed until there is a personal aircraft to show: the display
        // and the redraw below both work from specUserAircraft.
        if (listUserAircraftId.Count == 0 || specUserAircraft is null || nIndexTab != GuildTab)
        {
            return;
        }

        nIndexTab = UserTab;
        Display?.ChangeTypeUserAircraft(specUserAircraft);
        RefreshUI();
    }

    public void OnClickLeft()
    {
        if (Busy)
        {
            return;
        }

        if (nIndexTab == GuildTab)
        {
            OnClickLeft_GuildAircraft();
        }
        else
        {
            OnClickLeft_UserAircraft();
        }
    }

    public void OnClickRight()
    {
        if (Busy)
        {
            return;
        }

        if (nIndexTab == GuildTab)
        {
            OnClickRight_GuildAircraft();
        }
        else
        {
            OnClickRight_UserAircraft();
        }
    }

    public void OnClickBuy()
    {
        if (Busy)
        {
            return;
        }

        if (nIndexTab == GuildTab)
        {
            OnClickBuy_GuildAircraft();
        }
        else
        {
            OnClickBuy_UserAircraft();
        }
    }

    protected override void Update()
    {
        if (Busy)
        {
            return;
        }

        if (nIndexTab == GuildTab)
        {
            // The slots are redrawn each frame only while the guild has both an aircraft and a
            // running buff, which keeps a running buff's slot current. Either id may hold the
            // table's none marker instead of being empty, hence IsNone.
            if (pd.GetMyGuildInfoData() is { } guild && !IsNone(guild.aircraft_id) && !IsNone(guild.activate_guild_buff_id))
            {
                foreach (var slot in buffSlot_Active)
                {
                    slot?.RefreshUI();
                }
            }
        }
        else if (specUserAircraft is { } row && pd.IsActivateUserAircraft(row.aircraft_id))
        {
            // Only the reward part is redrawn each frame; the rest of the tab waits for a full
            // RefreshUI.
            RefreshUI_UserAircraft_Reward();
        }
    }

    // ---- the guild tab ----

    public void RefreshUI_GuildAircraft()
    {
        obj_guildAircraftInfo?.SetActive(true);
        // Done before the null check so that the arrows are also updated when no aircraft is
        // selected.
        RefreshUI_GuildAircraftSlotButton();
        if (specGuildAircraft is not { } row)
        {
            return;
        }

        UiKit.SetSprite(spr_passiveBuff_icon, row.passive_icon);
        UIText.SetKey(label_passiveBuff_name, row.passive_name);
        UIText.SetKey(label_passiveBuff_desc, row.passive_desc);
        for (int i = 0; i < buffSlot_Active.Length; i++)
        {
            // Each slot is set even if the row names fewer buffs. With one entry in active_buff,
            // slot 1 is looked up with null instead of being skipped, which would leave the
            // previous aircraft's buff on show.
            buffSlot_Active[i]?.SetActiveBuff(gd.GetAircraftBuffDB(i < row.active_buff.Length ? row.active_buff[i] : null));
        }

        UIText.SetKey(label_aircraft_name, row.name);
        // The same widgets serve owned and unowned aircraft, so each branch sets the lock, both
        // texts and the buy button; otherwise browsing would leave the last aircraft's state
        // behind.
        if (IsGuildOwned(row))
        {
            obj_aircraftLock?.SetActive(false);
            UIText.SetKey(label_aircraft_desc_name, "TXT_DETAIL_INFO");
            UIText.SetKey(label_aircraft_desc, row.desc);
            obj_btnBuy?.SetActive(false);
            return;
        }

        obj_aircraftLock?.SetActive(true);
        UIText.SetKey(label_aircraft_desc_name, "#convert_name_237");
        // Set, not SetKey, because the unlock condition arrives as composed text rather than as a
        // text key.
        UIText.Set(label_aircraft_desc, gd.GetGuildAircraftActivateDesc(row));
        obj_btnBuy?.SetActive(true);
        UIText.SetKey(label_btnBuyDesc, "#convert_name_247");
        UiKit.SetSprite(spr_btnBuyCostIcon, gd.GetConvertNameDB_sprite_name(GuildCoin));
        UIText.Set(label_btnBuyCostValue, Grouped(row.cost_guild_coin));
    }

    public void RefreshUI_GuildAircraftSlotButton() => SetBrowse(listGuildAircraftId.IndexOf(specGuildAircraft?.guild_aircraft_id ?? string.Empty), listGuildAircraftId.Count);

    private void SetBrowse(int index, int count)
    {
        // With three aircraft, index 0 shows only the right arrow, 1 shows both and 2 only the
        // left. An index of -1, for an id not in the list, hides both.
        obj_btnLeft?.SetActive(index > 0);
        obj_btnRight?.SetActive(index >= 0 && index < count - 1);
    }

    public void OnClickLeft_GuildAircraft() => BrowseGuild(-1);

    public void OnClickRight_GuildAircraft() => BrowseGuild(1);

    private void BrowseGuild(int step)
    {
        // There is no wrap-around: from index 0 a step of -1 gives -1 and is refused. If the
        // selected id is not in the list, IndexOf gives -1, so a step right lands on the first
        // entry and a step left does nothing.
        int index = listGuildAircraftId.IndexOf(specGuildAircraft?.guild_aircraft_id ?? string.Empty) + step;
        if (index < 0 || index >= listGuildAircraftId.Count || gd.GetGuildAircraftDB(listGuildAircraftId[index]) is not { } next)
        {
            return;
        }

        specGuildAircraft = next;
        // The step doubles as the slide's direction, -1 for left and 1 for right.
        Display?.Slide(step, next.resource_id);
        RefreshUI();
    }

    public void OnClickBuy_GuildAircraft()
    {
        // Only the permission is tested before the question; unlock and coin are tested in
        // SendBuyGuildAircraft, after the yes.
        if (!GuildPermission.Has(static g => g.guild_aircraft_purchase_permission))
        {
            gd.ShowLineMsg("TXT_AUTHORITY_GUILDMASTER");
            return;
        }

        Ask("TXT_BUY_AIRCRAFT", "TXT_BUY_AIRCRAFT_DESC", SendBuyGuildAircraft);
    }

    public void SendBuyGuildAircraft()
    {
        if (specGuildAircraft is not { } row)
        {
            return;
        }

        // Tested again because the held guild record can be replaced while the question is open.
        if (!GuildPermission.Has(static g => g.guild_aircraft_purchase_permission))
        {
            gd.ShowLineMsg("TXT_AUTHORITY_GUILDMASTER");
            return;
        }

        if (!pd.IsSatisfyGuildAircraftOpenType(row.guild_aircraft_id))
        {
            gd.ShowLineMsg("TXT_LACK_OPEN");
            return;
        }

        // A missing guild record counts as zero coin. The exact price is enough: 500 coin buys an
        // aircraft costing 500.
        if ((pd.GetMyGuildInfoData()?.guild_coin ?? 0) < row.cost_guild_coin)
        {
            gd.ShowLineMsg("TXT_LACK_MONEY");
            return;
        }

        Recv.callback_guild_buy_guild_aircraft = CallbackGuildBuyGuildAircraft;
        ZIRizoVozoror.Instance.BHGuildBuyGuildAirCraft(row.guild_aircraft_id);
    }

    public void CallbackGuildBuyGuildAircraft(T_WEB_GUILD_BUY_GUILD_AIRCRAFT RDATA)
    {
        // The reply is stored first, because AfterReply and RefreshUI read the held data.
        // Ownership is read from the guild's aircraft list, so redrawing before the add would
        // still show the lock and the price.
        pd.SetUserGoodsData(RDATA.goods_data);
        TakeGuild(RDATA.tbl_global_guild_list);
        pd.AddMyGuildAircraft(RDATA.tbl_global_guild_aircraft_list);
        AfterReply();
        Display?.BuyAircraft();
        RefreshUI();
    }

    public void GuildAircraftBuyActiveBuff(string strBuff_id)
    {
        // A slot without a usable buff is ignored silently; the refusals further down each show a
        // message.
        if (string.IsNullOrEmpty(strBuff_id) || IsNone(strBuff_id) || specGuildAircraft is not { } aircraft
            || gd.GetAircraftBuffDB(strBuff_id) is not { } buff)
        {
            return;
        }

        // The buffs of an airship the guild lacks are on show, but their start says why it cannot.
        if (!IsGuildOwned(aircraft))
        {
            gd.ShowLineMsg("TXT_LACK_BUY_AIRCRAFT");
            return;
        }

        specAircraftBuff = buff;
        if (!GuildPermission.Has(static g => g.guild_buff_activate_permission))
        {
            gd.ShowLineMsg("TXT_AUTHORITY_SUBGUILDMASTER");
            return;
        }

        // A running buff is not replaced: it has to end or be cancelled before another can start.
        if (pd.IsActivateGuildActiveBuff())
        {
            gd.ShowLineMsg("TXT_ALREADY_GUILD_ACTIVE_BUFF");
            return;
        }

        if ((pd.GetMyGuildInfoData()?.guild_coin ?? 0) < buff.active_cost)
        {
            gd.ShowLineMsg("TXT_LACK_COST");
            return;
        }

        Ask("TXT_ACTIVATE_BUFF", "TXT_ACTIVATE_BUFF_DESC", SendGuildAircraftBuyActivteBuff);
    }

    public void SendGuildAircraftBuyActivteBuff()
    {
        if (specGuildAircraft is { } aircraft && specAircraftBuff is { } buff)
        {
            Recv.callback_guild_activate_guild_buff = CallbackGuildActivateGuildBuff;
            ZIRizoVozoror.Instance.BHGuildActivateGuildBuff(aircraft.guild_aircraft_id, buff.aircraft_buff_id);
        }
    }

    public void CallbackGuildActivateGuildBuff(T_WEB_GUILD_ACTIVATE_GUILD_BUFF RDATA)
    {
        pd.SetUserGoodsData(RDATA.goods_data);
        TakeGuild(RDATA.tbl_global_guild_list);
        AfterReply();
        RefreshUI();
    }

    public void GuildAircraftCancelActiveBuff()
    {
        // Judged by the aircraft on show, so cancelling does nothing while an unowned one is being
        // browsed.
        if (specGuildAircraft is not { } aircraft || !IsGuildOwned(aircraft))
        {
            return;
        }

        if (!GuildPermission.Has(static g => g.guild_buff_activate_permission))
        {
            gd.ShowLineMsg("TXT_AUTHORITY_SUBGUILDMASTER");
            return;
        }

        if (!pd.IsActivateGuildActiveBuff())
        {
            gd.ShowLineMsg("TXT_NON_ACTIVE_GUILD_BUFF");
            return;
        }

        Ask("TXT_CONFIRM_CANCLE_BUFF", "TXT_WARNING_CANCLE_BUFF", SendGuildAircraftDisableActiveBuff);
    }

    public void SendGuildAircraftDisableActiveBuff()
    {
        Recv.callback_guild_disable_guild_buff = CallbackGuildDisableActiveBuff;
        // The request names no buff, as only one can be running for the guild.
        ZIRizoVozoror.Instance.BHGuildDisableGuildBuff();
    }

    public void CallbackGuildDisableActiveBuff(T_WEB_GUILD_DISABLE_GUILD_BUFF RDATA)
    {
        // Only the guild record is taken from this reply, not goods, so the guild panel is
        // refreshed directly and the top bar is left alone.
        TakeGuild(RDATA.tbl_global_guild_list);
        cParent?.objGuildLobby?.RefreshUI();
        RefreshUI();
    }

    // ---- shared ----

    public const string GuildCoin = "guild_coin";

    private static bool IsNone(string? id) => string.IsNullOrEmpty(id) || id == GameData.TableNone;

    private static bool IsGuildOwned(GuildAircraftDB row) => pd.GetMyGuildAircraft().Contains(row.guild_aircraft_id);

    /// <summary>
    /// Whole numbers with the player's own group separators: 1234567 becomes 1,234,567 under a US
    /// English culture.
    /// </summary>
    private static string Grouped(long value) => value.ToString("n0", CultureInfo.CurrentCulture);

    internal static string Fmt(string format, params object?[] args) => string.Format(CultureInfo.CurrentCulture, format, args);

    /// <summary>The guild record of a reply becomes the account's, and the buffs it gives are taken again.</summary>
    private static void TakeGuild(T_WEB_GUILD_INFO?[]? guilds)
    {
        // A null or empty array, or a null first entry, leaves the held guild record as it was.
        if (guilds is { Length: > 0 } && guilds[0] is { } guild)
        {
            pd.SetMyGuildInfoData(guild);
        }
    }

    // The top bar and the guild panel after a reply that may have changed goods or the guild.
    private void AfterReply()
    {
        cParent?.Lobby?.SetTopData();
        cParent?.objGuildLobby?.RefreshUI();
    }

    private void Ask(string title, string desc, Action yes)
    {
        // Without the question panel nothing is sent: the yes action is dropped, not run unasked.
        if (cParent?.objGuildAsk is not { } ask)
        {
            return;
        }

        // OpenUI blanks both texts, so the title and description must be set after it.
        ask.OpenUI(yes);
        ask.SetTitle(UIText.Get(title));
        ask.SetDesc(UIText.Get(desc));
    }
}
