using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Equipment;

// What the popup shows: the piece's level, its gauge, the price and the special points.
public sealed partial class PopEnhance
{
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
            // No target means a single try, which aims one level up.
            UIText.Set(lb_target_level, "+" + Decimal(nTargetLevel == 0 ? item.Level + 1 : nTargetLevel));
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
            // The second row is the same stat after the try: it says at which level, so the two rows
            // do not read as two stats of one name.
            string name = gd.GetUIStatOptionName(item.nMain_option_index);
            UIText.Set(txt_stat_name_now, name);
            UIText.Set(txt_stat_name_next, string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_NAME_ENHANCE_STAT_AT"), name, Decimal(level + 1)));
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
        // No points yet add nothing: a bare "+ 0%" would only puzzle.
        UIText.Set(lb_specialpoint_text, bonus <= 0f ? string.Empty : _texts.Get(ReplayTexts.Bonus, BitConverter.SingleToInt32Bits(bonus), static k => string.Format(CultureInfo.InvariantCulture, "+ {0:0.##}%", BitConverter.Int32BitsToSingle((int)k))));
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
}
