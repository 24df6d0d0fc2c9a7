/*
 * Drives the battle HUD's repeat-chapter toggle and re-entry counter box on the real battle scene
 * held by the rig. Each test first writes the zone type and its flags or counters into the global
 * game data, then calls RefreshUI or a click handler, because the panel takes its state from
 * there. Results are read back from the same globals, the panel's objects and the ticker text.
 */
using Game.Data;
using Game.UI;

namespace Game.Tests.Battle.SideModes;

public sealed class AutoPlayGameTests : IDisposable
{
    private readonly SideModeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(E_ZoneType.NORMAL, true)]
    [InlineData(E_ZoneType.NOMAL_DUNGEON, false)]
    [InlineData(E_ZoneType.SPECIAL_DUNGEON, false)]
    [InlineData(E_ZoneType.ABYSS, false)]
    public void The_repeat_toggle_shows_only_in_zone_runs_and_a_click_elsewhere_only_redraws(E_ZoneType kind, bool shown)
    {
        GX.gd.e_currentZoneType = kind;
        var auto = _rig.Auto;
        auto.RefreshUI();
        Assert.Equal(shown, auto.obj_currentChapter!.ActiveSelf);

        auto.OnClick_CurrentChapter();
        // The flag starts false in a fresh rig, so the click in a NORMAL run turns it true, while
        // in the other kinds it must still be false and the ticker stay empty.
        Assert.Equal(shown, GX.pd.AutoPlayZone);
        Assert.Equal(shown, auto.obj_currentChapterOn!.ActiveSelf);
        Assert.Equal(shown ? UIText.Get(Game.Battle.Flow.AutoPlayGame.OnKey) : null, _rig.Ticker);
    }

    [Fact]
    public void A_tap_on_the_repeat_toggle_says_what_the_switch_now_does()
    {
        GX.gd.e_currentZoneType = E_ZoneType.NORMAL;
        GX.pd.AutoPlayZone = false;
        var auto = _rig.Auto;
        auto.RefreshUI();
        // A frame has to run before ScreenRect is read, since the taps below aim at the laid-out
        // centre of the face.
        _rig.Step();
        var root = auto.SceneObject.GetComponentInParent<Engine.UI.UIRoot>()!;
        var face = auto.obj_currentChapter!.GetComponent<Engine.UI.SpriteWidget>()!;
        var said = new List<(string?, bool)>();
        for (int tap = 0; tap < 2; tap++)
        {
            root.HandlePointer(Engine.UI.PointerEvent.Down(face.ScreenRect.Center, 0));
            root.HandlePointer(Engine.UI.PointerEvent.Up(face.ScreenRect.Center, 0));
            said.Add((_rig.Ticker, auto.obj_currentChapterOn!.ActiveSelf));
        }

        Assert.Equal([("현재 챕터 반복 켬", true), ("현재 챕터 반복 끔", false)], said); // the test world's Korean: "repeat the current chapter on / off"
    }

    [Theory]
    [InlineData(E_ZoneType.ABYSS, 0)]
    [InlineData(E_ZoneType.ABYSS, 1)]
    [InlineData(E_ZoneType.NOMAL_DUNGEON, 0)]
    [InlineData(E_ZoneType.SPECIAL_DUNGEON, 1)]
    public void The_reentry_box_stays_hidden_at_zero_and_shows_the_count_from_one(E_ZoneType kind, int count)
    {
        var gd = GX.gd;
        // The counter that does not belong to the kind holds 5, so touching the wrong one shows.
        // ABYSS with 1 starts as (1, 5) and must end as (0, 5).
        gd.e_currentZoneType = kind;
        (gd.zoneContinueEnteringCount_Abyss, gd.zoneContinueEnteringCount_Dungeon) = kind == E_ZoneType.ABYSS ? (count, 5) : (5, count);
        var auto = _rig.Auto;
        auto.RefreshUI();
        Assert.Equal(count > 0, auto.obj_continueEnter!.ActiveSelf);
        if (count > 0)
        {
            Assert.Equal(UIText.Get("#convert_name_159") + " 1", auto.lb_continueEnterCount!.Text);
        }

        // Cancel is also called at count 0, where the box is already hidden, and the cancelled
        // message is expected there too.
        auto.OnClick_ContinueEnterCancel();
        Assert.Equal(kind == E_ZoneType.ABYSS ? (0, 5) : (5, 0), (gd.zoneContinueEnteringCount_Abyss, gd.zoneContinueEnteringCount_Dungeon));
        Assert.False(auto.obj_continueEnter.ActiveSelf);
        Assert.Equal(UIText.Get(Game.Battle.Flow.AutoPlayGame.CancelledKey), _rig.Ticker);
    }

    [Fact]
    public void Cancelling_in_a_zone_run_changes_nothing_and_shows_no_ticker()
    {
        // Both counters are non-zero, so clearing either one in a zone run would be caught.
        var gd = GX.gd;
        gd.e_currentZoneType = E_ZoneType.NORMAL;
        (gd.zoneContinueEnteringCount_Abyss, gd.zoneContinueEnteringCount_Dungeon) = (2, 3);
        _rig.Auto.OnClick_ContinueEnterCancel();
        Assert.Equal((2, 3), (gd.zoneContinueEnteringCount_Abyss, gd.zoneContinueEnteringCount_Dungeon));
        Assert.Null(_rig.Ticker);
    }
}
