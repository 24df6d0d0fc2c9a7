/*
 * Carries one reforge from choice to decision. OpenUI binds a piece, OnClickChoiceSlot picks the
 * option position, and OnClickReforge asks before OpenReforge either sends the roll or shows the
 * one still waiting. The reply is stored as text in the piece's wait_reforge_value, and ResultUI
 * gives the piece to two ReforgeView panels, one reading the current values and one parsing that
 * text. Choose sends the decision, and its reply leads through CloseAnimation back to the
 * refreshed main view. The shared PopAnimCtrl.isAnimLock is held while panels slide, so each path
 * that sets it must also reach the callback that clears it.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Items;

namespace Game.Equipment;

/// <summary>
/// Re-rolls, on the server, a piece's base value with one of its default options, and lets the
/// player keep the old values or take the new ones. A roll paid for and not yet decided stays on
/// the piece and is shown again instead of rolling.
/// </summary>
public sealed partial class PopReforge : PopSubBase
{
    /// <summary>Option codes shown divided by 100 in the possible options.</summary>
    public const int HealthRecoveryAtt = 41, HealthRecoveryWave = 39;

    /// <summary>The rune slot, never an option row.</summary>
    public const int RuneSlot = 35;

    /// <summary>
    /// Local Y positions of the result panels: they enter from 500, rest at -99 and leave towards
    /// 1500. CloseAnimation uses its own durations instead of SlideSeconds.
    /// </summary>
    public const float SlideSeconds = 0.3f, PanelRestY = -99f, PanelStartY = 500f, PanelGoneY = 1500f;

    public EquipData? equipData;
    public PopEquipInfo? cParent;
    /// <summary>
    /// Position in the piece's OptionIdx and OptionValue arrays. The same number indexes the choice
    /// buttons and the selection marks and is sent with the roll request, so these orders must
    /// agree.
    /// </summary>
    public int ReforgeChoiceSlot;
    /// <summary>
    /// Option types shown on the piece, without the one at the chosen position. SetUIStatOption
    /// rebuilds it on each refresh.
    /// </summary>
    public readonly HashSet<int> hashOptionIdx = new();
    /// <summary>
    /// True once the server has answered the keep-or-take decision. It blocks further decisions and
    /// repeated replies until ResultUI resets it for the next roll.
    /// </summary>
    public bool bSelected;
    /// <summary>
    /// Keeps a later OnEnable from wiring the buttons and subscribing to RequestFailed a second
    /// time.
    /// </summary>
    public bool IsInit;
    /// <summary>
    /// Direction of the next OpenExample slide: true sends the possible options to X -310, false
    /// brings them back to X 0.
    /// </summary>
    public bool Example = true;
    public SceneObject? obj_Reforge, obj_Result, Obj_Before, Obj_After;
    public ReforgeView? cBefore, cAfter;
    public Transform? tr_StatOption, tr_Choice_option_slot, tr_exampleStatGrid, tr_exampleOption, tr_exampleOptionBtn;
    public readonly List<SceneObject> obj_option_selected = new();
    public SpriteWidget? spr_CostType;
    public Label? lb_CostValue;
    /// <summary>
    /// Objects visible only while a decision can be made: hidden once it is sent, shown again for a
    /// new result or when the request fails.
    /// </summary>
    public readonly List<SceneObject> hide_on_selelect = new();
    public ParticleEmitter? particles;
    public float fParticleXLeft = -150f, fParticleXRight = 150f;
    public Label? lb_title, lb_subtitle, lb_btn, lb_before_title, lb_after_title, lb_choice_keep, lb_choice_take, lb_warning, lb_desc, lb_name;
    public EquipIcon icon = new();

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    /// <summary>
    /// Records that the failure handler was added, so OnDestroy removes it only from a popup that
    /// was enabled at least once.
    /// </summary>
    private bool _watching;

    /// <summary>
    /// Null until OpenUI sets cParent, hence the null checks wherever the hub is used.
    /// </summary>
    private PopEquip? Hub => cParent?.cParent;

    protected override void OnEnable()
    {
        if (!IsInit)
        {
            IsInit = true;
            for (int i = 0; tr_Choice_option_slot is { } slots && i < slots.ChildCount; i++)
            {
                // The child index travels as the click argument and becomes ReforgeChoiceSlot, so
                // reordering the buttons in the scene would change which option gets rolled.
                gd.Set_OnClickEvent(this, slots.GetChild(i).SceneObject.GetComponent<Button>(), nameof(OnClickChoiceSlot), i, typeof(int));
            }

            // The subscription lasts while the popup is disabled and ends only in OnDestroy.
            // Without that removal the shared instance would go on calling a destroyed popup.
            ZIRizoVozoror.Instance.RequestFailed += OnRequestFailed;
            _watching = true;
        }

        base.OnEnable();
        // Set on each enable, because CloseCallback clears it when the popup closes.
        closeCallBack = CloseCallback;
        UIText.SetKey(lb_title, "#ui_equip_019");
        UIText.SetKey(lb_btn, "#ui_equip_019");
        UIText.SetKey(lb_subtitle, "TXT_REFORGE_SUBTITLE");
        UIText.SetKey(lb_before_title, "#convert_name_243");
        UIText.SetKey(lb_after_title, "#convert_name_244");
        UIText.SetKey(lb_choice_keep, "#ui_equip_008");
        UIText.SetKey(lb_choice_take, "#ui_equip_008");
        UIText.SetKey(lb_warning, "TXT_WARNING_REFORGE");
        UIText.SetKey(lb_desc, "#ui_equip_040");
    }

    protected override void OnDestroy()
    {
        if (_watching)
        {
            ZIRizoVozoror.Instance.RequestFailed -= OnRequestFailed;
        }

        base.OnDestroy();
    }

    public void OpenUI(EquipData _Data, PopEquipInfo _Parent)
    {
        SceneObject.SetActive(true);
        obj_Reforge?.SetActive(true);
        obj_Result?.SetActive(false);
        cParent = _Parent;
        if (Hub is { } hub)
        {
            hub.eEquipState = E_EquipState.REFORGE;
        }

        equipData = _Data;
        // Has to come before RefreshUI, which compares each option position with
        // ReforgeChoiceSlot.
        SetOpenReforgeChoiceSlot();
        Hub?.obj_BtnAutoEquip?.SetActive(false);
        RefreshUI();
    }

    private void SetOpenReforgeChoiceSlot()
    {
        if (equipData is not { } item)
        {
            return;
        }

        // A target index other than -1 wins, so an index of 3 selects position 3. With -1 the
        // choice starts at 0, or at 1 when the piece's default option is locked against rolling.
        ReforgeChoiceSlot = item.item_reforge_target_index != -1 ? item.item_reforge_target_index
            : gd.IsLockReforgeDefaultOption(item.EquipId) ? 1 : 0;
        ShowMark(ReforgeChoiceSlot);
    }

    private void ShowMark(int slot)
    {
        // An index outside the list matches no mark and so switches all of them off.
        for (int i = 0; i < obj_option_selected.Count; i++)
        {
            obj_option_selected[i].SetActive(i == slot);
        }
    }

    public void RefreshUI()
    {
        if (equipData is not { } item)
        {
            return;
        }

        icon.SetData(item);
        UIText.Set(lb_name, gd.GetTxt(gd.GetEquipDB(item.EquipId)?.data_name ?? string.Empty));
        SetUIStatOption(item);
        // Only the first cost is shown here; a second one appears in the confirmation popup.
        if (GetCostRow(item) is { } row)
        {
            UiKit.SetSprite(spr_CostType, gd.GetConvertNameDB_sprite_name(row.cost_type[0]));
            UIText.Set(lb_CostValue, row.cost_value[0].ToString(CultureInfo.InvariantCulture));
        }

        // Must follow SetUIStatOption, which fills the hashOptionIdx set that decides the colours
        // in this list.
        SetUIExampleOption(item);
    }

    private void SetUIStatOption(EquipData item)
    {
        hashOptionIdx.Clear();
        int rows = tr_StatOption?.ChildCount ?? 0;
        for (int r = 0; r < rows; r++)
        {
            tr_StatOption!.GetChild(r).SceneObject.SetActive(false);
        }

        bool lockedDefault = gd.IsLockReforgeDefaultOption(item.EquipId);
        // Display row, counted apart from the option position i so that skipped options leave no
        // gap. With types 5, -1, 35, 8 and positive values, positions 0 and 3 land in rows 0 and
        // 1.
        int k = 0;
        for (int i = 0; i < item.OptionIdx.Length && k < rows; i++)
        {
            int type = item.OptionIdx[i];
            float value = item.OptionValue[i];
            // An empty position, the rune slot and a value of zero or less take no row at all,
            // unlike the locked default below, which uses one up.
            if (type == -1 || type == RuneSlot || value <= 0f)
            {
                continue;
            }

            var row = tr_StatOption!.GetChild(k++);
            if (lockedDefault && gd.IsDefaultOption(item, i))
            {
                continue; // its row stays blank: the fixed option is not rolled
            }

            // With a target index of 2, the options at other positions turn grey and show the
            // lock, while position 2 stays white. With -1 nothing is locked.
            bool locked = item.item_reforge_target_index != -1 && i != item.item_reforge_target_index;
            var label = row.Find("lb_desc")?.SceneObject.GetComponent<Label>();
            UIText.Set(label, gd.GetUIStatOption(type, value.ToString(CultureInfo.InvariantCulture), null));
            if (label is not null)
            {
                label.Color = locked ? Color.Grey : Color.White;
            }

            row.Find("spr_lock")?.SceneObject.SetActive(locked);
            row.SceneObject.SetActive(true);
            // The chosen option is about to be replaced, so its type is not counted as present. It
            // still enters the set if another position holds the same type.
            if (i != ReforgeChoiceSlot)
            {
                hashOptionIdx.Add(type);
            }
        }

        if (item.item_reforge_target_index != -1)
        {
            ShowMark(ReforgeChoiceSlot);
        }

        // A choice button stands beside each option that can be rolled, and beside the position chosen.
        for (int i = 0; tr_Choice_option_slot is { } slots && i < slots.ChildCount; i++)
        {
            // The length test comes first because there may be more buttons than options, and the
            // later tests index the arrays.
            bool rollable = i < item.OptionIdx.Length && item.OptionIdx[i] is not (-1 or RuneSlot) && item.OptionValue[i] > 0f && !(lockedDefault && gd.IsDefaultOption(item, i));
            slots.GetChild(i).SceneObject.SetActive(rollable || i == ReforgeChoiceSlot);
        }

        tr_StatOption?.SceneObject.GetComponent<Grid>()?.Reposition();
    }

    /// <summary>The cost row of the next roll: the grade and roll number, the highest number standing for all after it.</summary>
    public EquipReforgeCostDB? GetCostRow(EquipData item)
    {
        // With a highest number of 5, a count of 0 looks up roll 1 and a count of 7 looks up roll
        // 5, under a key of the form "grade_roll". A key missing from the table gives null, which
        // callers treat as no price.
        int n = Math.Min(item.item_reforge_count + 1, GetMaximumReforgeCount(item.Grade));
        return gd.dicEquipReforgeCostDB.GetValueOrDefault(string.Format(CultureInfo.InvariantCulture, "{0}_{1}", item.Grade, n));
    }

    /// <summary>
    /// Scans the whole cost table for the grade's highest roll number and gives 0 when the grade
    /// has no rows.
    /// </summary>
    public int GetMaximumReforgeCount(int grade)
    {
        int most = 0;
        foreach (var row in gd.dicEquipReforgeCostDB.Values)
        {
            if (row.common_grade == grade && row.reforge_count > most)
            {
                most = row.reforge_count;
            }
        }

        return most;
    }

    private void SetUIExampleOption(EquipData item)
    {
        int rows = tr_exampleStatGrid?.ChildCount ?? 0;
        for (int r = 0; r < rows; r++)
        {
            tr_exampleStatGrid!.GetChild(r).SceneObject.SetActive(false);
        }

        // Type, grade and pair type select a row whose option_table_index leads to the option
        // ranges. If either lookup fails, the rows hidden above stay hidden.
        if (gd.GetNewEquipOptionData((int)item.Type, item.Grade, item.PairType) is not { } kinds || gd.GetOptionDB(kinds.option_table_index) is not { } options)
        {
            return;
        }

        int k = 0;
        for (int i = 0; i < options.option.Length && k < rows; i++)
        {
            int type = options.option[i];
            if (type == -1)
            {
                continue;
            }

            // For type 41 a stored range of 150 to 300 reads 1.5~3; types other than these two
            // print their numbers as stored.
            float div = type is HealthRecoveryAtt or HealthRecoveryWave ? 100f : 1f;
            var row = tr_exampleStatGrid!.GetChild(k++);
            var label = row.Find("lb_desc")?.SceneObject.GetComponent<Label>();
            UIText.Set(label, string.Format(CultureInfo.InvariantCulture, "{0}({1}~{2})", gd.GetUIStatOptionName(type), options.option_min[i] / div, options.option_max[i] / div));
            if (label is not null)
            {
                // Red marks a type the piece already has outside the chosen position, so the
                // colours change when another position is chosen.
                label.Color = hashOptionIdx.Contains(type) ? Color.Red : Color.White;
            }

            UiKit.SetSprite(row.Find("spr_star")?.SceneObject.GetComponent<SpriteWidget>(), string.Empty);
            row.SceneObject.SetActive(true);
        }

        tr_exampleStatGrid?.SceneObject.GetComponent<Grid>()?.Reposition();
    }

    /// <summary>Slides the possible options out or back in.</summary>
    public void OpenExample()
    {
        // The lock is shared with the result panels, so a press during any of these slides is
        // ignored rather than queued.
        if (tr_exampleOption is null || PopAnimCtrl.isAnimLock)
        {
            return;
        }

        bool wasOut = Example;
        Example = !Example;
        if (tr_exampleOptionBtn is not null)
        {
            // Mirrors the button horizontally so that it faces the other way after each slide.
            tr_exampleOptionBtn.LocalScale = new Vector3(wasOut ? 1f : -1f, 1f, 1f);
        }

        PopAnimCtrl.isAnimLock = true;
        Tweening.Kill(tr_exampleOption);
        // The flag was flipped before the slide began; only the lock waits for the tween to
        // finish.
        tr_exampleOption.LocalMoveXTo(wasOut ? -310f : 0f, SlideSeconds).OnComplete(() => PopAnimCtrl.isAnimLock = false);
    }

    public void OnClickChoiceSlot(int i)
    {
        // Once the piece has a target index its position is settled, and clicks on the choice
        // buttons change nothing.
        if (equipData is not { } item || item.item_reforge_target_index != -1)
        {
            return;
        }

        ShowMark(i);
        ReforgeChoiceSlot = i;
        // A full refresh is needed because the choice affects hashOptionIdx, the visible buttons
        // and the colours of the possible options.
        RefreshUI();
    }

    public void OnClickReforge()
    {
        if (equipData is not { } item || cParent?.PopCheck_ is not { } confirm)
        {
            return;
        }

        confirm.Open();
        confirm.SetTitle(UIText.Get("#ui_equip_019"));
        // A waiting roll is already paid for, so the question shows no cost, and its yes leads
        // through OpenReforge to the stored result.
        if (IsPending(item))
        {
            confirm.SetDesc(UIText.Get("TXT_REFORGE_IS_SAVED_DATA"));
            confirm.callback_void_yes = OpenReforge;
            return;
        }

        confirm.SetDesc(UIText.Get("TXT_REFORGE_OK"));
        if (GetCostRow(item) is not { } row)
        {
            return; // no price: the question stays without one and its yes does nothing
        }

        // Either cost may be TableNone and is then left out. Both arrays need at least two
        // entries, since index 1 is read without a length check.
        if (row.cost_type[0] != GameData.TableNone)
        {
            confirm.SetCost(row.cost_value[0], row.cost_type[0]);
        }

        if (row.cost_type[1] != GameData.TableNone)
        {
            confirm.SetCost2(row.cost_value[1], gd.GetConvertNameDB_sprite_name(row.cost_type[1]) ?? string.Empty);
        }

        confirm.callback_void_yes = OpenReforge;
    }

    /// <summary>
    /// Null, empty and TableNone all mean that no roll is waiting.
    /// </summary>
    public static bool IsPending(EquipData item) => !string.IsNullOrEmpty(item.wait_reforge_value) && item.wait_reforge_value != GameData.TableNone;

    public void OpenReforge()
    {
        if (equipData is not { } item)
        {
            return;
        }

        // Checked again because both confirmation questions share this method. Returning here
        // keeps a waiting roll from being paid for and rolled a second time.
        if (IsPending(item))
        {
            ResultUI();
            return;
        }

        // Both costs must be covered before anything is sent. A missing cost row also ends in the
        // message below.
        if (GetCostRow(item) is { } row && Held(row, 0) && Held(row, 1))
        {
            // The handler is registered before the request goes out, so it is in place when the
            // reply arrives.
            BHRecvManager.Instance.callback_item_set_reforge_user_item = Setreforgeuseritem;
            ZIRizoVozoror.Instance.BHItemSetReforgeUserItem(item.equip_uid, ReforgeChoiceSlot);
        }
        else
        {
            gd.GetLineMsg()?.SetMsg(UIText.Get("TXT_LACK_MONEY"), 1f, 0f);
        }
    }

    /// <summary>
    /// Tests one of the two costs. An unused cost counts as held, and owning exactly the price is
    /// enough: 100 owned covers a cost of 100.
    /// </summary>
    private static bool Held(EquipReforgeCostDB row, int j) =>
        row.cost_type[j] == GameData.TableNone || pd.GetOwnMoney(row.cost_type[j]) >= row.cost_value[j];

    public void Setreforgeuseritem(T_WEB_ITEM_SET_REFORGE_USER_ITEM reply)
    {
        pd.SetUserGoodsData(reply.goods_data);
        // Takes the new roll from the first returned record. With an empty list or a null first
        // entry the piece keeps the text it had.
        if (equipData is { } item && reply.tbl_user_item_list is [{ } first, ..])
        {
            item.wait_reforge_value = first.item_wait_reforge_value;
        }

        ResultUI();
        Hub?.CalcStatOption();
        Lobby?.SetTopData();
    }

    private void ResultUI()
    {
        if (equipData is not { } item)
        {
            return;
        }

        obj_Result?.SetActive(true);
        particles?.SceneObject.SetActive(false);
        // The two overloads differ in their source: this one reads the piece's arrays, the next
        // one parses the waiting text, with TableNone standing in for null.
        cBefore?.SetData(item, ReforgeChoiceSlot);
        cAfter?.SetData(item, item.wait_reforge_value ?? GameData.TableNone, ReforgeChoiceSlot);
        // Opens a new decision; without this reset Choose and the confirm reply would still be
        // refused after an earlier reforge.
        bSelected = false;
        PopAnimCtrl.isAnimLock = true;
        ShowChoice(true);
        Slide(Obj_Before, PanelStartY, PanelRestY, SlideSeconds, 0f, null);
        // Starts 0.1 seconds after the other panel and so finishes last, at about 0.4 seconds,
        // which is why its callback releases the lock.
        Slide(Obj_After, PanelStartY, PanelRestY, SlideSeconds, 0.1f, () => PopAnimCtrl.isAnimLock = false);
    }

    /// <summary>A result panel moved to y (from a start y when given) with an exponential ease-out; the companion reforge slides its cards the same way.</summary>
    internal static void Slide(SceneObject? panel, float? from, float to, float seconds, float delay, Action? done)
    {
        // The callback runs even without a panel; otherwise a missing one would leave isAnimLock
        // set for good.
        if (panel is null)
        {
            done?.Invoke();
            return;
        }

        var t = panel.Transform;
        // Ends a slide still running on this panel, so that two tweens never pull its position at
        // once.
        Tweening.Kill(t);
        // Without a start value the panel leaves from wherever it stands, as CloseAnimation does.
        if (from is { } y)
        {
            t.LocalPosition = new Vector3(t.LocalPosition.X, y, t.LocalPosition.Z);
        }

        var tween = t.LocalMoveYTo(to, seconds).SetEase(Ease.OutExpo).SetDelay(delay);
        if (done is not null)
        {
            tween.OnComplete(done);
        }
    }

    private void ShowChoice(bool shown)
    {
        foreach (var o in hide_on_selelect)
        {
            o.SetActive(shown);
        }
    }

    /// <summary>Keeps the old values.</summary>
    public void CloseSelect0() => Choose(0);

    /// <summary>Takes the rolled values.</summary>
    public void CloseSelect1() => Choose(1);

    /// <summary>
    /// Sends the decision, 0 to keep and 1 to take. Nothing changes locally until
    /// ConfirmReforgeuseritem receives the reply.
    /// </summary>
    private void Choose(int flag)
    {
        if (gd.IsConnecting() || bSelected || equipData is not { } item)
        {
            return;
        }

        BHRecvManager.Instance.callback_item_confirm_reforge_user_item = ConfirmReforgeuseritem;
        ZIRizoVozoror.Instance.BHItemConfirmReforgeUserItem(item.equip_uid, flag);
        // Hiding the choice at once prevents a second press while the answer is outstanding, since
        // bSelected turns true only with the reply.
        ShowChoice(false);
    }

    // A choice that got no answer offers the choice again, so the result view never strands the player.
    private void OnRequestFailed(RequestFailure failure)
    {
        // The URL test leaves failures of other requests alone, and the other two limit this to an
        // open result with no answer yet.
        if (!bSelected && obj_Result is { ActiveSelf: true } && failure.Url.Contains("BHItem/ConfirmReforgeUserItem", StringComparison.Ordinal))
        {
            ShowChoice(true);
        }
    }

    public void ConfirmReforgeuseritem(T_WEB_ITEM_CONFIRM_REFORGE_USER_ITEM reply)
    {
        // A second reply for the same result would start the particles and the closing animation
        // again, so it is dropped.
        if (bSelected)
        {
            return;
        }

        bSelected = true;
        pd.SetUserItemList(reply.tbl_user_item_list);
        if (particles is { } p)
        {
            var at = p.Transform.LocalPosition;
            // The effect moves to the side the reply names: X 150 for a nonzero flag, X -150 for
            // zero, unless the fields were set otherwise.
            p.Transform.LocalPosition = new Vector3(reply.new_reforge_confirm_flag != 0 ? fParticleXRight : fParticleXLeft, at.Y, at.Z);
            p.SceneObject.SetActive(true);
            p.Play(withChildren: true);
        }

        // Leaves the particles one second before the panels slide away. CloseAnimation is called
        // by name and so must take no arguments.
        Invoke(nameof(CloseAnimation), 1f);
        pd.SetUserGoodsData(reply.goods_data);
        Hub?.CalcStatOption();
    }

    public void CloseAnimation()
    {
        PopAnimCtrl.isAnimLock = true;
        Slide(Obj_Before, null, PanelGoneY, 0.3f, 0f, null);
        // Takes 0.4 seconds against 0.3 for the other panel, so the clean-up runs once both are
        // gone.
        Slide(Obj_After, null, PanelGoneY, 0.4f, 0f, () =>
        {
            // While this object is active CloseCallback refuses to close, so hiding it is what
            // makes the popup closable again.
            obj_Result?.SetActive(false);
            RefreshUI();
            if (equipData is { } item)
            {
                cParent?.SetData(item);
            }

            Hub?.Make();
            PopAnimCtrl.isAnimLock = false;
        });
    }

    /// <summary>The back key and the hub's close: refused while a roll waits to be decided.</summary>
    public void CloseCallback()
    {
        if (obj_Result is { ActiveSelf: true })
        {
            return;
        }

        obj_Reforge?.SetActive(false);
        PopStack.CloseAt(this);
        if (Hub is { } hub)
        {
            hub.eEquipState = E_EquipState.MAIN;
            hub.obj_BtnAutoEquip?.SetActive(true);
        }

        // Cleared so that the close runs once per opening; OnEnable sets it again.
        closeCallBack = null;
    }

    public void OnClickClose() => Close();

    /// <summary>
    /// Prefers the hub's lobby and falls back to the current main scene component; null when that
    /// is not a MainScene.
    /// </summary>
    private MainScene? Lobby => Hub?.lobby ?? gd.GetMainSceneComponent() as MainScene;
}

/// <summary>One side of the reforge result: the piece's base value and default options, now or as rolled.</summary>
public sealed class ReforgeView : Component
{
    public static readonly Color Reforged = GameData.ToColor(0xFFD15AFF), Kept = GameData.ToColor(0xA0A4B0FF);

    public EquipIcon icon = new();
    public Label? lb_equipname, lb_InitType, lb_InitValue, lb_InitMinMaxValue, lb_ExpansionValue;
    public Transform? tr_default_option_list;
    /// <summary>
    /// Table row of the shown piece. Both SetData overloads assign it before calling Head, which
    /// reads it for the name and the range.
    /// </summary>
    public EquipDB? equipDB;

    private static GameData gd => GX.gd;

    /// <summary>The piece's current values.</summary>
    public void SetData(EquipData _eData, int _ReforgeChoiceSlot)
    {
        equipDB = gd.GetEquipDB(_eData.EquipId);
        icon.SetData(_eData);
        Head(_eData);
        UIText.Set(lb_InitValue, _eData.nInitValue_scaled.ToString(CultureInfo.InvariantCulture));
        if (lb_InitValue is not null)
        {
            lb_InitValue.Color = Color.White;
        }

        UIText.Set(lb_ExpansionValue, _eData.nExpansionValue.ToString(CultureInfo.InvariantCulture));
        HideRows();
        // Rows fill without gaps while i stays the option position, so the comparison with the
        // chosen slot holds. Types 4, -1, 9 with positive values use rows 0 and 1 for positions 0
        // and 2.
        int k = 0;
        for (int i = 0; i < _eData.OptionIdx.Length; i++)
        {
            if (_eData.OptionIdx[i] != -1 && _eData.OptionValue[i] > 0f)
            {
                Row(k++, _eData, i, _eData.OptionIdx[i], _eData.OptionValue[i], i == _ReforgeChoiceSlot);
            }
        }
    }

    /// <summary>The rolled values: "raw base:type=value/type=value/…".</summary>
    public void SetData(EquipData _eData, string wait_reforge_value, int _ReforgeChoiceSlot)
    {
        equipDB = gd.GetEquipDB(_eData.EquipId);
        // For example, "120:3=1.5/8=2" gives a raw base of 120, then type 3 with 1.5 at position 0
        // and type 8 with 2 at position 1. A base that does not parse counts as 0.
        string[] parts = wait_reforge_value.Split(':');
        int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int raw);
        long scaled = gd.GetExpansionValue(_eData.EquipId, raw, _eData.Grade, _eData.item_rarity);
        int rate = _eData.Level < 1 ? 100 : gd.GetEquipEnhanceStatRate(_eData.Level);
        // The rate is a percentage and the cast drops the fraction: a scaled value of 201 at rate
        // 150 gives 301.5, shown as 301. Below level 1 the rate is 100, which adds nothing.
        long expansion = (long)(scaled * (rate / 100f));
        Head(_eData);
        UIText.Set(lb_InitValue, scaled.ToString(CultureInfo.InvariantCulture));
        // Compares raw with raw: InitValue and the rolled base, both before scaling.
        GameData.SetReforgeValueColor(lb_InitValue, _eData.InitValue, raw, false);
        UIText.Set(lb_ExpansionValue, expansion.ToString(CultureInfo.InvariantCulture));
        HideRows();
        string[] pieces = parts.Length > 1 ? parts[1].Split('/') : [];
        for (int j = 0; j < pieces.Length; j++)
        {
            string[] kv = pieces[j].Split('=');
            // A malformed piece is skipped and its row stays hidden. The rest keep their index j,
            // which serves as both row and option position.
            if (kv.Length == 2 && int.TryParse(kv[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int type)
                && float.TryParse(kv[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
            {
                Row(j, _eData, j, type, value, j == _ReforgeChoiceSlot);
            }
        }

        icon.SetData(_eData);
    }

    private void Head(EquipData item)
    {
        UIText.Set(lb_equipname, gd.GetTxt(equipDB?.data_name ?? string.Empty));
        UIText.Set(lb_InitType, gd.GetUIStatOptionName(item.nMain_option_index));
        // The range comes from the table's minimum and maximum, converted for this piece; a
        // missing table row counts as 0 for both.
        UIText.Set(lb_InitMinMaxValue, string.Format(
            CultureInfo.InvariantCulture, "{0}~{1}", gd.GetCalcEquipGradeInfoValue(item, equipDB?.option_value_min ?? 0), gd.GetCalcEquipGradeInfoValue(item, equipDB?.option_value_max ?? 0)));
    }

    private void HideRows()
    {
        for (int r = 0; tr_default_option_list is { } list && r < list.ChildCount; r++)
        {
            list.GetChild(r).SceneObject.SetActive(false);
        }
    }

    private void Row(int row, EquipData item, int position, int type, float value, bool reforged)
    {
        // Options beyond the rows available in the list are dropped.
        if (tr_default_option_list is not { } list || row >= list.ChildCount)
        {
            return;
        }

        var t = list.GetChild(row);
        // A default option is marked as such only when this piece also has its default locked
        // against rolling; otherwise it is treated like the other options.
        bool isDefault = gd.IsDefaultOption(item, position) && gd.IsLockReforgeDefaultOption(item.EquipId);
        t.SceneObject.SetActive(true);
        t.Find("Default")?.SceneObject.SetActive(isDefault);
        t.Find("obj_effect")?.SceneObject.SetActive(reforged);
        // The lock means kept for this roll: it shows on rows that are neither the fixed default
        // nor the reforged option.
        t.Find("Lock")?.SceneObject.SetActive(!isDefault && !reforged);
        var label = t.Find("lb_desc")?.SceneObject.GetComponent<Label>();
        UIText.Set(label, GameData.GetUI_DefaultOptionDescColor(gd.GetUIStatOption(type, value.ToString(CultureInfo.InvariantCulture), null), isDefault));
        if (label is not null)
        {
            label.Color = reforged ? Reforged : Kept;
        }
    }
}
