/*
 * Checks the text that GameData puts into stat rows. Each test sets hero values or option totals
 * on the test world, builds panels in memory with Panel, lets SetUITotalStat or SetUIFightPower
 * fill them, and reads the labels back through Value and Name. The values have to be in place
 * before the fill call, because the labels hold plain text written at that moment. The log capture
 * lets a test count warnings about rows a panel lacks.
 */
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Rules;
using Game.Data.Tables;
using TestKit;

namespace Game.Tests.UI.Looks;

/// <summary>The hero's stat rows with their caps and formats.</summary>
public sealed class StatPanelTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly LogCapture _log = new();

    private GameData Gd => _world.gd;

    public void Dispose()
    {
        // Released in reverse order of creation, so the log capture ends before the world is torn
        // down.
        _log.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// The total comes first and the bracketed split appears only for a non-zero added part: 70 + 5
    /// gives "75.0% (70.0 + 5.0)", while 70 + 0 gives just "70.0%". The flag puts the percent sign
    /// after the total, not inside the brackets.
    /// </summary>
    [Theory]
    [InlineData(70f, 5f, true, "75.0% (70.0 + 5.0)")]
    [InlineData(70f, 0f, true, "70.0%")]
    [InlineData(70f, 5f, false, "75.0 (70.0 + 5.0)")]
    [InlineData(2.5f, 0f, false, "2.5")]
    public void Caps_with_their_added_part(float baseMax, float added, bool percent, string text) =>
        Assert.Equal(text, GameData.GetStringStatMaxRate(baseMax, added, percent));

    private static Transform Panel(string name, params string[] rows)
    {
        var panel = new SceneObject(name).Transform;
        foreach (string row in rows)
        {
            var r = new SceneObject(row, panel).Transform;
            new SceneObject("txt_num", r).AddComponent<Label>();
            new SceneObject("txt_name", r).AddComponent<Label>();
        }

        return panel;
    }

    /// <summary>
    /// A missing row or label makes this throw, so a wrong path fails the test instead of reading
    /// as empty text.
    /// </summary>
    private static string Value(Transform panel, string row) => panel.Find(row + "/txt_num")!.SceneObject.GetComponent<Label>()!.Text;

    private static string Name(Transform panel, string row) => panel.Find(row + "/txt_name")!.SceneObject.GetComponent<Label>()!.Text;

    [Fact]
    public void The_five_panels_show_the_hero_and_the_option_totals()
    {
        // Supplies the base part of MaxPiercePoint: 60 from here plus 2.5 from PiercePointAddMax
        // gives 62.5.
        Gd.specGlobalData.Add(38, new SPEC_GLOBALDATA { nGlobalIndex = 38, GlobalValue = "60" });
        var hero = _world.pd.heroData;
        hero.AttackPoint = 1234567;
        hero.PiercePoint = 12;
        hero.PiercePointAddMax = 2.5f;
        hero.Debuff_Resist[(int)Game.Battle.Flow.E_Debuff.BURN] = 25;
        // Shown as "12%", so this row cuts the fraction off; rounding would give 13. The next
        // value does round, from 1234.56 to 1,234.6.
        Gd.dicStatOption[(int)E_StatOption.GOLD_AMOUNT] = 12.9f;
        Gd.dicStatOption[(int)E_StatOption.CRITICAL_POINT_MULTIPLY] = 1234.56f;
        var attack = Panel("attack", "Att", "Pierce", "MaxPiercePoint", "Cri_dam_mul");
        var health = Panel("health", "Hp_Recovery_Wave");
        var defence = Panel("defence", "Def");
        var debuff = Panel("debuff", "Immune", "Immune_Rate_Burning");
        var other = Panel("other", "Gold_Amount", "Etc");
        Gd.SetUITotalStat(attack, health, defence, debuff, other);

        Assert.Equal("1,234,567", Value(attack, "Att"));
        Assert.Equal("TXT_ATT", Name(attack, "Att"));
        Assert.Equal("12%", Value(attack, "Pierce"));
        Assert.Equal("- TXT_PIERCE_POINT", Name(attack, "Pierce"));
        Assert.Equal("62.5% (60.0 + 2.5)", Value(attack, "MaxPiercePoint")); // an integer tuning value, one decimal
        Assert.Equal("1,234.6%", Value(attack, "Cri_dam_mul"));
        Assert.Equal("0.00%", Value(health, "Hp_Recovery_Wave"));
        Assert.Equal("25.0%", Value(debuff, "Immune_Rate_Burning"));
        Assert.Equal("TXT_DEBUFF", Name(debuff, "Immune"));
        Assert.Equal("12%", Value(other, "Gold_Amount"));
        Assert.Equal("TXT_ETC_STAT", Name(other, "Etc"));
    }

    [Fact]
    public void A_missing_row_is_skipped_with_one_log_line()
    {
        var panel = Panel("summary", "CriRt");
        // This row carries lb_value and lb_name instead of the txt_ labels that Panel makes, so
        // the fill must cope with both layouts in one panel.
        var lb = new SceneObject("NomalAttackPoint", panel).Transform;
        new SceneObject("lb_value", lb).AddComponent<Label>();
        new SceneObject("lb_name", lb).AddComponent<Label>();
        _world.pd.heroData.NomalAttackPoint = 12.5f;
        _world.pd.heroData.CriticalRate = 3f;
        Gd.SetUITotalStat(panel);
        Assert.Equal("3.0%", Value(panel, "CriRt"));
        Assert.Equal("12.5%", panel.Find("NomalAttackPoint/lb_value")!.SceneObject.GetComponent<Label>()!.Text);
        Assert.Equal(1, _log.Count(Engine.Diagnostics.LogLevel.Warning, "no row Avd"));

        var fight = Panel("fight", "Att", "Hp", "ASpd", "Def");
        // Attack speed is rounded to one decimal and has no percent sign: 1.26 becomes "1.3".
        _world.pd.heroData.AttackSpeed = 1.26f;
        Gd.SetUIFightPower(fight, isPvp: true);
        Assert.Equal("1.3", Value(fight, "ASpd"));
        Gd.SetUITotalStat(null, fight, fight, fight, fight); // an absent panel fills nothing
    }
}
