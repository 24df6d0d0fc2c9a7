using Engine.Scene;
using Game.Battle.View;

namespace Game.Tests.Battle.Status;

/// <summary>The HUD seams the battle code drives: the icon strip's list and the HUD's recorded calls.</summary>
public sealed class HudSeamTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private BuffIconManager Strip() => new SceneObject(_rig.World.World, "strip").AddComponent<BuffIconManager>();

    [Fact]
    public void Icons_keep_their_order_a_shown_id_is_refreshed_in_place_and_removal_closes_the_gap()
    {
        var strip = Strip();
        strip.AddBuffIcon("a", "icon_a", "1");
        strip.AddBuffIcon("b", "icon_b", 4f, "alpha_b", "");
        strip.AddBuffIcon("c", "icon_c", "");
        strip.AddBuffIcon("a", "other", "2");
        strip.AddBuffIcon(null, "x", "");
        strip.AddBuffIcon("", "x", 1f, "x", "");

        Assert.Equal(["a", "b", "c"], strip.icons.Select(i => i.id));
        Assert.Equal(("2", "icon_a"), (strip.icons[0].stack, strip.icons[0].icon));

        _rig.Run(2.0);
        Assert.Equal(0.5f, strip.icons[1].Fill(_rig.World.World.Clock.Seconds), 4);
        strip.AddBuffIcon("b", "icon_b", 4f, "alpha_b", "3");
        Assert.Equal((1f, "3"), (strip.icons[1].Fill(_rig.World.World.Clock.Seconds), strip.icons[1].stack));

        strip.RemoveBuffIcon("b");
        strip.RemoveBuffIcon(null);
        Assert.Equal(["a", "c"], strip.icons.Select(i => i.id));
        strip.ResetAllSlot();
        Assert.Empty(strip.icons);
    }

    [Fact]
    public void The_hud_records_its_calls_in_order()
    {
        var hud = new SceneObject(_rig.World.World, "UI").AddComponent<UIManager>();
        var monster = _rig.Monster();

        hud.SetUIHeroHpGage(true);
        hud.SetStageLimitTime(30.5f, 60f);
        hud.CalcMonHpGage(monster, -12);
        hud.PlayBoss(false);
        Assert.False(hud.IsMainReservation());
        hud.OnClick_AloneMode();
        hud.OnClick_AloneMode();
        hud.OnClick_AloneMode();

        Assert.Equal(
            ["SetUIHeroHpGage(true)", "SetStageLimitTime(30.5, 60)", "CalcMonHpGage(monster, -12)", "PlayBoss(false)", "IsMainReservation()", "OnClick_AloneMode(2)", "OnClick_AloneMode(0)", "OnClick_AloneMode(2)"],
            hud.record.Calls);
        Assert.Equal(2, _rig.World.pd.aloneMode);
    }

    [Fact]
    public void A_manager_without_members_means_no_pause_no_hero_no_layers_and_no_hud()
    {
        Game.Data.IGameManager gm = new SceneObject(_rig.World.World, "GameManager").AddComponent<Bare>();
        Game.Data.IPVPGameManager pvp = (Game.Data.IPVPGameManager)gm;

        Assert.False(gm.IsPause() || gm.IsUnitPause() || gm.IsHeroPause());
        Assert.Null(gm.cHero);
        Assert.Null(gm.trLabelLayer ?? gm.shotLayer ?? gm.actingLayer);
        Assert.Null(gm.um);
        Assert.False(pvp.IsPause());
        Assert.Null(pvp.GetHeroUnit(1));
        Assert.Null(pvp.trf_label_layer ?? pvp.trf_shot_layer ?? pvp.trf_acting_layer ?? pvp.t_cam);
        Assert.Null(pvp.cUIManager);
    }

    private sealed class Bare : Component, Game.Data.IGameManager, Game.Data.IPVPGameManager
    {
    }
}
