using Game.Battle.Flow;
using Game.Lobby;
using Game.Startup;

namespace Game.Tests.Battle.Run;

/// <summary>The result screen in its least form, the continue popup and the protocol's view of the battle.</summary>
public sealed class ResultScreenTests : IDisposable
{
    private readonly BattleSceneRig _rig = new("ZN_003");

    public void Dispose() => _rig.Dispose();

    private PopZoneResult Result => _rig.Um.cPopZoneResult!;

    [Theory]
    [InlineData(E_ZoneResultButtonType.NEXT, "ZN_004", "BHZone/EnterZone")]
    [InlineData(E_ZoneResultButtonType.CURRENT, "ZN_003", "BHZone/EnterZone")]
    [InlineData(E_ZoneResultButtonType.PREV, "ZN_002", "BHZone/EnterZone")]
    [InlineData(E_ZoneResultButtonType.EXIT, "ZN_003", "")]
    public void After_five_seconds_of_real_time_even_at_time_scale_0_the_default_runs(E_ZoneResultButtonType type, string zone, string request)
    {
        _rig.TimeScale(0f);
        _rig.Sent();
        Result.OpenUI(true, true, true, true, false, false, type);

        _rig.Step(19, 0.25f);
        Assert.True(Result.isCounting);
        _rig.Step(1, 0.25f);

        Assert.False(Result.isCounting);
        Assert.False(Result.SceneObject.ActiveSelf);
        Assert.Equal(zone, GX.pd.current_zone_id);
        Assert.Equal(request.Length == 0 ? [] : [request], _rig.Sent());
        Assert.Equal(type == E_ZoneResultButtonType.EXIT, _rig.Gm.isGoMainCorRunning);
    }

    [Fact]
    public void A_locked_or_hidden_button_ignores_its_click_but_a_locked_default_still_runs()
    {
        GX.pd.current_zone_id = "ZN_010"; // the last zone: no next one
        Result.OpenUI(true, true, true, true, false, false, E_ZoneResultButtonType.NEXT);

        Assert.Equal("TXT_ZONE_MAX_ZONE", PopZoneResult.LockReason(E_ZoneResultButtonType.NEXT));
        Result.OnClick(E_ZoneResultButtonType.NEXT);
        Result.OnClick(E_ZoneResultButtonType.REVIVE);
        Assert.True(Result.isCounting);

        Result.SetDefaultAction();
        Assert.Equal(("ZN_010", false), (GX.pd.current_zone_id, Result.isCounting));
        Assert.Equal(["BHZone/EnterZone"], _rig.Sent());
    }

    [Theory]
    [InlineData(E_ZoneResultButtonType.NEXT, "ZN_003", "TXT_LACK_OPEN")] // ZN_004 is not open to the account
    [InlineData(E_ZoneResultButtonType.PREV, "ZN_001", "TXT_ZONE_MIN_ZONE")]
    [InlineData(E_ZoneResultButtonType.CURRENT, "ZD_001", "TXT_LACK_MONEY")]
    [InlineData(E_ZoneResultButtonType.REVIVE, "ZD_001", "TXT_LACK_MONEY")]
    [InlineData(E_ZoneResultButtonType.CHANGEZONETYPE, "ZD_001", null)]
    [InlineData(E_ZoneResultButtonType.EXIT, "ZD_001", null)]
    public void A_button_is_locked_while_its_zone_is_missing_closed_or_not_payable(E_ZoneResultButtonType type, string zone, string? reason)
    {
        GX.pd.current_zone_id = zone;
        GX.pd.dicHeroZones.Clear();

        Assert.Equal(reason, PopZoneResult.LockReason(type));
    }

    [Fact]
    public void Closing_the_continue_popup_gives_up_the_continue_and_the_defeat_follows()
    {
        var popup = _rig.Um.SceneObject.Transform.Find(nameof(PopContinue))!.SceneObject;
        popup.SetActive(true);

        popup.GetComponent<PopContinue>()!.Close();

        Assert.False(popup.ActiveSelf);
        Assert.True(_rig.Gm.isPause);
        Assert.Equal(1.3f, Engine.Timing.Time.TimeScale, 3);
        Assert.True(_rig.Gm.IsInvoking(nameof(GameManager.DefeatAnim)));
    }

    [Fact]
    public void The_protocol_reaches_the_battles_ticker_popup_and_pauses()
    {
        var ui = new GameNetUi();
        Assert.Same(_rig.Um.cLineMsg, ui.GetBattleLineMsg());
        Assert.Same(_rig.Um.cPopReboot, ui.GetUIReboot());

        ui.PauseBattleForServerError();
        Assert.Equal((true, 1.3f), (_rig.Gm.isPause, Engine.Timing.Time.TimeScale));
        _rig.Gm.SetPause(false);
        ui.PauseForLostConnection();
        Assert.Equal((true, 0f), (_rig.Gm.isPause, Engine.Timing.Time.TimeScale));
        Assert.Same(_rig.Um.cLineMsg, GX.gd.GetLineMsg());
    }
}
