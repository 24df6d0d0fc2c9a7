/*
 * Carries an enhance order from the button to its summary. OnClickEnhance checks the state and
 * opens the warning; EnhanceUserItem sends one try or a series, and ApplyReply stores the server's
 * final data at once. The result words are then replayed: ProcessUIResult_animation shows one,
 * TurnGauge turns the pointer, and Callback_gauge_animation goes on to the next until EndReplay.
 * bTargetProcessing is on from the request to the end of the replay, while previous_level and
 * nFailCount hold the shown values, which trail the stored item.
 */
using System.Globalization;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Equipment;

// A press, its request, and the replay of the server's results one gauge step at a time.
public sealed partial class PopEnhance
{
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
        // A target of 0 means a single try. A target already reached sends nothing, and leaving
        // before the flag is set keeps the button usable.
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

    /// <summary>
    /// A null result becomes an empty word, so the replay still has one step: no text, no change of
    /// level, then the end.
    /// </summary>
    public void CallbackEnhanceUserItem(T_WEB_ITEM_ENHANCE_USER_ITEM reply) =>
        ApplyReply(reply.goods_data, reply.tbl_user_item_list, [reply.result ?? string.Empty]);

    public void CallbackEnhanceUserItemLevel(T_WEB_ITEM_ENHANCE_USER_ITEM_LEVEL reply)
    {
        // Read before ApplyReply hands the new item data to pd, so the replay counts on from the
        // fails before this series.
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
            // The balance is noted once for each goods type, before SetUserGoodsData takes the new
            // one. Two entries of one type, 100 and 250, give one base and a total of 350; an
            // amount that cannot be parsed adds 0.
            if (!dic_cost_base.ContainsKey(type))
            {
                dic_cost_base[type] = pd.GetOwnMoney(type);
            }

            long.TryParse(pd.GetGoodsValue(entry), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value);
            dic_total_minus_goods[type] = dic_total_minus_goods.GetValueOrDefault(type) + value;
        }

        // Positions in ascending order: FAIL, SUCCESS, FAIL, SUCCESS gives 1 and 3. The skip
        // search and the summary's success count both read this list.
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
        // A reached target is cleared, so the next order is a single try; a series that fell short
        // keeps it.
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

    /// <summary>
    /// previous_level starts at the level before the request. From 10, the words SUCCESS, FAIL,
    /// DOWN show 11, 11 and 10, with fail counts 0, 1 and 1. The index moves on before the turn
    /// begins, so when the turn ends it points at the next word.
    /// </summary>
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
            // Steps back to the word just shown, since the skip search wants successes strictly
            // after the index. With word 0 just shown and a success at 1, the index goes from 1 to
            // 0 and that success is found.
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
        // The replay ends when no success is left or after a second press. All words then count as
        // tries, and the fail count comes from the stored item.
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
        // Set to the success itself, not past it, so the next search starts right after it. The
        // try number is one more than the position: a success at index 6 is try 7.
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
            // Cleared before the call, so the hook runs once and may set a new one for a later
            // replay.
            onCompleteGaugeAnimation = null;
            hook();
        }
    }

    /// <summary>The enhance button while a series replays: the first press jumps between successes, the second to the end.</summary>
    public void OnClick_Skip()
    {
        // A single result has nothing to skip to. Otherwise a press only raises isCheckSkipLevel,
        // which is looked at when the running turn ends, so the jump comes then.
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
                // Words other than SUCCESS and FAIL show no text and differ only by sound; one not
                // listed here passes null.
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
}
