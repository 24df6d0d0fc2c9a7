/*
 * Keeps the chosen dungeon row in DInfoDB and redraws the tab from it. InitIndex picks a first row
 * and must run before OpenView, which stops early without one; OpenView then sets the captions,
 * wires the handlers once and builds the column through SetLeftSlot. Selecting a cell leads to
 * SetInfoData, which stores the row, resets the run count and calls the refresh methods. Update
 * writes the countdown and asks the server for new data when it expires. OnClick_EnterDungeon
 * checks the choice and sends the request, and the reply callbacks put the result into the account
 * and load the battle scene.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.UI;
using Game.UI.Items;
using Game.UI.Widgets;

namespace Game.Lobby.Stages;

/// <summary>
/// The adventure popup's dungeon tab: the normal or the ranking dungeons in a column of cells, the
/// chosen one at its chosen grade (boss strength against grade 1, rewards, zone modifiers, the entry
/// cost and the ticket or season timer), the grade arrows, the hold-to-repeat run counter, the
/// ticket purchase and the enter requests.
/// </summary>
public sealed partial class ViewDungeon : GenericView
{
    /// <summary>
    /// Matched against dungeon_type, and also the index in spr_Btn_left plus 1.
    /// </summary>
    public const int NormalType = 1, RankingType = 2;
    /// <summary>
    /// Matched against a zone's zone_type, a different column from the dungeon_type that
    /// RankingType is compared with.
    /// </summary>
    public const int RankingZoneType = 6;
    /// <summary>
    /// The cost type that makes the cost line count tickets against a maximum instead of showing a
    /// price.
    /// </summary>
    public const string DungeonTicket = "dungeon_freeticket";

    /// <summary>The tuning rows of the ticket maximum, the ranking free-ticket goods and its shown maximum.</summary>
    public const int TicketMaxRow = 115, RankingFreeTicketRow = 218, RankingFreeTicketMaxRow = 219;

    /// <summary>The content index of the dungeons' unlock observers.</summary>
    public const int OpenIndex = 14;


    public const string CostFormat = "{0} / {1}";
    /// <summary>
    /// The bonus stands apart and is not added to the maximum: with 3 tickets, a maximum of 5 and a
    /// bonus of 2, the line holds 3 / 5 and then +2 between the tags.
    /// </summary>
    public const string CostMonthFormat = "{0} / {1} [5CFFB5FF]+{2}[-]";

    /// <summary>
    /// The row on show, and the source for the refresh methods. Null until InitIndex or a cell sets
    /// it, and still null after InitIndex when the table is empty.
    /// </summary>
    public DungeonInfoDB? DInfoDB;
    /// <summary>
    /// Follows dungeon_grade of the shown row; the grade arrows look up this value minus or plus 1.
    /// </summary>
    public int DungeonGrade;
    /// <summary>
    /// Index into listSlot of the cell last chosen. SetLeftSlot uses it to select the same normal
    /// dungeon again after a rebuild.
    /// </summary>
    public int Clickslotindex;
    /// <summary>
    /// Runs chosen, 1 or more. It multiplies the price in the cost line and is handed on when
    /// entering.
    /// </summary>
    public int dungeonEnteringCount = 1;
    /// <summary>
    /// Hold state of the counter arrows, passed to StageControls and overwritten with what comes
    /// back.
    /// </summary>
    public float fPressTime;
    public bool IsInit;
    /// <summary>
    /// Filled by WireOnce in child order, which is the order the modifiers are shown in.
    /// </summary>
    public List<SlotZoneModiferIcon> listSlotZoneModifierIcon = new();

    /// <summary>The cells of the column: one per grade-1 dungeon of the type shown, made as the table needs them.</summary>
    public List<SlotViewDungeon> listSlot = new();

    public Transform? tr_left_slot_grid;
    public Grid? grid_left_slot;
    public Widget?[] spr_Btn_left = new Widget?[2];
    public SceneObject? obj_nomalDungeon;
    public SceneObject? obj_specialDungeon;
    public Label? lb_title;
    public Label? lb_grade;
    public Label? lb_boss_att;
    public Label? lb_boss_def;
    public Label? lb_boss_hp;
    public Label? lb_caption_att;
    public Label? lb_caption_def;
    public Label? lb_caption_hp;
    public Label? lb_caption_reward;
    public Label? lb_caption_count;
    public Label? lb_btn_enter;
    public Label? lb_btn_normal;
    public Label? lb_btn_ranking;
    public Label? lb_count;
    public SpriteWidget? spr_cost;
    public Label? lb_cost;
    public Label? lb_timer;
    public Grid? tr_Reward;
    public List<GenericItemSlot> listReward = new();
    public SpriteWidget? spr_nomal_icon;
    public TextureWidget? tx_special_icon;
    public Transform? trf_slotGrid;
    public ZoneModifierDesc? cZoneModifierDesc;
    public PopbuyDungeonTicket? cPopBuyDungeonTicket;
    public Transform? tr_background;

    // The expired reset or season end already asked about: one request per value, not one a frame.
    private long _askedResetTime = long.MinValue;
    /// <summary>
    /// Both markers start at a value no real end time has, so the first expiry differs from it and
    /// is asked about. A start of 0 would swallow the request for an end time of 0.
    /// </summary>
    private long _askedSeasonEnd = long.MinValue;

    /// <summary>
    /// Looked up afresh on each read, so it follows DInfoDB without being updated; callers treat
    /// null as nothing to show.
    /// </summary>
    public ZoneDB? ShownZone => GX.gd.GetZoneDB(DInfoDB?.zone_id);

    /// <summary>
    /// Takes the first row of the table, or null when the table is empty.
    /// </summary>
    public override void InitIndex() => DInfoDB = GX.gd.dicDungeonInfoDB.Values.FirstOrDefault();

    public override void OpenView()
    {
        UIText.SetKey(lb_btn_enter, "#ui_dungeon_012");
        UIText.SetKey(lb_caption_reward, "#convert_name_205");
        UIText.SetKey(lb_caption_count, "#ui_dungeon_020");
        UIText.SetKey(lb_caption_att, "TXT_BOSS_ATT");
        UIText.SetKey(lb_caption_def, "TXT_BOSS_DEF");
        UIText.SetKey(lb_caption_hp, "TXT_BOSS_HP");
        UIText.SetKey(lb_btn_normal, "TXT_NORMAL_DUNGEON");
        UIText.SetKey(lb_btn_ranking, "TXT_RANK_DUNGEON");
        // The handlers are set on the first opening only. Later requests for ranking data come
        // from Update or from the enter button.
        if (!IsInit)
        {
            IsInit = true;
            WireOnce();
            RequestRankingData();
        }

        // Empties the modifier icons, so none from an earlier visit remain if no cell gets
        // selected below.
        RefreshUI_SpecialDungeon(isReset: true);
        var open = Account.OpenManager.Instance;
        open.UpdateUI(OpenIndex, 0);
        // Without a row there is nothing to show, so the base opening, the fade and the column are
        // all skipped.
        if (DInfoDB is null)
        {
            return;
        }

        base.OpenView();
        if (tr_background is { } bg)
        {
            // Made transparent first, so that the fade-in has something to fade from.
            UtilityMethod.SetSpriteChildAlpha(bg, 0f);
            UtilityMethod.SetSpriteChildFadeIn(bg, fadingDuration, null);
        }

        // Done here as well as in SetInfoData, because SetLeftSlot reaches that method only if it
        // finds a cell to select.
        RefreshUI_EnterCost();
        SetLeftSlot(DInfoDB.dungeon_type);
        (GX.gd.GetMainSceneComponent() as IAdventureLobby)?.SetGuideType("dungeon");
        open.CheckStatus();
        open.UpdateUI();
        open.CheckStatus_open();
    }

    public override void CloseView()
    {
        base.CloseView();
        if (tr_background is { } bg)
        {
            UtilityMethod.SetSpriteChildFadeOut(bg, fadingDuration, null);
        }
    }

    private void WireOnce()
    {
        for (int i = 0; i < spr_Btn_left.Length; i++)
        {
            if (spr_Btn_left[i] is { } button)
            {
                // Index 0 becomes type 1 and index 1 becomes type 2. The copy is needed because
                // the lambda would otherwise share the loop variable, which is 2 by the time of a
                // click.
                int type = i + 1;
                (button.SceneObject.GetComponent<Button>() ?? button.SceneObject.AddComponent<Button>()).Clicked.Set(() => OnClickDungeonType(type));
            }
        }

        // Cleared before collecting, so that running this again would not list an icon twice.
        listSlotZoneModifierIcon.Clear();
        if (trf_slotGrid is { } icons)
        {
            foreach (var child in icons.Children)
            {
                if (child.SceneObject.GetComponent<SlotZoneModiferIcon>() is { } icon)
                {
                    icon.SetAction_OnClick(OnClick_ZoneModifierSlot);
                    listSlotZoneModifierIcon.Add(icon);
                }
            }
        }

        Arrow("DungeonInfo/Count/BtnArrowLeft")?.SetAction_Press(OnPressMinus);
        Arrow("DungeonInfo/Count/BtnArrowRight")?.SetAction_Press(OnPressPlus);
    }

    /// <summary>
    /// Gives null when the path or its ButtonPress is missing; the callers then wire nothing.
    /// </summary>
    private ButtonPress? Arrow(string path) => Transform.Find(path)?.SceneObject.GetComponent<ButtonPress>();

    /// <summary>The type buttons (1 normal, 2 ranking) and the column's rebuild.</summary>
    public void OnClickDungeonType(int type) => SetLeftSlot(type);

    /// <summary>Shows the type's panel and one cell per grade-1 dungeon of the type, in table order.</summary>
    public void SetLeftSlot(int type)
    {
        obj_nomalDungeon?.SetActive(type == NormalType);
        obj_specialDungeon?.SetActive(type == RankingType);
        // Cells are reused between types, so all are hidden first; otherwise a type with fewer
        // dungeons would leave cells of the other one visible.
        foreach (var slot in listSlot)
        {
            slot.SceneObject.SetActive(false);
        }

        int k = 0;
        string? thisWeek = GX.pd.GetThisWeekRankingDungeonId();
        foreach (var row in GX.gd.dicDungeonInfoDB.Values)
        {
            // One cell stands for a whole dungeon; its higher grades are reached with the arrows,
            // not with cells of their own.
            if (row.dungeon_type != type || row.dungeon_grade != 1)
            {
                continue;
            }

            var slot = SlotAt(k);
            slot.SceneObject.SetActive(true);
            slot.SetData(row, k);
            // A normal dungeon is chosen by its remembered position, a ranking one by this week's
            // id. If that id is null or matches no row, no ranking cell is selected and the detail
            // keeps the dungeon it showed before.
            bool select = type == NormalType ? k == Clickslotindex : string.Equals(row.dungeon_id, thisWeek, StringComparison.Ordinal);
            if (select)
            {
                // Must follow SlotAt and SetData: the click brings this row and index to
                // SetInfoData, which looks the cell up in listSlot.
                slot.OnClick();
                slot.BrightColor(instant: true);
            }

            // Counts matching rows only, so k is the cell's position and not the row's place in
            // the table.
            k++;
        }

        if (grid_left_slot is not null)
        {
            grid_left_slot.RepositionNow = true;
        }
    }

    /// <summary>
    /// Returns cell k, first building cells until that many exist. The click action is set once at
    /// creation, and a cell is afterwards only hidden and filled again, never removed.
    /// </summary>
    private SlotViewDungeon SlotAt(int k)
    {
        while (listSlot.Count <= k)
        {
            var slot = SlotViewDungeon.Build(tr_left_slot_grid ?? Transform, listSlot.Count);
            slot.SetOnclickAction(SetInfoData);
            listSlot.Add(slot);
        }

        return listSlot[k];
    }

    /// <summary>A cell's click: the dungeon and grade become the shown ones and the count returns to 1.</summary>
    public void SetInfoData(DungeonInfoDB db, int index)
    {
        // Compares references: choosing the row already shown leaves the highlights alone, while
        // another row clears them all.
        if (!ReferenceEquals(db, DInfoDB))
        {
            foreach (var slot in listSlot)
            {
                slot.Select(false);
            }
        }

        // Reset before the refreshes below, so that the counter and the price are both drawn for a
        // single run.
        dungeonEnteringCount = 1;
        DInfoDB = db;
        Clickslotindex = index;
        DungeonGrade = db.dungeon_grade;
        // Refills the cell with the row now shown, which matters when an arrow has changed the
        // grade. An index outside the column only skips this step.
        if (index >= 0 && index < listSlot.Count)
        {
            listSlot[index].SetData(db, index);
        }

        UIText.SetKey(lb_title, db.dungeon_name);
        // The level as the game writes it everywhere else ("Lv. 1").
        UIText.Set(lb_grade, UIText.Level(db.dungeon_grade));
        spr_nomal_icon?.SceneObject.SetActive(db.dungeon_type == NormalType);
        tx_special_icon?.SceneObject.SetActive(db.dungeon_type == RankingType);
        if (db.dungeon_type == NormalType)
        {
            UiKit.SetSprite(spr_nomal_icon, db.Icon_id);
        }
        else if (tx_special_icon is not null)
        {
            tx_special_icon.TexturePath = SlotViewDungeon.PictureFolder + db.Icon_id;
        }

        // These all read DInfoDB, so they must come after its assignment above.
        RefreshUI_Boss();
        RefreshUI_Reward();
        RefreshUI_Count();
        RefreshUI_SpecialDungeon(isReset: false);
        RefreshUI_EnterCost();
    }

    public void OnclickRankLeft()
    {
        if (DInfoDB is not { } db)
        {
            return;
        }

        // A missing row marks the lower end: at grade 1 the lookup for grade 0 is expected to find
        // nothing, and the message is shown instead.
        if (GX.gd.GetDungeonInfoDB(db.dungeon_id, DungeonGrade - 1) is not { } row)
        {
            GX.gd.ShowLineMsg("TXT_ZONE_MIN_ZONE");
            return;
        }

        TakeGrade(row);
    }

    public void OnclickRankRight()
    {
        if (DInfoDB is not { } db)
        {
            return;
        }

        var row = GX.gd.GetDungeonInfoDB(db.dungeon_id, DungeonGrade + 1);
        // Two separate limits: no row means the top grade is reached, while a row whose zone is
        // locked means the player has not got that far. Each has its own message, and in both
        // cases the shown grade stays.
        if (row is null || !GX.pd.IsUnlockZone(row.zone_id))
        {
            GX.gd.ShowLineMsg(row is null ? "TXT_ZONE_MAX_ZONE" : "TXT_LACK_OPEN");
            return;
        }

        TakeGrade(row);
    }

    private void TakeGrade(DungeonInfoDB row)
    {
        // Stored before the call on purpose: SetInfoData then finds the same reference and does
        // not deselect the cells, since a grade change stays within the same cell.
        DInfoDB = row;
        SetInfoData(row, Clickslotindex);
    }

    /// <summary>The boss's strength as percentages of the same dungeon's grade-1 boss; left as it was when either zone is missing.</summary>
    public void RefreshUI_Boss()
    {
        var gd = GX.gd;
        // Grade 1 of the same dungeon is the baseline, so grade 1 itself reads 100% when its
        // weights are not zero.
        if (ShownZone is not { } zone || gd.GetZoneDB(gd.GetDungeonInfoDB(DInfoDB!.dungeon_id, 1)?.zone_id) is not { } first)
        {
            return;
        }

        // A weight of 3 against a grade-1 weight of 2 gives 150%; 2 against 3 gives 66%, because
        // the fraction is cut off and not rounded.
        UIText.Set(lb_boss_att, Percent(zone.boss_attweight, first.boss_attweight));
        UIText.Set(lb_boss_def, Percent(zone.boss_defweight, first.boss_defweight));
        UIText.Set(lb_boss_hp, Percent(zone.boss_hpweight, first.boss_hpweight));
    }

    /// <summary>100 x shown / grade 1, truncated to a whole number, with "%".</summary>
    public static string Percent(double shown, double first) =>
        ((long)(100.0 * (shown / first))).ToString(CultureInfo.InvariantCulture) + "%";

    public void RefreshUI_Reward()
    {
        // All cells are emptied before the lookup, so a zone without a reward row shows none of
        // the previous zone's rewards.
        foreach (var cell in listReward)
        {
            cell.ResetSlot();
            cell.SceneObject.SetActive(false);
        }

        if (GX.gd.GetZoneRewardDB(DInfoDB?.zone_id) is not { } reward)
        {
            return;
        }

        // Collected first and placed afterwards, so an absent reward leaves no gap: with no
        // experience but 500 gold, the gold takes the first cell.
        var goods = new List<(string Type, long Count)>();
        if (reward.boss_exp != 0)
        {
            goods.Add(("user_exp", reward.boss_exp));
        }

        if (reward.boss_gold != 0)
        {
            goods.Add(("gold", reward.boss_gold));
        }

        // TableNone in this column stands for no event reward.
        if (reward.event_reward_type != GameData.TableNone)
        {
            goods.Add((reward.event_reward_type, reward.event_reward_value));
        }

        // Only the first entry of the two arrays is shown, and both need one, since type and
        // amount are read at the same index.
        if (reward.reward_type.Length > 0 && reward.reward_max.Length > 0)
        {
            goods.Add((reward.reward_type[0], reward.reward_max[0]));
        }

        // Stops at the shorter of the two lists, so extra goods are dropped and spare cells stay
        // hidden.
        for (int i = 0; i < goods.Count && i < listReward.Count; i++)
        {
            listReward[i].SceneObject.SetActive(true);
            listReward[i].SetSlot(goods[i].Type, goods[i].Count, ':');
        }

        if (tr_Reward is not null)
        {
            tr_Reward.RepositionNow = true;
        }
    }

    /// <summary>The shown zone's modifiers in the icons, in order; the rest, or all when resetting, emptied.</summary>
    public void RefreshUI_SpecialDungeon(bool isReset)
    {
        // A null array, from a reset or from the lookup, makes the loop below give null to each
        // icon.
        var ids = isReset ? null : GX.pd.GetRankingDungeonBuffId(DInfoDB?.zone_id);
        for (int i = 0; i < listSlotZoneModifierIcon.Count; i++)
        {
            listSlotZoneModifierIcon[i].SetData(ids is not null && i < ids.Length ? ids[i] : null);
        }
    }

    /// <summary>A modifier icon's click: the description of a non-empty modifier.</summary>
    public void OnClick_ZoneModifierSlot(ZoneModifierDB? zmDB)
    {
        if (zmDB is not null)
        {
            cZoneModifierDesc?.SetData(zmDB);
        }
    }

    public void OpenPopBuyTicket() => cPopBuyDungeonTicket?.OpenUI(this);

    /// <summary>The goods of the ranking free ticket held; below 1 none.</summary>
    public static long RankingFreeTickets() => GX.pd.GetOwnMoney(GX.gd.GetGlobalDB(RankingFreeTicketRow));

    private static bool IsRankingZone(ZoneDB zone) => zone.zone_type == RankingZoneType;

    /// <summary>The cost line of the shown zone: tickets against the maximum (with the monthly pass's bonus), the price of the runs chosen, or the ranking free tickets.</summary>
    public void RefreshUI_EnterCost()
    {
        // With no zone the line keeps its previous text and picture.
        if (ShownZone is not { } zone)
        {
            return;
        }

        var gd = GX.gd;
        var pd = GX.pd;
        // The default picture comes from the zone's cost type; the free-ticket case below replaces
        // it.
        UiKit.SetSprite(spr_cost, gd.GetConvertNameDB_sprite_name(zone.cost_type));
        string text;
        if (zone.cost_type == DungeonTicket)
        {
            // Kept as text because it is only printed; TicketsFull parses the same row when it
            // needs the number.
            string max = gd.GetGlobalDB(TicketMaxRow) ?? string.Empty;
            text = pd.IsActivated_dungeon_ticket_month(MgrTime.Instance.GetCurrentTime())
                ? string.Format(CultureInfo.InvariantCulture, CostMonthFormat, pd.free_dungeon_count, max, MonthlyBonus())
                : string.Format(CultureInfo.InvariantCulture, CostFormat, pd.free_dungeon_count, max);
        }
        else if (RankingFreeTickets() < 1)
        {
            // Price first, then the amount held, the reverse of the ticket line: a cost of 50 for
            // 3 runs with 400 held reads 150 / 400. The cast makes the multiplication 64-bit, so a
            // large price cannot overflow an int.
            text = string.Format(CultureInfo.InvariantCulture, CostFormat, (long)zone.cost_value * dungeonEnteringCount, pd.GetOwnMoney(zone.cost_type));
        }
        else
        {
            // The global row holds the goods name of the free ticket, used for both the picture
            // and the amount held.
            string? free = gd.GetGlobalDB(RankingFreeTicketRow);
            UiKit.SetSprite(spr_cost, gd.GetConvertNameDB_sprite_name(free));
            text = string.Format(CultureInfo.InvariantCulture, CostFormat, pd.GetOwnMoney(free), UIText.Get(gd.GetGlobalDB(RankingFreeTicketMaxRow) ?? string.Empty));
        }

        UIText.Set(lb_cost, text);
    }

    /// <summary>Whether the free tickets held reach the maximum (with the monthly pass's bonus while it runs).</summary>
    public static bool TicketsFull()
    {
        var pd = GX.pd;
        // A missing or unreadable maximum counts as not full, so Update goes on showing the
        // recharge countdown.
        if (!long.TryParse(GX.gd.GetGlobalDB(TicketMaxRow), NumberStyles.Integer, CultureInfo.InvariantCulture, out long max))
        {
            return false;
        }

        if (pd.IsActivated_dungeon_ticket_month(MgrTime.Instance.GetCurrentTime()))
        {
            // Here the bonus is really added: a maximum of 5 with a bonus of 2 is full at 7
            // tickets.
            max += MonthlyBonus();
        }

        return pd.free_dungeon_count >= max;
    }

    /// <summary>The tickets the monthly pass adds: its product's pack and the VIP rank's share.</summary>
    public static int MonthlyBonus()
    {
        var gd = GX.gd;
        // Either source may be absent and then adds 0; only the first shop row with a matching
        // data_ref counts.
        int pack = gd.dicNewShopDB.Values.FirstOrDefault(r => r.data_ref == Account.PersistData.MonthFreeTicket)?.item_count ?? 0;
        return pack + (gd.GetCurrentVipRankDB(GX.pd.vipPoint)?.add_monthly_dungeon ?? 0);
    }

    /// <summary>Asks for this week's ranking dungeon and its season end.</summary>
    public void RequestRankingData()
    {
        // Set before the request goes out, so the reply finds it in place.
        BHRecvManager.Instance.callback_zone_get_ranking_dungeon_data = CallbackZoneGetRankingDungeonData;
        ZIRizoVozoror.Instance.BHZoneGetRankingDungeonData();
    }

    public void CallbackZoneGetRankingDungeonData(T_WEB_ZONE_GET_RANKING_DUNGEON_DATA reply)
    {
        // Stored first, because SetLeftSlot reads this week's dungeon id from the account. The
        // column is rebuilt only while a ranking dungeon is shown, so a reply does not pull the
        // player away from a normal one.
        GX.pd.SetThisWeekRankingDungeonData(reply);
        if (DInfoDB?.dungeon_type == RankingType)
        {
            SetLeftSlot(RankingType);
        }
    }

    protected override void Update()
    {
        if (DInfoDB is not { } db)
        {
            return;
        }

        var pd = GX.pd;
        var gd = GX.gd;
        long now = MgrTime.Instance.GetCurrentTime();
        if (db.dungeon_type == NormalType)
        {
            // Normal dungeons count down to the next ticket reset. While time remains, the label
            // is rewritten on each call and no request is made.
            long remain = pd.next_reset_dungeon_time - now;
            if (remain > 0)
            {
                // Nothing to wait for while every ticket is held.
                UIText.Set(lb_timer, TicketsFull() ? string.Empty : UIText.Get("TXT_RECHARGE_TERM") + " " + MgrTime.Instance.GetUIRemainTime_H_M_S(remain));
                return;
            }

            UIText.Set(lb_timer, string.Empty);
            // Asks once for each expired reset time. The marker is set only when the request is
            // really made, so a busy connection or another main scene merely delays it to a later
            // frame.
            if (!gd.IsConnecting() && _askedResetTime != pd.next_reset_dungeon_time && gd.GetMainSceneComponent() is IPopLobby lobby)
            {
                _askedResetTime = pd.next_reset_dungeon_time;
                lobby.RefreshLobby();
            }

            return;
        }

        // Any type other than normal counts down to the end of the ranking season.
        long left = pd.lThisWeekRankingDungeonEndTime - now;
        if (left > 0)
        {
            UIText.Set(lb_timer, UIText.Get("#convert_name_181") + " " + MgrTime.Instance.GetUIRemainTime_H_M_S(left));
            return;
        }

        UIText.Set(lb_timer, string.Empty);
        // The same one-request rule as for the reset: a reply with a different end time allows
        // another request once that one has passed.
        if (!gd.IsConnecting() && _askedSeasonEnd != pd.lThisWeekRankingDungeonEndTime)
        {
            _askedSeasonEnd = pd.lThisWeekRankingDungeonEndTime;
            RequestRankingData();
        }
    }

    /// <summary>
    /// The method to repeat comes first and its opposite second; OnPressMinus swaps the two. The
    /// result must be stored, because the count methods pass the same field on by reference.
    /// </summary>
    public void OnPressPlus(bool isPressed) => fPressTime = StageControls.Press(this, isPressed, nameof(OnClick_CountPlus), nameof(OnClick_CountMinus), fPressTime);

    public void OnPressMinus(bool isPressed) => fPressTime = StageControls.Press(this, isPressed, nameof(OnClick_CountMinus), nameof(OnClick_CountPlus), fPressTime);

    private void StopRepeat() => StageControls.StopRepeat(this, nameof(OnClick_CountPlus), nameof(OnClick_CountMinus));

    public void OnClick_CountPlus()
    {
        if (ShownZone is not { } zone)
        {
            return;
        }

        long free = RankingFreeTickets();
        // In a ranking zone with free tickets the count stops at the number held: with 3 tickets,
        // pressing plus at 3 does nothing.
        if (IsRankingZone(zone) && free >= 1 && dungeonEnteringCount == free)
        {
            return;
        }

        dungeonEnteringCount = StageControls.Step(dungeonEnteringCount, 1, ref fPressTime);

        long held = GX.pd.GetOwnMoney(zone.cost_type);
        // Steps back until the held amount covers the price: at 30 a run with 100 held, going from
        // 3 to 4 would cost 120, so the count returns to 3. The repeat is stopped too, or a held
        // button would run into the limit again and again.
        while ((long)zone.cost_value * dungeonEnteringCount > held && dungeonEnteringCount > 1)
        {
            StopRepeat();
            dungeonEnteringCount--;
        }

        // Still true when even one run is too dear; the count stays at 1 and only the repeat ends.
        if ((long)zone.cost_value * dungeonEnteringCount > held)
        {
            StopRepeat();
        }

        dungeonEnteringCount = Math.Max(1, dungeonEnteringCount);
        RefreshUI_Count();
        RefreshUI_EnterCost();
    }

    public void OnClick_CountMinus()
    {
        // Unlike plus, this does not compare the price with the amount held, since fewer runs do
        // not cost more.
        dungeonEnteringCount = StageControls.StepDown(this, dungeonEnteringCount, ref fPressTime, nameof(OnClick_CountPlus), nameof(OnClick_CountMinus));

        RefreshUI_Count();
        RefreshUI_EnterCost();
    }

    public void RefreshUI_Count() => UIText.Set(lb_count, dungeonEnteringCount.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The enter button: a locked or unaffordable zone only says so; a ranking dungeon after its season
    /// asks for the new season instead; else the runs chosen go to the battle and the enter request is sent.
    /// </summary>
    public void OnClick_EnterDungeon()
    {
        var gd = GX.gd;
        var pd = GX.pd;
        var zone = ShownZone;
        if (DInfoDB is { } shown && !pd.IsOpenDungeon(shown) && !gd.IsConnecting())
        {
            // Shown closed: say so, as its cell does.
            gd.ShowLineMsg("TXT_NOT_OPEN_DUNGEON");
            return;
        }

        // The zone is used below without a null check, so IsEnterable has to reject null.
        if (!StageControls.IsEnterable(zone))
        {
            return;
        }

        bool ranking = IsRankingZone(zone);
        bool free = RankingFreeTickets() >= 1;
        // A free ticket stands in for the cost only in a ranking zone; in any other zone holding
        // one does not help.
        if (!pd.IsEnoughCostEnterZone(zone.zone_id, 1) && !(ranking && free))
        {
            gd.ShowLineMsg("TXT_LACK_MONEY");
            return;
        }

        // Ends here without entering: the request only brings the new season's data, and the
        // player has to press enter again.
        if (DInfoDB!.dungeon_type == RankingType && pd.GetRankingDungeonSeasonRemainTime() <= 0)
        {
            RequestRankingData();
            return;
        }

        // Zone and run count are written before the request, so they are in place when the reply
        // loads the battle scene.
        pd.current_zone_id = zone.zone_id;
        gd.zoneContinueEnteringCount_Dungeon = dungeonEnteringCount;
        var recv = BHRecvManager.Instance;
        // Detached so that a lobby refresh answered from now on does not call its old handler
        // while the player is entering.
        recv.callback_account_refresh_lobby = null;
        if (ranking)
        {
            recv.callback_zone_enter_ranking_dungeon = CallbackEnterRankingDungeon;
            // The second argument is 1 when at least one free ticket is held and 0 otherwise.
            ZIRizoVozoror.Instance.BHZoneEnterRankingDungeon(zone.zone_id, free ? 1 : 0);
        }
        else
        {
            recv.callback_zone_enter_dungeon = CallbackEnterDungeon;
            ZIRizoVozoror.Instance.BHZoneEnterDungeon(zone.zone_id);
        }
    }

    public void CallbackEnterDungeon(T_WEB_ZONE_ENTER_DUNGEON reply)
    {
        Apply(reply.tbl_user_zone_list, reply.goods_data, reply.guild_buff_list);
        // Cleared after use; the next enter request sets it again.
        BHRecvManager.Instance.callback_zone_enter_dungeon = null;
    }

    public void CallbackEnterRankingDungeon(T_WEB_ZONE_ENTER_RANKING_DUNGEON reply)
    {
        Apply(reply.tbl_user_zone_list, reply.goods_data, reply.guild_buff_list);
        BHRecvManager.Instance.callback_zone_enter_ranking_dungeon = null;
    }

    /// <summary>An enter reply of the dungeon or abyss views: the zones, goods and guild buffs into the account, then the battle scene.</summary>
    internal static void Apply(T_WEB_USER_ZONE[]? zones, T_WEB_GOODS_DATA? goods, T_WEB_GUILD_BUFF? buffs, bool loadScene = true)
    {
        var pd = GX.pd;
        pd.SetHeroZone(zones);
        pd.SetUserGoodsData(goods);
        pd.SetGuildBuffData(buffs);
        // The account is updated before the scene changes, so the battle starts from the new
        // state. Passing false takes over the data and stays in the current scene.
        if (loadScene)
        {
            LoadGameScene();
        }
    }

    /// <summary>
    /// Does nothing when the main scene is not an IAdventureLobby.
    /// </summary>
    internal static void LoadGameScene() => (GX.gd.GetMainSceneComponent() as IAdventureLobby)?.LoadGameScene();
}
