using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Equipment;

// The eleven equipped positions, their unlock levels, wearing and taking off; the set marks and
// the hero stat panel.
public sealed partial class PopEquip
{
    /// <summary>The wire page of the PVP set.</summary>
    public const int PvpPage = 99;

    /// <summary>The position that takes a piece off.</summary>
    public const int TakeOffPosition = -1;

    /// <summary>Set-plus stat codes that lift a set's active count.</summary>
    public const int SetPlusDivine = 1003, SetPlusHell = 1004, SetPlusLegend = 1012;

    /// <summary>Stat panel background heights and tween time.</summary>
    public const float StatClosedHeight = 180f, StatOpenHeight = 520f, StatTweenSeconds = 0.25f, StatWidth = 620f;

    /// <summary>The four looks of the set marks: base (grades 1 and 2), divine, hell, immortal (5 and above).</summary>
    public readonly SceneObject?[][] obj_equipSlotSetEffLooks = [new SceneObject?[PersistData.EquipSlots], new SceneObject?[PersistData.EquipSlots], new SceneObject?[PersistData.EquipSlots], new SceneObject?[PersistData.EquipSlots]];
    public readonly SceneObject?[] obj_equipSlotSetPaticle = new SceneObject?[PersistData.EquipSlots];

    /// <summary>The colour over lifetime each look gives the bursts, base to immortal.</summary>
    public readonly (Color Start, Color End)[] gradient_setEffLooks = new (Color, Color)[4];

    /// <summary>The sets that burst at the last preview, with the look of the new piece; for the screen checks and tests.</summary>
    public readonly List<(string Set, int Look)> lastBursts = new();

    public SceneObject? obj_hero_stat;
    public SpriteWidget? spr_status_bg;
    public Widget? widget_status_label;
    /// <summary>The five stat groups the shared stat filler fills: attack, health, defence, debuffs, the rest.</summary>
    public Transform? attr, hp, Def, Immune, Etc;

    public int GetHeroLevelToUnlock(int position) => AutoEquipPicker.UnlockLevel(gd, position);

    public bool IsSlotOpened_EquippedPosition(int position) => AutoEquipPicker.IsOpen(gd, pd, position);

    /// <summary>The ticker naming a position's type and the level that opens it (the second ring reads the first's).</summary>
    private void TickerLocked(int position)
    {
        int p = position == 9 ? 8 : position;
        Ticker(gd.GetUI_PositionLockedText(p, GetHeroLevelToUnlock(p)));
    }

    public void OnClickSlot_EquippedEquipItem(EquipData? item, int position)
    {
        if (!IsSlotOpened_EquippedPosition(position))
        {
            TickerLocked(position);
            return;
        }

        OnClickSlot_EquipItem(item);
    }

    public void RefreshUI_EquippedSlot_Equip()
    {
        for (int p = 0; p < cEquippedSlot_equip.Length; p++)
        {
            cEquippedSlot_equip[p]?.SetData(p, isTypePvp);
        }
    }

    public bool IsPossibleEquip_Equip(EquipData? item)
    {
        if (item is null)
        {
            return false;
        }

        if (!IsSlotOpened_EquippedPosition((int)item.Type))
        {
            TickerLocked((int)item.Type);
            return false;
        }

        if (gd.IsConnecting())
        {
            return false;
        }

        // The socket view holds the piece; wearing it from there would leave both popups out of step.
        if (cJewelInfo is { SceneObject.ActiveSelf: true })
        {
            Ticker(gd.GetTxt("TXT_DONT_USE_ON_JEWEL"));
            return false;
        }

        return true;
    }

    /// <summary>The position a piece goes to: its type, a ring to the second ring position while the first is taken.</summary>
    public int EquipPositionOf(EquipDB row) =>
        row.item_type == (int)E_EquipType.RING && pd.GetEquippedEquip_current_type_page((int)E_EquipType.RING, isTypePvp) is not null ? 9 : row.item_type;

    private int WirePage => isTypePvp ? PvpPage : pd.current_ui_slot_page_equip + 1;

    /// <summary>Wears a piece in the set shown: a preview of the marks, then the request.</summary>
    public void SetEquip(EquipData item, EquipDB row)
    {
        equiplist.Clear();
        equipPos.Clear();
        equiplist.Add(item.equip_uid);
        equipPos.Add(EquipPositionOf(row));

        // The preview borrows the current preset page's cell, even in PVP mode, and gives it back.
        int page = pd.current_ui_slot_page_equip;
        int cell = item.Type == E_EquipType.RING && pd.equipped_slot_equip[page, 8] is not null ? 9 : (int)item.Type;
        var before = pd.equipped_slot_equip[page, cell];
        pd.equipped_slot_equip[page, cell] = item;
        SetUIEquipSlotpaticleEffect(item);
        RefreshUI_equipped_slot();
        pd.equipped_slot_equip[page, cell] = before;

        BHRecvManager.Instance.callback_item_equip_user_item = CallbackItemEquipUserItem;
        ZIRizoVozoror.Instance.BHItemEquipUserItem([.. equiplist], WirePage, [.. equipPos]);
    }

    public void SetUnEquip(EquipData item)
    {
        equiplist.Clear();
        equipPos.Clear();
        equiplist.Add(item.equip_uid);
        equipPos.Add(TakeOffPosition);
        BHRecvManager.Instance.callback_item_equip_user_item = CallbackItemUnEquipUserItem;
        ZIRizoVozoror.Instance.BHItemEquipUserItem([.. equiplist], WirePage, [.. equipPos]);
    }

    public void CallbackItemEquipUserItem(T_WEB_ITEM_EQUIP_USER_ITEM reply)
    {
        pd.SetUserOption(reply.tbl_user_option);
        CalcStatOption();
        RefreshUI_equipped_slot();
    }

    public void CallbackItemUnEquipUserItem(T_WEB_ITEM_EQUIP_USER_ITEM reply) => CallbackItemEquipUserItem(reply);

    private static int LookOf(int commonGrade) => commonGrade switch
    {
        <= 2 => 0,
        3 => 1,
        4 => 2,
        _ => 3,
    };

    /// <summary>The steady marks of the sets worn: two pieces, or one lifted to two by set-plus options.</summary>
    public void RefreshUI_SetEffect()
    {
        foreach (var look in obj_equipSlotSetEffLooks)
        {
            foreach (var o in look)
            {
                o?.SetActive(false);
            }
        }

        foreach (var (set, count) in gd.GetDicSetID(isTypePvp))
        {
            if (count > 1 || (count == 1 && gd.GetActivatingEquipSetCount(set, isTypePvp) > 1))
            {
                SetUIEquipSlotEffectForSet(set);
            }
        }
    }

    public void SetUIEquipSlotEffectForSet(string setId)
    {
        for (int p = 0; p < PersistData.EquipSlots; p++)
        {
            if (pd.GetEquippedEquip_current_type_page(p, isTypePvp) is { } e && e.EquipSetId is { } s && s != GameData.TableNone && s == setId && gd.GetEquipDB(e.EquipId) is { } row)
            {
                obj_equipSlotSetEffLooks[LookOf(row.common_grade)][p]?.SetActive(true);
            }
        }
    }

    /// <summary>The burst for a piece about to be worn (already in the previewed set).</summary>
    public void SetUIEquipSlotpaticleEffect(EquipData item)
    {
        lastBursts.Clear();
        foreach (var holder in obj_equipSlotSetPaticle)
        {
            holder?.SetActive(true);
        }

        if (gd.GetEquipDB(item.EquipId) is not { } row)
        {
            return;
        }

        int g = row.common_grade;
        bool setPlus = item.OptionIdx[0] is SetPlusHell or SetPlusLegend or SetPlusDivine;
        foreach (var (set, n) in gd.GetDicSetID(isTypePvp))
        {
            if (setPlus || item.EquipSetId == "AC_8_0")
            {
                if (setPlus ? item.Grade < IsLowGradeEquipCheck(set, isTypePvp) : gd.GetActivatingEquipSetCount("AC_8_0", isTypePvp) < 2)
                {
                    continue;
                }

                int a = gd.GetActivatingEquipSetCount(set, isTypePvp);
                if ((a >= 1 && n == 1) || n >= 2)
                {
                    SetUIEquipSlotEffectForSetPaticle(set, g);
                }
            }
            else if (set == item.EquipSetId && gd.GetActivatingEquipSetCount(set, isTypePvp) >= 2)
            {
                SetUIEquipSlotEffectForSetPaticle(set, g);
            }
        }
    }

    public void SetUIEquipSlotEffectForSetPaticle(string setId, int grade)
    {
        lastBursts.Add((setId, LookOf(grade)));
        for (int p = 0; p < PersistData.EquipSlots; p++)
        {
            if (pd.GetEquippedEquip_current_type_page(p, isTypePvp) is { EquipSetId: { } s } && s != GameData.TableNone && s == setId && obj_equipSlotSetPaticle[p] is { } holder)
            {
                var (start, end) = gradient_setEffLooks[LookOf(grade)];
                foreach (var emitter in holder.GetComponentsInChildren<Engine.Animation.ParticleEmitter>(includeInactive: true))
                {
                    (emitter.StartColor, emitter.EndColor) = (start, end);
                }

                holder.GetComponent<Engine.Animation.ParticleEmitter>()?.Play();
            }
        }
    }

    /// <summary>The grade of the first worn piece of a set, in position order; -1 for none.</summary>
    public static int IsLowGradeEquipCheck(string setId, bool isPvp)
    {
        for (int p = 0; p < PersistData.EquipSlots; p++)
        {
            if (pd.GetEquippedEquip_current_type_page(p, isPvp) is { } e && e.EquipSetId == setId)
            {
                return e.Grade;
            }
        }

        return -1;
    }

    private void InitStatPanel()
    {
        if (spr_status_bg is not null)
        {
            spr_status_bg.Height = StatClosedHeight;
        }

        if (widget_status_label is not null)
        {
            widget_status_label.Alpha = 0f;
        }
    }

    /// <summary>The stat button: opens the panel with fresh totals, or closes it.</summary>
    public void OnClick_Stat()
    {
        if (IsEnhanceProcessing)
        {
            return;
        }

        isViewStat = !isViewStat;
        if (isViewStat)
        {
            CalcStatAndRefreshStat();
        }

        UIStatAnimation();
        RefreshUI();
    }

    public void CalcStatAndRefreshStat()
    {
        CalcStatOption();
        gd.SetUITotalStat(attr, hp, Def, Immune, Etc);
    }

    /// <summary>Unfolds or folds the stat panel; each completion checks the panel is still meant that way.</summary>
    public void UIStatAnimation()
    {
        if (spr_status_bg is not { } bg || widget_status_label is not { } labels)
        {
            obj_hero_stat?.SetActive(isViewStat);
            return;
        }

        if (isViewStat)
        {
            obj_hero_stat?.SetActive(true);
            Tweening.To(() => bg.Height, h => bg.Height = h, StatOpenHeight, StatTweenSeconds, this).OnComplete(() =>
            {
                if (isViewStat)
                {
                    Tweening.To(() => labels.Alpha, a => labels.Alpha = a, 1f, StatTweenSeconds, this);
                }
            });
            return;
        }

        Tweening.To(() => labels.Alpha, a => labels.Alpha = a, 0f, StatTweenSeconds, this);
        Tweening.To(() => bg.Height, h => bg.Height = h, StatClosedHeight, StatTweenSeconds, this).OnComplete(() =>
        {
            if (!isViewStat)
            {
                obj_hero_stat?.SetActive(false);
            }
        });
    }
}
