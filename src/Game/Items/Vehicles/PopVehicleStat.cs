/*
 * Fills the total-stats popup from the account and the tables. OpenUI runs Init once, then
 * recomputes every section, so each opening shows the present state. The passive and relic
 * sections work alike: entries are added by option code into a fresh dictionary, DivideSpeedStat
 * scales the speed codes, and Lines turns the result into text. The helpers are static and change
 * the dictionary they are given, so their order matters: add everything, divide once, then print.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Data.Tables;
using Game.UI;

namespace Game.Items.Vehicles;

/// <summary>
/// What the vehicles give together: every owned vehicle's passive and their summed stats, the two
/// vehicle relics' stats at their levels, and the ridden vehicle's active skill. Display only: the
/// hero's stats are summed by the stat model from the same rows.
/// </summary>
public sealed partial class PopVehicleStat : PopSubBase
{
    /// <summary>The relic types summed: normal, then special.</summary>
    public const int NormalType = 0, SpecialType = 1;

    public PopAnimCtrl? anim;
    public Transform? grid_contents;
    /// <summary>
    /// Filled once by Init in child order; its length limits how many vehicles get a cell.
    /// </summary>
    public readonly List<VehicleSkillSlot> listPassiveSkillSlots = new();
    public Label? lb_passiveStat, lb_relicStat, lb_relicNormalLvl, lb_relicSpecialLvl;
    public SpriteWidget? spr_relicNormal, spr_relicSpecial;
    public VehicleSkillSlot? slotActive;
    public SceneObject? obj_noActive;
    public Label? lb_language_title, lb_language_passive, lb_language_relic, lb_language_active, lb_language_empty;
    /// <summary>
    /// Looked up once by Init; null when the table has no such relic, which then counts as level 0.
    /// </summary>
    public RelicDB? cRelicDB_Nomal, cRelicDB_Special;
    public bool isInit;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    /// <summary>
    /// Runs on the first opening only, because the cells and relic rows do not depend on the
    /// account. Each child is hidden here, also one without a slot component.
    /// </summary>
    private void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        listPassiveSkillSlots.Clear();
        if (grid_contents is not null)
        {
            for (int i = 0; i < grid_contents.ChildCount; i++)
            {
                var child = grid_contents.GetChild(i).SceneObject;
                if (child.GetComponent<VehicleSkillSlot>() is { } slot)
                {
                    listPassiveSkillSlots.Add(slot);
                }

                child.SetActive(false);
            }
        }

        cRelicDB_Nomal = gd.GetRelicDB_VehicleCollection(NormalType);
        cRelicDB_Special = gd.GetRelicDB_VehicleCollection(SpecialType);
    }

    /// <summary>
    /// Init must come first, as the sections below read the cells and relic rows it collects.
    /// </summary>
    public void OpenUI()
    {
        Init();
        SceneObject.SetActive(true);
        anim?.Open();
        // Set at each opening because CloseCallback clears it.
        closeCallBack = CloseCallback;
        SetPassiveSkillSlots();
        SetPassiveStats();
        SetRelicStats();
        SetActiveSkillSlot();
        UIText.SetKey(lb_language_title, "#ui_vehicle_006");
        UIText.SetKey(lb_language_passive, "#ui_vehicle_007");
        UIText.SetKey(lb_language_relic, "#ui_vehicle_008");
        UIText.SetKey(lb_language_active, "#ui_vehicle_009");
        UIText.SetKey(lb_language_empty, "#ui_vehicle_012");
    }

    public void CloseCallback()
    {
        // Cleared before the closing animation starts, so this opening's callback is spent once it
        // has run.
        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
    }

    public void OnClickClose() => Close();

    // The owned vehicles with a row, in the account's order.
    private static IEnumerable<VehicleDB> Owned()
    {
        foreach (var vehicle in pd.vehicleInvenData.Values)
        {
            // Vehicles the table does not know are passed over, so callers never meet a null row.
            if (gd.GetVehicleDB(vehicle.vehicle_id) is { } row)
            {
                yield return row;
            }
        }
    }

    /// <summary>
    /// Hides all cells, then shows one per owned vehicle until the cells run out. With five cells
    /// and seven vehicles, the last two get no line here, yet SetPassiveStats still counts them.
    /// </summary>
    public void SetPassiveSkillSlots()
    {
        foreach (var slot in listPassiveSkillSlots)
        {
            slot.SceneObject.SetActive(false);
        }

        int next = 0;
        foreach (var row in Owned())
        {
            if (next >= listPassiveSkillSlots.Count)
            {
                break;
            }

            var slot = listPassiveSkillSlots[next++];
            slot.SceneObject.SetActive(true);
            slot.SetData(gd.GetSkillEffectDB(row.passive_skill_id));
        }
    }

    /// <summary>
    /// Sums the passives of every owned vehicle, with or without a cell.
    /// </summary>
    public void SetPassiveStats()
    {
        var sum = new Dictionary<int, float>();
        foreach (var row in Owned())
        {
            // Only passives applied as stat options can be summed; a missing skill fails the
            // pattern too and is skipped.
            if (gd.GetSkillEffectDB(row.passive_skill_id) is not { apply_type: "stat_option" } skill)
            {
                continue;
            }

            // The option codes are text in this table. One that is empty or not a whole number
            // adds nothing, and the second entry is tried regardless of the first.
            if (int.TryParse(skill.option_type_1, NumberStyles.Integer, CultureInfo.InvariantCulture, out int first))
            {
                AddVehicleStatOption(sum, first, skill.option_value_1);
            }

            if (int.TryParse(skill.option_type_2, NumberStyles.Integer, CultureInfo.InvariantCulture, out int second))
            {
                AddVehicleStatOption(sum, second, skill.option_value_2);
            }
        }

        // Divided after the whole sum is made; doing it inside the loop would divide the earlier
        // vehicles' share again.
        DivideSpeedStat(sum);
        UIText.Set(lb_passiveStat, Lines(sum));
    }

    public void SetRelicStats()
    {
        var sum = new Dictionary<int, float>();
        // Both relics add into the same dictionary, so a stat they share becomes one line, while
        // each level is kept for its own label.
        long normal = SetRelicOptionDictionary(sum, cRelicDB_Nomal);
        long special = SetRelicOptionDictionary(sum, cRelicDB_Special);
        DivideSpeedStat(sum);
        UIText.Set(lb_relicStat, Lines(sum));
        // A relic at level 0 still shows its icon, asked for as level 1; its level label stays
        // empty.
        UiKit.SetSprite(spr_relicNormal, gd.GetRelicIconID(cRelicDB_Nomal?.relic_id, (int)Math.Max(1, normal)));
        UiKit.SetSprite(spr_relicSpecial, gd.GetRelicIconID(cRelicDB_Special?.relic_id, (int)Math.Max(1, special)));
        UIText.Set(lb_relicNormalLvl, RelicLevel(normal));
        UIText.Set(lb_relicSpecialLvl, RelicLevel(special));
    }

    /// <summary>The level a collection relic adds; none is not written, as "+LV0" adds nothing to read.</summary>
    public static string RelicLevel(long level) =>
        level < 1 ? string.Empty : string.Format(CultureInfo.InvariantCulture, "+LV{0}", level);

    public void SetActiveSkillSlot()
    {
        var row = pd.IsEquipedVehicle() ? gd.GetVehicleDB(pd.VehicleEquipSlot) : null;
        // False when nothing is ridden, when the ridden vehicle has no table row, or when it has
        // no active skill; the empty notice then takes the slot's place.
        bool shown = row is not null && row.active_skill_id != GameData.TableNone;
        slotActive?.SceneObject.SetActive(shown);
        obj_noActive?.SetActive(!shown);
        if (shown)
        {
            slotActive?.SetData(gd.GetSkillEffectDB(row!.active_skill_id));
        }
    }

    /// <summary>Adds to a sum; the empty code and the special-skill code are not stats.</summary>
    public static void AddVehicleStatOption(Dictionary<int, float> dicStatOption, int option_type, float option_value)
    {
        if (option_type == -1 || option_type == (int)E_StatOption.SKILL_EFFECT_DB)
        {
            return;
        }

        // A code not seen before starts from 0: adding 5 and then 2.5 under one code leaves 7.5.
        dicStatOption[option_type] = dicStatOption.GetValueOrDefault(option_type) + option_value;
    }

    /// <summary>Adds the relic's three entries times its apply level; answers that level (0 without the relic).</summary>
    public static long SetRelicOptionDictionary(Dictionary<int, float> dic, RelicDB? relicDB)
    {
        if (relicDB is null)
        {
            return 0;
        }

        long level = pd.GetRelic_OptionApplyLevel(relicDB.relic_id);
        if (level < 1)
        {
            // Below level 1 the relic gives nothing, so no zero entries are added that Lines would
            // print.
            return level;
        }

        // Bounded by the shorter of the two arrays, so a value or type without its partner is
        // ignored.
        for (int i = 0; i < relicDB.option_type.Length && i < relicDB.option_value.Length; i++)
        {
            if (relicDB.option_type[i] != -1)
            {
                // The value grows in proportion to the level: 1.5 at level 4 adds 6.
                AddVehicleStatOption(dic, relicDB.option_type[i], level * relicDB.option_value[i]);
            }
        }

        return level;
    }

    /// <summary>The two speed codes are kept in hundredths.</summary>
    public static void DivideSpeedStat(Dictionary<int, float> dic)
    {
        // Changes the sums in place, so it may run only once per dictionary: 250 becomes 2.5, and
        // a second run would make it 0.025. Codes that are absent are not created.
        foreach (int code in (ReadOnlySpan<int>)[(int)E_StatOption.MOVE_SPEED_UP, (int)E_StatOption.ALL_MOVE_SPEED_UP])
        {
            if (dic.TryGetValue(code, out float value))
            {
                dic[code] = value / 100f;
            }
        }
    }

    /// <summary>One line per code in the order first added: its format (which names the stat) with the sum to one decimal.</summary>
    public static string Lines(Dictionary<int, float> dic)
    {
        var lines = new List<string>(dic.Count);
        foreach (var (code, value) in dic)
        {
            // A code without a description row has no format to print with, so its sum is left out
            // of the text.
            if (gd.GetOptionDescDB(code) is not { } desc)
            {
                continue;
            }

            // The number is turned into text before it enters the format, so 12.34 is inserted as
            // "12.3" and a numeric format inside ui_format would have no effect.
            lines.Add(string.Format(CultureInfo.InvariantCulture, UIText.Get(desc.ui_format), value.ToString("F1", CultureInfo.InvariantCulture)));
        }

        return string.Join("\n", lines);
    }
}
