/*
 * Checks the stat window reached from the vehicle screen: the summed passives, the relic bonus and
 * the ridden vehicle's active skill. Rig writes the account's vehicles and relic, along with
 * made-up table rows for the passives, and Open clicks through the lobby and the vehicle screen to
 * the window. The data has to be in place before Open, because the tests read the labels as they
 * stand after opening.
 */
using System.Globalization;
using Game.Data.Tables;
using Game.Items.Vehicles;
using Game.UI;

namespace Game.Tests.Items;

/// <summary>The vehicles' total stats over the vehicle screen: passive sums, relic sums by level, the ridden vehicle's active skill.</summary>
public sealed class VehicleStatTests
{
    // Owned vehicles whose passives are "code:value" (a skill of another kind for "skill:code:value",
    // no passive for "~"), on this world's own copies of the vehicle and skill tables.
    private static MaterialRig Rig(string[] passives, string? ridden = null, int relicLevel = 0)
    {
        var rig = new MaterialRig();
        var gd = rig.Stage.gd;
        // The dictionaries are replaced by copies before anything is added, so the made-up rows do
        // not end up in the ones the rig came with.
        gd.vehicleDBDic = new OrderedDictionary<string, VehicleDB>(gd.vehicleDBDic);
        gd.skillEffectDBDic = new OrderedDictionary<string, SkillEffectDB>(gd.skillEffectDBDic);
        for (int i = 0; i < passives.Length; i++)
        {
            string id = "VT_" + i.ToString(CultureInfo.InvariantCulture);
            string skill = passives[i] == "~" ? "~" : "SE_T" + i.ToString(CultureInfo.InvariantCulture);
            if (skill != "~")
            {
                // "0:5" has two parts and becomes a stat option; "skill:0:5" has three and gets
                // another apply type. Counting from the end finds code 0 and value 5 in both.
                var parts = passives[i].Split(':');
                bool stat = parts.Length == 2;
                gd.skillEffectDBDic[skill] = new SkillEffectDB
                {
                    skilleffect_id = skill, skilleffect_name = "#skill_effect_name_008", apply_type = stat ? "stat_option" : "~", icon_id = "icon_SE_008",
                    option_type_1 = parts[^2], option_value_1 = float.Parse(parts[^1], CultureInfo.InvariantCulture), option_type_2 = "~", desc = "#skill_effect_desc_008",
                };
            }

            gd.vehicleDBDic[id] = new VehicleDB
            {
                vehicle_id = id, res_id = "model_vh_001", icon_id = "icon_vh_001", vehicle_name = "#vehicle_name_001", vehicle_desc = "#vehicle_desc_001",
                vehicle_type = 0, cost = 1, cost_type = "gold", passive_skill_id = skill, active_skill_id = "~",
            };
            rig.pd.vehicleInvenData[id] = new Game.Account.VehicleData { vehicle_id = id };
        }

        if (ridden is not null)
        {
            // The ridden vehicle is one from the table itself, so it only needs an inventory entry
            // and the equip slot, not a new row.
            rig.pd.vehicleInvenData[ridden] = new Game.Account.VehicleData { vehicle_id = ridden };
            rig.pd.VehicleEquipSlot = ridden;
        }

        // The level is carried by condition_count, and level 0 leaves the relic present but
        // inactive.
        rig.pd.dicRelicData["RL_008"] = new Game.Account.RelicData { relic_id = "RL_008", is_active = relicLevel > 0, condition_count = relicLevel };
        return rig;
    }

    private static PopVehicleStat Open(MaterialRig rig)
    {
        rig.Stage.Lobby.UIBtn_Interface!.OnClickVehicle();
        // The vehicle screen must be up before it can be cast and clicked; the shorter run further
        // down does the same for the stat window.
        rig.Stage.RunFor(1.0);
        var pop = (PopVehicle)rig.Stage.Lobby.pop!.cPopVehicle!;
        pop.OnClickVehicleStat();
        rig.Stage.RunFor(0.5);
        return pop.cPopVehicleStat!;
    }

    // A sum with its unit: a percent, or for move speed the speed it adds.
    private static string Line(MaterialRig rig, int code, string sum) => rig.Stage.gd.GetUIStatOptionName(code) + " +" + sum;

    /// <summary>
    /// Equal codes add up on one line, so 7:10, 0:6 and 7:2 give 12.0% for code 7 and then 6.0% for
    /// code 0, in the order first met. Code 1010 is written as a plain number, 150 becoming 1.5. A
    /// skill of another kind, the code 999 and a vehicle without a passive add no line.
    /// </summary>
    [Theory]
    [InlineData(new[] { "0:5", "0:5" }, new[] { 0 }, new[] { "10.0%" })]
    [InlineData(new[] { "1010:150" }, new[] { 1010 }, new[] { "1.5" })]
    [InlineData(new[] { "7:10", "0:6", "7:2" }, new[] { 7, 0 }, new[] { "12.0%", "6.0%" })]
    [InlineData(new[] { "skill:0:5", "999:3", "~" }, new int[0], new string[0])]
    [InlineData(new string[0], new int[0], new string[0])]
    public void The_passives_of_every_owned_vehicle_add_up_by_code_in_the_order_first_added(string[] passives, int[] codes, string[] sums)
    {
        using var rig = Rig(passives);
        var pop = Open(rig);

        Assert.Equal(string.Join("\n", codes.Select((c, i) => Line(rig, c, sums[i]))), pop.lb_passiveStat!.Text);
        // A vehicle gets its slot even when it adds nothing to the sums: the fourth row expects
        // three slots beside an empty text.
        Assert.Equal(passives.Length, pop.listPassiveSkillSlots.Count(s => s.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Level 3 gives 6.0% on stat code 6, which is 2% a level. At level 0 both the sum and the
    /// level label stay empty.
    /// </summary>
    [Theory]
    [InlineData(0, "", "")] // a relic not yet active adds no level to write
    [InlineData(3, "6.0%", "+LV3")]
    public void A_relic_adds_its_options_times_its_level(int level, string sum, string shown)
    {
        using var rig = Rig([], relicLevel: level);
        var pop = Open(rig);

        Assert.Equal(sum.Length == 0 ? string.Empty : Line(rig, 6, sum), pop.lb_relicStat!.Text);
        Assert.Equal((shown, string.Empty), (pop.lb_relicNormalLvl!.Text, pop.lb_relicSpecialLvl!.Text));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("VH_004", false)] // rides a vehicle without an active skill
    [InlineData("VH_001", true)]
    public void The_ridden_vehicle_shows_its_active_skill_else_the_no_active_line(string? ridden, bool active)
    {
        using var rig = Rig([], ridden);
        var pop = Open(rig);

        // The skill slot and the line that replaces it must be opposites, so that the window shows
        // one of them and not both or neither.
        Assert.Equal((active, !active), (pop.slotActive!.SceneObject.ActiveSelf, pop.obj_noActive!.ActiveSelf));
        Assert.Equal(UIText.Get("#ui_vehicle_012"), pop.lb_language_empty!.Text);
        if (active)
        {
            Assert.Equal(UIText.Get("#skill_effect_name_vs_001"), pop.slotActive.txt_name!.Text);
        }
    }
}
