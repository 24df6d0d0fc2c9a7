/*
 * Checks that the HUD records its calls in order as text, and that a game manager which implements
 * nothing still answers safely for battle code. The first test drives a UIManager and compares its
 * whole record; the second reads both manager interfaces through a bare component.
 */
using Engine.Scene;
using Game.Battle.View;

namespace Game.Tests.Battle.Status;

/// <summary>The HUD's recorded calls that the battle code drives.</summary>
public sealed class HudSeamTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_hud_records_its_calls_in_order()
    {
        var hud = new SceneObject(_rig.World.World, "UI").AddComponent<UIManager>();
        var monster = _rig.Monster();

        hud.SetUIHeroHpGage(true);
        hud.SetStageLimitTime(30.5f, 60f);
        hud.CalcMonHpGage(monster, -12);
        hud.PlayBoss(false);
        // A query is recorded too, so it takes its place in the expected list.
        Assert.False(hud.IsMainReservation());
        // Each click switches between modes 2 and 0, so three clicks give 2, 0, 2 and leave 2 in
        // the player data.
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
        // Default interface members can be reached only through the interface type, hence the
        // cast.
        Game.Data.IPVPGameManager pvp = (Game.Data.IPVPGameManager)gm;

        Assert.False(gm.IsPause() || gm.IsUnitPause() || gm.IsHeroPause());
        Assert.Null(gm.cHero);
        // The chain is null only if each of the layers is null.
        Assert.Null(gm.trLabelLayer ?? gm.shotLayer ?? gm.actingLayer);
        Assert.Null(gm.um);
        Assert.False(pvp.IsPause());
        Assert.Null(pvp.GetHeroUnit(1));
        Assert.Null(pvp.trf_label_layer ?? pvp.trf_shot_layer ?? pvp.trf_acting_layer ?? pvp.t_cam);
        Assert.Null(pvp.cUIManager);
    }

    /// <summary>
    /// Declares no members, so each call lands on the interface's default body.
    /// </summary>
    private sealed class Bare : Component, Game.Data.IGameManager, Game.Data.IPVPGameManager
    {
    }
}
