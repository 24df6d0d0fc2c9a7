using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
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
using Game.UI.Widgets;

namespace Game.Equipment;

/// <summary>
/// Raises the enhance level of one piece: previews the next level from the tables, refuses what
/// cannot be paid or is at the top, sends one try or a series towards a target level, then replays
/// the server's results one gauge step at a time and ends on the summary.
/// </summary>
public sealed partial class PopEnhance : PopSubBase
{
    /// <summary>Global rows: the largest try count of a series (and its start), and the count's step.</summary>
    public const int TryCountRow = 177, TryCountStepRow = 178;

    public const float RepeatSeconds = 0.05f, MinusRepeatSeconds = 0.15f, PressStep = 0.05f;

    public static readonly Color ProcessingTop = GameData.ToColor(0x8FCE7FFF), ProcessingBottom = GameData.ToColor(0x70C9A0FF);
    public static readonly Color IdleTop = GameData.ToColor(0xB2937CFF), IdleBottom = GameData.ToColor(0x92725CFF);

    public PopEquip? cParent;
    public PopEquipEnhanceWarning? cPopEquipEnhnaceWarning;
    public PopEnhanceSkipResult? cPopEnhanceSkipResult_Success, cPopEnhanceSkipResult_Failed;

    public int nFailCount;
    public int previous_level;
    public int isCheckSkipLevel;
    public float fPressTime;
    public float fTimeToMove = 0.3f;

    /// <summary>The tap-to-show note on the highest level beside the dial.</summary>
    public MaxLevelDesc? maxLevelDesc;
    public readonly List<string> listResult = new();
    public readonly List<int> list_success_index = new();
    public readonly Dictionary<string, long> dic_cost_base = new(StringComparer.Ordinal);

    /// <summary>What the request spent, each goods type in the order the reply first named it.</summary>
    public readonly OrderedDictionary<string, long> dic_total_minus_goods = new(StringComparer.Ordinal);

    /// <summary>Run once after a replay that ended without skipping; the tutorial sets it.</summary>
    public Action? onCompleteGaugeAnimation;
    public bool bInitSpecialPoint, isInit;

    public Label? lb_title, txt_level, txt_stat_name_now, txt_stat_now, txt_stat_name_next, txt_stat_next, txt_rate;
    public Label? lb_percent, lb_TargetEnhance, lb_TargetEnhanceLevel, lb_target_level, lb_target_count;
    public Label? lb_result, lb_btn_ok_and_skip;
    public EquipIcon equipIcon = new();
    public Transform? trf_cost, trf_level;
    public SceneObject? obj_result, obj_info, obj_btn_ok;
    public SpriteWidget? spr_btn_ok_and_skip;
    public ButtonPress? buttonPress_plus, buttonPress_minuse;
    public readonly List<ParticleEmitter> particle_levelup = new();
    public SceneObject? xSpecialPoint;
    public Label? lb_specialpoint_title, lb_specialpoint_point, lb_specialpoint_desc, lb_specialpoint_text;
    public SpriteWidget? spr_specialpoint_gauge;
    public SceneObject? obj_specialpoint_complete;
    public AudioClip? aclip_success, aclip_fail, aclip_down, aclip_destroy, aclip_repair;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    private bool _pressBound, _watching;

    public EquipData? equipData { get; private set; }

    public EquipDB? equipDB { get; private set; }

    public int nTargetLevel { get; set; }

    public int nTargetCount { get; set; }

    public bool bTargetProcessing { get; private set; }

    public int nTryCount { get; private set; }

    public int index_listResult { get; private set; }

    private MainScene? Lobby => cParent?.lobby ?? gd.GetMainSceneComponent() as MainScene;

    private bool Blocked => bTargetProcessing || gd.IsConnecting();

    protected override void OnEnable()
    {
        base.OnEnable();
        closeCallBack = OnClickClose;
        UIText.SetKey(lb_percent, "#ui_equip_050");
        UIText.SetKey(lb_TargetEnhance, "#ui_equip_076");
        UIText.SetKey(lb_TargetEnhanceLevel, "#ui_equip_049");
        if (cParent is { } hub)
        {
            hub.eEquipState = E_EquipState.ENHANCE;
        }

        nTargetLevel = 0;
        bTargetProcessing = false;
        nTargetCount = gd.GetGlobalInt(TryCountRow, 1);
        isCheckSkipLevel = 0;
        UIText.Set(lb_result, string.Empty);
        nTryCount = 0;
        StopInvoke();
        StopMotion();
        obj_result?.SetActive(false);
        obj_btn_ok?.SetActive(true);
        cParent?.obj_BtnAutoEquip?.SetActive(false);
        if (!_watching)
        {
            _watching = true;
            ZIRizoVozoror.Instance.RequestFailed += OnRequestFailed;
        }
    }

    protected override void OnDisable()
    {
        isCheckSkipLevel = 0;
        StopInvoke();
        if (cParent is { } hub)
        {
            hub.eEquipState = E_EquipState.MAIN;
        }

        Lobby?.preLoader?.None();
        cParent?.obj_BtnAutoEquip?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (_watching)
        {
            ZIRizoVozoror.Instance.RequestFailed -= OnRequestFailed;
        }

        base.OnDestroy();
    }

    public void OpenUI(EquipData eData)
    {
        SceneObject.SetActive(true);
        SetData(eData);
    }

    public void SetData(EquipData data)
    {
        _texts.Clear();
        equipData = data;
        nTargetLevel = data.Level + 1;
        InitSpecialPoint();
        equipDB = gd.GetEquipDB(data.EquipId);
        nFailCount = data.enhance_fail_count;
        RefreshUI();
        RefreshUI_level(data.Level, false);
        SetUIGauge(data.Level);
    }

    private void InitSpecialPoint()
    {
        UIText.SetKey(lb_title, "TXT_NAME_ENHANCE");
        if (!bInitSpecialPoint)
        {
            bInitSpecialPoint = true;
            var t = xSpecialPoint?.Transform;
            lb_specialpoint_title ??= t?.Find("lb_specialpoint_title")?.SceneObject.GetComponent<Label>();
            spr_specialpoint_gauge ??= t?.Find("spr_specialpoint_gauge")?.SceneObject.GetComponent<SpriteWidget>();
            lb_specialpoint_point ??= t?.Find("lb_specialpoint_point")?.SceneObject.GetComponent<Label>();
            obj_specialpoint_complete ??= t?.Find("obj_specialpoint_complete")?.SceneObject;
            lb_specialpoint_desc ??= t?.Find("lb_specialpoint_desc")?.SceneObject.GetComponent<Label>();
            lb_specialpoint_text ??= t?.Find("lb_specialpoint_text")?.SceneObject.GetComponent<Label>();
            UIText.SetKey(lb_specialpoint_title, "TXT_NAME_ENHANCE_FAIL_POINT");
            UIText.SetKey(lb_specialpoint_desc, "TXT_DESC_ENHANCE_FAIL_POINT");
        }

        if (!_pressBound)
        {
            _pressBound = true;
            buttonPress_plus?.SetAction_Press(Action_PressPlus);
            buttonPress_minuse?.SetAction_Press(Action_PressMinuse);
            cPopEnhanceSkipResult_Success?.SetAction_Close(ShowEnhanceButton);
            cPopEnhanceSkipResult_Failed?.SetAction_Close(ShowEnhanceButton);
        }
    }

    private void ShowEnhanceButton() => obj_btn_ok?.SetActive(!gd.IsEquipEnhanceMaxLevel(equipData));

    /// <summary>Whether the account can pay the next try of <paramref name="eData"/>.</summary>
    public bool IsEnoughEnhanceCost(EquipData? eData)
    {
        if (eData is null || gd.GetNewEquipEnhanceDB_next(eData) is not { } row)
        {
            return false;
        }

        for (int i = 0; i < row.cost_type_list.Length && i < row.cost_list.Length; i++)
        {
            if (row.cost_type_list[i] is { } type && type != GameData.TableNone && !pd.IsEnoughMoney(type, row.cost_list[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The frame, the target and the count, or the maximum's notice.</summary>
    public void RefreshUI()
    {
        if (equipData is not { } item)
        {
            return;
        }

        equipIcon.SetData(item);
        if (gd.IsEquipEnhanceMaxLevel(item))
        {
            obj_info?.SetActive(false);
            obj_btn_ok?.SetActive(false);
            xSpecialPoint?.SetActive(false);
            obj_result?.SetActive(true);
            UIText.SetKey(lb_result, "TXT_MAX_LEVEL");
        }
        else
        {
            obj_info?.SetActive(true);
            obj_btn_ok?.SetActive(true);
            obj_result?.SetActive(false);
            UIText.Set(lb_target_level, "+" + Decimal(nTargetLevel));
            UIText.Set(lb_target_count, "+" + Decimal(nTargetCount));
        }

        if (lb_result is not null)
        {
            lb_result.Transform.LocalPosition = new Vector3(0f, -10f, 0f);
        }
    }

    /// <summary>The preview of level <paramref name="level"/>: button, level, stat, rate, costs, held goods and the fail points.</summary>
    public void RefreshUI_level(int level, bool processing)
    {
        if (equipData is not { } item)
        {
            return;
        }

        var row = gd.GetNewEquipEnhanceDB(level + 1);
        int max = gd.GetEquipEnhanceMaxLevel(item.Grade, item.item_rarity);
        RefreshUI_BtnOk(processing);
        UIText.Set(txt_level, level >= 1 ? _texts.Get(ReplayTexts.Level, level, static l => "+" + Decimal(l)) : string.Empty);
        if (level < max)
        {
            string name = gd.GetUIStatOptionName(item.nMain_option_index);
            UIText.Set(txt_stat_name_now, name);
            UIText.Set(txt_stat_name_next, name);
            UIText.Set(txt_stat_now, _texts.Get(ReplayTexts.Number, gd.GetEnhancedValue(level, item.nInitValue_scaled), Decimal));
            UIText.Set(txt_stat_next, _texts.Get(ReplayTexts.Number, gd.GetEnhancedValue(level + 1, item.nInitValue_scaled), Decimal));
        }

        UIText.Set(txt_rate, row is null ? "0%" : _texts.Get(ReplayTexts.Rate, level + 1, static l => RateText(gd.GetNewEquipEnhanceDB((int)l)!)));
        if (level < max)
        {
            RefreshUI_Cost(row, processing);
        }

        SetUIOwnMoney(row, processing);
        RefreshUI_SpecialPoint(row);
    }

    private void RefreshUI_BtnOk(bool processing)
    {
        if (spr_btn_ok_and_skip is { } face)
        {
            face.GradientTop = processing ? ProcessingTop : IdleTop;
            face.GradientBottom = processing ? ProcessingBottom : IdleBottom;
        }

        if (processing)
        {
            UIText.Set(lb_btn_ok_and_skip, "SKIP");
        }
        else
        {
            UIText.SetKey(lb_btn_ok_and_skip, "TXT_NAME_ENHANCE");
        }
    }

    private void RefreshUI_Cost(NewEquipEnhanceDB? row, bool processing)
    {
        if (trf_cost is null)
        {
            return;
        }

        for (int i = 0; i < trf_cost.ChildCount; i++)
        {
            trf_cost.GetChild(i).SceneObject.SetActive(false);
        }

        for (int i = 0; row is not null && i < row.cost_type_list.Length && i < row.cost_list.Length && i < trf_cost.ChildCount; i++)
        {
            string type = row.cost_type_list[i];
            if (type is null || type == GameData.TableNone)
            {
                continue;
            }

            var cell = trf_cost.GetChild(i);
            gd.SetUISpriteName(cell.Find("spr_icon")?.SceneObject.GetComponent<SpriteWidget>(), type);
            var value = cell.Find("lb_value")?.SceneObject.GetComponent<Label>();
            SetCost(value, type, row.cost_list[i], _texts);
            if (value is not null && (processing || isCheckSkipLevel != 0))
            {
                value.Color = Color.White;
            }

            cell.SceneObject.SetActive(true);
        }

        trf_cost.SceneObject.GetComponent<Grid>()?.Reposition();
    }

    // During a replay the top bar counts down by what each shown try cost; gold alone has a figure
    // there, so other goods count down only in the held amounts.
    private void SetUIOwnMoney(NewEquipEnhanceDB? row, bool processing)
    {
        for (int i = 0; row is not null && i < row.cost_type_list.Length && i < row.cost_list.Length; i++)
        {
            string type = row.cost_type_list[i];
            if (type is null || type == GameData.TableNone)
            {
                continue;
            }

            if (!processing)
            {
                Lobby?.SetTopData();
            }
            else if (dic_cost_base.TryGetValue(type, out long held) && held >= row.cost_list[i])
            {
                dic_cost_base[type] = held - row.cost_list[i];
                if (type == "gold")
                {
                    Lobby?.SetTopFakeData_Gold(held - row.cost_list[i]);
                }
            }
        }
    }

    /// <summary>The fail-point gauge of the try that <paramref name="row"/> describes.</summary>
    public void RefreshUI_SpecialPoint(NewEquipEnhanceDB? row)
    {
        if (row is null)
        {
            xSpecialPoint?.SetActive(false);
            return;
        }

        if (!bInitSpecialPoint || equipData is null)
        {
            return;
        }

        if (row.fail_point_max <= 0)
        {
            if (xSpecialPoint is { ActiveSelf: true })
            {
                xSpecialPoint.SetActive(false);
            }

            return;
        }

        int point = Math.Min(nFailCount * row.fail_point, row.fail_point_max);
        UIText.Set(lb_specialpoint_point, _texts.Get(ReplayTexts.Points, ((long)point << 32) | (uint)row.fail_point_max, static k => string.Format(CultureInfo.InvariantCulture, "{0} / {1}", k >> 32, (uint)k)));
        if (spr_specialpoint_gauge is not null)
        {
            spr_specialpoint_gauge.FillAmount = (float)point / row.fail_point_max;
        }

        int sum = row.success_rate + row.fail_rate;
        float bonus = sum < 1 ? 0f : Math.Min(point, row.fail_rate) * 100f / sum;
        UIText.Set(lb_specialpoint_text, _texts.Get(ReplayTexts.Bonus, BitConverter.SingleToInt32Bits(bonus), static k => string.Format(CultureInfo.InvariantCulture, "+ {0:0.##}%", BitConverter.Int32BitsToSingle((int)k))));
        obj_specialpoint_complete?.SetActive(point == row.fail_point_max);
        xSpecialPoint?.SetActive(true);
    }

    /// <summary>The pointer's angle for a level: one turn over the levels to the maximum.</summary>
    public float GetDegree(int level)
    {
        int max = equipData is { } item ? gd.GetEquipEnhanceMaxLevel(item.Grade, item.item_rarity) : 0;
        return max <= 0 ? 0f : level * 360f / max;
    }

    private void SetUIGauge(int level)
    {
        if (trf_level is not null)
        {
            Tweening.Kill(trf_level);
            _turning = false;
            trf_level.LocalEulerAngles = new Vector3(0f, 0f, GetDegree(level));
        }
    }

    public void OnClickButtonPlus10() => PlusTarget(10);

    public void OnClickButtonPlus100() => PlusTarget(100);

    private void PlusTarget(int by)
    {
        if (Blocked || equipData is not { } item)
        {
            return;
        }

        int target = (nTargetLevel == 0 ? item.Level : nTargetLevel) + by;
        nTargetLevel = Math.Min(target, gd.GetEquipEnhanceMaxLevel(item.Grade, item.item_rarity));
        RefreshUI();
    }

    public void Action_PressPlus(bool press) => Press(press, nameof(OnClickTargetLevel_plus), RepeatSeconds);

    public void Action_PressMinuse(bool press) => Press(press, nameof(OnClickTargetLevel_minus), MinusRepeatSeconds);

    private void Press(bool press, string step, float every)
    {
        if (!press)
        {
            StopInvoke();
            return;
        }

        if (!Blocked)
        {
            InvokeRepeating(step, RepeatSeconds, every);
        }
    }

    public void StopInvoke()
    {
        CancelInvoke(nameof(OnClickTargetLevel_plus));
        CancelInvoke(nameof(OnClickTargetLevel_minus));
        fPressTime = 0f;
    }

    public void OnClickTargetLevel_plus()
    {
        if (Blocked || equipData is not { } item)
        {
            return;
        }

        int old = nTargetLevel;
        if (old == 0)
        {
            nTargetLevel = item.Level + 1;
        }
        else
        {
            nTargetLevel = old + 1;
            fPressTime += PressStep;
            if (fPressTime > 1.0f)
            {
                nTargetLevel = old + (int)(fPressTime * fPressTime) + 1;
            }
        }

        int max = gd.GetEquipEnhanceMaxLevel(item.Grade, item.item_rarity);
        if (Math.Abs(nTargetLevel) > max)
        {
            nTargetLevel = max;
        }

        RefreshUI();
    }

    public void OnClickTargetLevel_minus()
    {
        if (Blocked || equipData is not { } item)
        {
            return;
        }

        nTargetLevel--;
        fPressTime += PressStep;
        if (fPressTime > 1.0f)
        {
            nTargetLevel -= (int)(fPressTime * fPressTime);
        }

        nTargetLevel = Math.Max(nTargetLevel, item.Level + 1);
        RefreshUI();
    }

    public void OnClickTargetCount()
    {
        if (Blocked)
        {
            return;
        }

        int step = gd.GetGlobalInt(TryCountStepRow, 1);
        nTargetCount = nTargetCount == 1 ? step : nTargetCount + step;
        if (nTargetCount > gd.GetGlobalInt(TryCountRow, 1))
        {
            nTargetCount = 1;
        }

        RefreshUI();
    }

    public void OnClickEnhance()
    {
        if (bTargetProcessing)
        {
            OnClick_Skip();
            return;
        }

        if (gd.IsConnecting())
        {
            return;
        }

        if (gd.IsEquipEnhanceMaxLevel(equipData))
        {
            Ticker("TXT_MAX_LEVEL");
        }
        else if (!IsEnoughEnhanceCost(equipData))
        {
            Ticker("TXT_LACK_MONEY");
        }
        else
        {
            cPopEquipEnhnaceWarning?.OpenUI(this);
        }
    }

    /// <summary>Sends one try, or a series towards the target; the tutorial calls it without the question.</summary>
    public void EnhanceUserItem()
    {
        if (equipData is not { } item)
        {
            return;
        }

        nTryCount = 0;
        previous_level = item.Level;
        if (nTargetLevel != 0 && item.Level >= nTargetLevel)
        {
            return;
        }

        bTargetProcessing = true;
        if (nTargetLevel < 1)
        {
            BHRecvManager.Instance.callback_item_enhacne_user_item = CallbackEnhanceUserItem;
            ZIRizoVozoror.Instance.BHItemEnhanceUserItem(item.equip_uid, 1);
        }
        else
        {
            BHRecvManager.Instance.callback_item_enhacne_user_item_level = CallbackEnhanceUserItemLevel;
            ZIRizoVozoror.Instance.BHItemEnhanceUserItemLevel(item.equip_uid, nTargetLevel, nTargetCount);
        }
    }

    /// <summary>The request ended without its reply: the screen and the hub are free again.</summary>
    public void ResetTargetProcessing() => bTargetProcessing = false;

    private void OnRequestFailed(RequestFailure failure)
    {
        if (bTargetProcessing && failure.Url.Contains("BHItem/EnhanceUserItem", StringComparison.Ordinal))
        {
            ResetTargetProcessing();
            RefreshUI_level(equipData?.Level ?? 0, false);
            RefreshUI();
        }
    }

    public void CallbackEnhanceUserItem(T_WEB_ITEM_ENHANCE_USER_ITEM reply) =>
        ApplyReply(reply.goods_data, reply.tbl_user_item_list, [reply.result ?? string.Empty]);

    public void CallbackEnhanceUserItemLevel(T_WEB_ITEM_ENHANCE_USER_ITEM_LEVEL reply)
    {
        nFailCount = equipData?.enhance_fail_count ?? 0;
        ApplyReply(reply.goods_data, reply.tbl_user_item_list, reply.result ?? []);
    }

    private void ApplyReply(T_WEB_GOODS_DATA? goods, T_WEB_USER_ITEM[]? items, IReadOnlyList<string> words)
    {
        dic_cost_base.Clear();
        dic_total_minus_goods.Clear();
        foreach (string? entry in goods?.client_goods_data?.minus_goods ?? [])
        {
            string type = pd.GetGoodsType(entry);
            if (!dic_cost_base.ContainsKey(type))
            {
                dic_cost_base[type] = pd.GetOwnMoney(type);
            }

            long.TryParse(pd.GetGoodsValue(entry), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value);
            dic_total_minus_goods[type] = dic_total_minus_goods.GetValueOrDefault(type) + value;
        }

        list_success_index.Clear();
        for (int i = 0; i < words.Count; i++)
        {
            if (words[i] == "SUCCESS")
            {
                list_success_index.Add(i);
            }
        }

        pd.SetUserItemListToEquipData(items);
        pd.SetUserGoodsData(goods);
        cParent?.CalcStatOption();
        if (equipData is { } item && nTargetLevel == item.Level)
        {
            nTargetLevel = 0;
        }

        cParent?.cPopEquipInfo?.RefreshUI();
        cParent?.RefreshUI_equipped_slot();
        cParent?.Make();
        StartUIGauge_animation(words);
    }

    private void StartUIGauge_animation(IReadOnlyList<string> words)
    {
        listResult.Clear();
        listResult.AddRange(words);
        index_listResult = 0;
        obj_result?.SetActive(true);
        if (listResult.Count == 0)
        {
            EndReplay(runHook: true);
            return;
        }

        ProcessUIResult_animation();
    }

    private void ProcessUIResult_animation()
    {
        string word = listResult[index_listResult];
        switch (word)
        {
            case "SUCCESS":
                nFailCount = 0;
                previous_level++;
                PlayLevelUp();
                break;
            case "FAIL":
                nFailCount++;
                break;
            case "DOWN":
                previous_level--;
                break;
        }

        SetUIResult_message(word, previous_level);
        RefreshUI_level(previous_level, listResult.Count > 1);
        index_listResult++;
        nTryCount++;
        TurnGauge(previous_level, skipping: false);
    }

    private void Callback_gauge_animation()
    {
        if (isCheckSkipLevel != 0)
        {
            index_listResult--;
            Callback_SkipAnimation();
        }
        else if (index_listResult < listResult.Count)
        {
            ProcessUIResult_animation();
        }
        else
        {
            EndReplay(runHook: true);
        }
    }

    private void Callback_SkipAnimation()
    {
        int next = list_success_index.FindIndex(p => p > index_listResult);
        if (next < 0 || isCheckSkipLevel == 2)
        {
            isCheckSkipLevel = 0;
            nFailCount = equipData?.enhance_fail_count ?? 0;
            nTryCount = listResult.Count;
            EndReplay(runHook: false);
            return;
        }

        SkipAnimation(list_success_index[next]);
    }

    private void SkipAnimation(int position)
    {
        index_listResult = position;
        nFailCount = 0;
        previous_level++;
        PlayLevelUp();
        SetUIResult_message("SUCCESS", previous_level);
        RefreshUI_level(previous_level, true);
        Lobby?.SetTopData();
        nTryCount = index_listResult + 1;
        TurnGauge(previous_level, skipping: true);
    }

    private void EndReplay(bool runHook)
    {
        bTargetProcessing = false;
        RefreshUI_level(equipData?.Level ?? 0, false);
        Lobby?.SetTopData();
        RefreshUI();
        var summary = list_success_index.Count > 0 ? cPopEnhanceSkipResult_Success : cPopEnhanceSkipResult_Failed;
        summary?.OpenUI(nTryCount, list_success_index.Count, dic_total_minus_goods);
        if (runHook && onCompleteGaugeAnimation is { } hook)
        {
            onCompleteGaugeAnimation = null;
            hook();
        }
    }

    /// <summary>The enhance button while a series replays: the first press jumps between successes, the second to the end.</summary>
    public void OnClick_Skip()
    {
        if (!bTargetProcessing || listResult.Count == 1)
        {
            return;
        }

        if (isCheckSkipLevel == 0)
        {
            isCheckSkipLevel = 1;
        }
        else if (isCheckSkipLevel == 1)
        {
            isCheckSkipLevel = 2;
            obj_btn_ok?.SetActive(false);
        }
    }

    private void SetUIResult_message(string word, int level)
    {
        switch (word)
        {
            case "SUCCESS":
                UIText.Set(lb_result, _texts.Get(ReplayTexts.Success, level, static l => string.Format(CultureInfo.InvariantCulture, "[30FF65FF]+{0}[-]", l) + UIText.Get("#ui_equip_056")));
                pd.PlaySound(aclip_success);
                break;
            case "FAIL":
                UIText.Set(lb_result, _texts.Get(ReplayTexts.Fail, 0, static _ => "[F94646FF]" + UIText.Get("#ui_equip_055") + "[-]"));
                pd.PlaySound(aclip_fail);
                break;
            default:
                UIText.Set(lb_result, string.Empty);
                pd.PlaySound(word switch { "DOWN" => aclip_down, "DESTROY" => aclip_destroy, "REPAIR" => aclip_repair, _ => null });
                break;
        }

        RiseResult();
    }

    private void PlayLevelUp()
    {
        foreach (var p in particle_levelup)
        {
            p.Play();
        }
    }

    public void OnClickClose()
    {
        if (Blocked)
        {
            return;
        }

        closeCallBack = null;
        cParent?.obj_hide_when_trans?.SetActive(true);
        Close();
    }

    /// <summary>A short price's red, light enough to read on the growth popups' dark windows.</summary>
    public static readonly Color Short = GameData.ToColor(0xFF6B6BFF);

    /// <summary>The price, in <see cref="Short"/> when the account holds less.</summary>
    internal static void SetCost(Label? label, string type, long cost, ReplayTexts? texts = null)
    {
        if (texts is not null && label is not null)
        {
            // The replay shows each row's costs again and again: their texts are kept.
            label.Text = texts.Get(ReplayTexts.Cost, cost, static c => c.ToString("n0", CultureInfo.InvariantCulture));
            label.Color = pd.GetOwnMoney(type) < cost ? Short : Color.White;
            return;
        }

        GameData.SetUICost_color(label, type, cost);
        if (label is not null && label.Color == Color.Red)
        {
            label.Color = Short;
        }
    }

    private static string RateText(NewEquipEnhanceDB row) =>
        string.Format(CultureInfo.InvariantCulture, "{0:f2}%", row.success_rate * 100f / (row.success_rate + row.fail_rate));

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Ticker(string key) => gd.GetLineMsg()?.SetMsg(UIText.Get(key), 1f, 0f);
}

/// <summary>The question every enhance press passes through: yes sends.</summary>
public sealed partial class PopEquipEnhanceWarning : PopSubBase
{
    public PopEnhance? cPopEnhance;
    public Label? lb_title, lb_desc, lb_yes, lb_no;

    protected override void OnEnable()
    {
        UIText.SetKey(lb_title, "#ui_equip_043");
        UIText.SetKey(lb_desc, "#ui_equip_044");
        UIText.SetKey(lb_yes, "#ui_common_001");
        UIText.SetKey(lb_no, "#ui_common_002");
        base.OnEnable();
    }

    public void OpenUI(PopEnhance parent)
    {
        cPopEnhance = parent;
        SceneObject.SetActive(true);
    }

    public void SetData(PopEnhance parent) => cPopEnhance = parent;

    public void OnClickOk()
    {
        Close();
        cPopEnhance?.EnhanceUserItem();
    }

    public void OnClickClose() => Close();
}

/// <summary>A description panel shown on a tap that hides itself after <see cref="time"/> seconds.</summary>
public sealed class MaxLevelDesc : Component
{
    public SceneObject? desc, descLevel, descMaxLevel;
    public float time = 2f;
    public float elapsedTime;
    public bool isVisible;

    protected override void OnEnable()
    {
        descLevel?.SetActive(false);
        descMaxLevel?.SetActive(false);
    }

    public void OnClickShow()
    {
        if (isVisible || desc is null)
        {
            return;
        }

        elapsedTime = 0f;
        isVisible = true;
        desc.SetActive(true);
    }

    protected override void Update()
    {
        if (!isVisible)
        {
            return;
        }

        elapsedTime += Time.UnscaledDeltaTime;
        if (elapsedTime >= time)
        {
            elapsedTime = 0f;
            Disappear();
        }
    }

    public void Disappear()
    {
        desc?.SetActive(false);
        isVisible = false;
    }
}
