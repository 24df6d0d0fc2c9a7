/*
 * Tests the hero stat sheet on a HudBattle rig built anew for each case. The sheet is opened or
 * closed by its click handler or its animation methods, and the rig then runs 0.6 s so that the
 * slide is over before positions and labels are read. The refresh test plants the text "stale" in
 * a label and sees whether the sheet overwrites it. The level bonus test changes the global tuning
 * table and the account's level, then calls the refresh directly without opening the sheet.
 */
using System.Numerics;
using Game.Battle.View;
using Game.Data;
using Game.Data.Tables;

namespace Game.Tests.Battle.Hud;

/// <summary>The hero stat sheet: its slides, its once-a-second refresh while open and its level bonus lines.</summary>
public sealed class StatSheetTests : IDisposable
{
    private readonly HudBattle _rig = new();

    public void Dispose() => _rig.Dispose();

    private GameHeroStatusInfo Sheet => _rig.Um.cGameHeroStatusInfo!;

    [Fact]
    public void It_slides_in_ignoring_clicks_meanwhile_turns_its_arrow_and_slides_out_hiding_its_panel()
    {
        Assert.False(Sheet.obj_panel!.ActiveSelf);
        Sheet.OnClick_HeroStatus();
        Assert.True(Sheet.isShowing && Sheet.isPlayAnimation && Sheet.obj_panel.ActiveSelf);
        // Were this click obeyed, isShowing would turn false again; it is dropped while
        // isPlayAnimation is set.
        Sheet.OnClick_HeroStatus(); // during the slide
        Assert.True(Sheet.isShowing);
        _rig.RunFor(0.6);
        Assert.Equal(GameHeroStatusInfo.OpenX, Sheet.Transform.LocalPosition.X, 2);
        Assert.Equal(180f, Sheet.trf_buttonArrow!.LocalEulerAngles.Z, 1);
        Assert.False(Sheet.isPlayAnimation);

        Sheet.OnClick_HeroStatus();
        Assert.False(Sheet.isShowing);
        _rig.RunFor(0.6);
        Assert.Equal(GameHeroStatusInfo.ClosedX, Sheet.Transform.LocalPosition.X, 2);
        Assert.False(Sheet.obj_panel.ActiveSelf);
        // The remainder lets a full turn of 360 degrees count as 0.
        Assert.Equal(0f, Sheet.trf_buttonArrow.LocalEulerAngles.Z % 360f, 1);

        Sheet.CloseAnimation(); // as the battle flow closes it: nothing when closed
        Assert.False(Sheet.isPlayAnimation);
    }

    [Theory]
    [InlineData("gold", "icon_goods_gold", "Gold")]
    [InlineData("oracle", "icon_goods_oracle", "Oracle")]
    [InlineData("abyss_stone", "icon_goods_abyss_stone", "Abyss Stone")]
    [InlineData("box", "icon_box", "Boxes")]
    public void Each_goods_line_shows_its_icon_and_its_name_beside_its_count(string goods, string icon, string caption)
    {
        Sheet.OpenAnimation();
        _rig.RunFor(0.6);
        var panel = Sheet.obj_panel!.Transform;
        // Child names are built from the goods key: "gold" leads to lb_gold, icon_gold and
        // lb_language_gold, so renaming a child of the panel breaks this lookup.
        var value = panel.Find("lb_" + goods)!;
        Assert.Equal(icon, panel.Find("icon_" + goods)!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!.SpriteName);
        var name = panel.Find("lb_language_" + goods)!.SceneObject.GetComponent<Engine.UI.Label>()!;
        Assert.Equal(caption, name.Text);
        Assert.Equal(value.LocalPosition.Y, name.Transform.LocalPosition.Y); // on the count's row
        Assert.NotEqual(string.Empty, value.SceneObject.GetComponent<Engine.UI.Label>()!.Text);
    }

    [Fact]
    public void The_heading_stands_inside_the_frame_and_the_exp_line_has_room_for_both_its_lines()
    {
        var heading = Sheet.captionLabels["lb_language_desc"];
        // The position is the label's centre, so half its height is added to get the top edge. The
        // frame's top is half the panel height, and the heading must stay 16 units below it.
        float top = heading.Transform.LocalPosition.Y + (heading.Height / 2f);
        Assert.True(top <= (GameHeroStatusInfo.PanelHeight / 2f) - 16f, $"the heading's top {top} on the frame's border");
        // Two lines of 15 * 1.2 = 18 units each need a height of at least 36.
        Assert.True(Sheet.lb_heroExp!.Height >= 2 * 15f * 1.2f, $"exp line {Sheet.lb_heroExp.Height} high");
    }

    [Fact]
    public void While_open_the_stat_lines_refresh_once_a_second_and_not_while_closed()
    {
        Sheet.OpenAnimation();
        _rig.RunFor(0.6);
        Sheet.lb_attack!.Text = "stale";
        // Starts the refresh second afresh, so the two runs below are measured from zero.
        Sheet.currentTime = 0f;
        // Dividing by the time scale makes the run last 0.5 s of game time whatever the battle
        // speed. The next run brings the total to 1.1 s, just past one refresh.
        _rig.RunFor(0.5 / Engine.Timing.Time.TimeScale);
        Assert.Equal("stale", Sheet.lb_attack.Text);
        _rig.RunFor(0.6 / Engine.Timing.Time.TimeScale);
        Assert.Equal(_rig.Hero.statData.AttackPoint.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), Sheet.lb_attack.Text);

        Sheet.CloseAnimation();
        // Lets the closing slide end before the label is marked; the 1.5 s after it would hold a
        // refresh if a closed sheet still made one.
        _rig.RunFor(0.6);
        Sheet.lb_attack.Text = "stale";
        _rig.RunFor(1.5);
        Assert.Equal("stale", Sheet.lb_attack.Text);
    }

    [Theory]
    [InlineData("lb_language_desc", "Hero status")]
    [InlineData("lb_language_attSpeed", "Attack speed")]
    [InlineData("lb_language_criRate", "Critical rate")]
    [InlineData("lb_language_criPoint", "Critical damage")]
    public void The_captions_name_what_their_lines_show(string caption, string shown) =>
        Assert.Equal(shown, Sheet.captionLabels[caption].Text);

    /// <summary>
    /// The bonus is a percentage with two decimals: 0.05 * 100 = 5 gives "5.00%", and 0.333 * 1
    /// gives "0.33%". An empty tuning value counts as zero rather than failing.
    /// </summary>
    [Theory]
    // level, tuning row 190, the attack bonus line
    [InlineData(100, "0.05", "5.00%")]
    [InlineData(1, "0.333", "0.33%")]
    [InlineData(7, "", "0.00%")]
    public void The_level_bonus_is_the_tuning_value_times_the_level(int level, string perLevel, string shown)
    {
        GX.gd.specGlobalData = new OrderedDictionary<int, SPEC_GLOBALDATA>(GX.gd.specGlobalData); // a copy: the sample rows are shared
        GX.gd.specGlobalData[GameHeroStatusInfo.AttackBonusRow] = new SPEC_GLOBALDATA { nGlobalIndex = GameHeroStatusInfo.AttackBonusRow, GlobalValue = perLevel };
        GX.pd.heroData.Level = level;
        Sheet.RefreshUI_HeroLevel();
        Assert.Equal((level.ToString(System.Globalization.CultureInfo.InvariantCulture), shown), (Sheet.lb_heroLevel!.Text, Sheet.lb_addAttack!.Text));
    }
}
