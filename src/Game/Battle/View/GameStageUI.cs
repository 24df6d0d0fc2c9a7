/*
 * Shows the state of the current stage and takes the player's wish to return to town after it.
 * Init stores the manager and draws everything through RefreshUI, whose parts can also be called
 * alone when one thing changes. Each part first asks GX for the zone type or data it needs and
 * hides its widgets where they do not apply. The banner runs on a timer that ends in
 * OnComplete_StageName, and the goblin counter remembers its last value so that it can be
 * refreshed every frame.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.Data;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Battle.View;

/// <summary>
/// The stage panel: the stage's name with its fade-in banner, the wave counter of zones, the abyss
/// wave bar, the return-to-town reservation, the goblin hunter counter, the sleep and mode labels,
/// the zone-modifier icons (which move the time limit up when there are any), and the drop-grade
/// filter and auto-play panels it hosts.
/// </summary>
public sealed partial class GameStageUI : Component
{
    public const float BannerSeconds = 1.5f;
    /// <summary>
    /// Heights of the time limit inside its own holder: with a modifier row it moves up by 60, from
    /// -250 to -190.
    /// </summary>
    public const float LimitTimeY = -250f, LimitTimeWithModifiersY = -190f;
    public const int AbyssBossWaveRow = 182;
    public const string ReservationKey = "#convert_name_221", SleepKey = "#convert_name_220";
    public const string ReserveOnKey = "TXT_SET_RESERV_TOWN", ReserveOffKey = "TXT_RESET_RESERV_TOWN", UnlimitKey = "TXT_UNLIMIT";

    private static readonly Color s_grey = new(0.55f, 0.55f, 0.55f);

    public GameManager? gm;
    public bool isInit;
    public SceneObject? obj_mainReservation, obj_mainReservationOn;
    public Label? lb_mainReservation;

    /// <summary>A return to town is reserved for after this stage.</summary>
    public bool isGoMainReservation;

    public SceneObject? obj_wave;
    public Label? lb_waveCount;
    public Slider? slider_wave;
    public SceneObject? obj_abyss_wave;
    public Slider? slider_abyss_wave;
    public Label? lb_stage_name, lb_stage_fade, lb_stage_fade_sub;
    public TweenAlpha? tweenAlpha_stageName;
    public SceneObject? obj_autoGoblin;
    public Label? lb_autoGoblin;
    public Label? lb_language_sleepMode;
    public GradeEquipFilter? cGradeEquipFilter;
    public AutoPlayGame? cAutoPlayGame;
    public Transform? trf_BuffIconGrid;
    public Label? lb_aloneMode;

    /// <summary>
    /// The count last written: -2 for nothing yet, -1 for unlimited, otherwise the uses left.
    /// </summary>
    private int _shownGoblins = -2;

    /// <summary>The old seam's name for the reservation, which the HUD still reads.</summary>
    public bool isMainReservation
    {
        get => isGoMainReservation;
        set => isGoMainReservation = value;
    }

    public void Init(GameManager? manager)
    {
        if (isInit)
        {
            return;
        }

        // Set before RefreshUI, because the wave, abyss, name, goblin and modifier refreshes
        // return while it is false.
        isInit = true;
        gm = manager;
        isGoMainReservation = false;
        RefreshUI();
    }

    /// <summary>
    /// Clears the reservation and redraws without touching gm or isInit, so unlike Init it can be
    /// repeated; Init must have run for the whole panel to be drawn.
    /// </summary>
    public void InitFunc()
    {
        isGoMainReservation = false;
        RefreshUI();
    }

    public void RefreshUI()
    {
        RefreshUI_MainReservation();
        RefreshUI_WaveCount();
        RefreshUI_AbyssWave();
        RefreshUI_StageName();
        RefreshUI_AutoGoblin();
        RefreshUI_SleepMode();
        RefreshUI_EquipFilter();
        RefreshUI_AutoPlayGame();
        RefreshUI_ZoneModifierBuffIcon();
    }

    public void RefreshUI_MainReservation()
    {
        // Only the button is hidden in a dungeon; the reservation itself keeps its value.
        if (GX.gd.IsZoneTypeDungeon())
        {
            obj_mainReservation?.SetActive(false);
            return;
        }

        obj_mainReservation?.SetActive(true);
        obj_mainReservationOn?.SetActive(isGoMainReservation);
        UIText.SetKey(lb_mainReservation, ReservationKey);
        if (lb_mainReservation is not null)
        {
            lb_mainReservation.Color = isGoMainReservation ? s_grey : Color.White;
        }
    }

    public void OnClick_MainReservation()
    {
        // Flipped first, so the message and the redrawn button both tell the new state.
        isGoMainReservation = !isGoMainReservation;
        GX.gd.GetLineMsg()?.SetMsg(GX.gd.GetTxt(isGoMainReservation ? ReserveOnKey : ReserveOffKey), 1f, 0f);
        RefreshUI_MainReservation();
    }

    public bool IsMainReservation() => isGoMainReservation;

    public void RefreshUI_WaveCount()
    {
        if (!isInit)
        {
            return;
        }

        bool zone = GX.gd.IsZoneTypeZone();
        obj_wave?.SetActive(zone);
        if (!zone)
        {
            return;
        }

        int cleared = gm?.clear_wave_count ?? 0;
        int boss = GX.pd.enterZoneData.cWavePresetDB?.boss_wave_count ?? 0;
        UIText.Set(lb_waveCount, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", cleared, boss));
        // With no boss wave count the bar is empty rather than divided by zero; 3 of 4 waves gives
        // 0.75.
        slider_wave?.SetValue(boss > 0 ? (float)cleared / boss : 0f, notify: false);
    }

    public void RefreshUI_AbyssWave()
    {
        if (!isInit)
        {
            return;
        }

        bool abyss = GX.gd.IsZoneTypeAbyss();
        obj_abyss_wave?.SetActive(abyss);
        if (abyss)
        {
            // The global row is text; if it does not parse, boss is 0 and the bar below stays
            // empty.
            int.TryParse(GX.gd.GetGlobalDB(AbyssBossWaveRow), NumberStyles.Integer, CultureInfo.InvariantCulture, out int boss);
            slider_abyss_wave?.SetValue(boss > 0 ? (float)(gm?.clear_wave_count ?? 0) / boss : 0f, notify: false);
        }
    }

    /// <summary>The stage name and its banner, which fades in and hides itself after 1.5 s.</summary>
    public void RefreshUI_StageName()
    {
        if (!isInit)
        {
            return;
        }

        string zone = GX.pd.current_zone_id;
        UIText.Set(lb_stage_name, GX.gd.GetUI_ZoneNameOneLine(zone));
        UIText.Set(lb_stage_fade, GX.gd.GetUI_ZoneName(zone));
        UIText.Set(lb_stage_fade_sub, GX.gd.GetUI_ZoneNameSub(zone));
        if (tweenAlpha_stageName is { } fade)
        {
            fade.SceneObject.SetActive(true);
            // Rewound before playing, so a refresh in the middle of a fade starts it over from the
            // beginning.
            fade.ResetToBeginning();
            fade.PlayForward();
        }

        // Drops a hide still pending from an earlier call. Without this, a refresh 1 s after the
        // first would lose its banner 0.5 s later instead of after the full 1.5 s.
        CancelInvoke(nameof(OnComplete_StageName));
        Invoke(nameof(OnComplete_StageName), BannerSeconds);
    }

    public void OnComplete_StageName()
    {
        if (tweenAlpha_stageName is { } fade)
        {
            fade.ResetToBeginning();
            fade.SceneObject.SetActive(false);
        }
    }

    /// <summary>Every frame: the goblin hunter's uses left (or unlimited while its month runs) in a zone where it is on.</summary>
    public void RefreshUI_AutoGoblin()
    {
        if (!isInit)
        {
            return;
        }

        var pd = GX.pd;
        long now = pd.GetCurrentTime();
        bool on = GX.gd.IsZoneTypeZone() && pd.IsGoblinHunterOn(now);
        // Switched only on a change, as this runs every frame.
        if (obj_autoGoblin is { } counter && counter.ActiveSelf != on)
        {
            counter.SetActive(on);
        }

        if (!on)
        {
            // Forgets the last value, so the text is written again when the counter returns, even
            // with the same count.
            _shownGoblins = -2;
            return;
        }

        // The total is capped before the cast, since an overflow could turn it negative and so
        // show it as unlimited.
        int shown = pd.IsActivated_goblin_hunter_month(now) ? -1 : (int)Math.Min(int.MaxValue, pd.GetCount_goblin_hunter_total());
        if (shown != _shownGoblins)
        {
            _shownGoblins = shown;
            UIText.Set(lb_autoGoblin, shown < 0 ? GX.gd.GetTxt(UnlimitKey) : shown.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void RefreshUI_SleepMode() => UIText.SetKey(lb_language_sleepMode, SleepKey);

    public void RefreshUI_EquipFilter() => cGradeEquipFilter?.RefreshUI();

    public void RefreshUI_AutoPlayGame() => cAutoPlayGame?.RefreshUI();

    /// <summary>The battle's modifiers in the icon cells, in order, while cells remain; the time limit sits higher when any is shown.</summary>
    public void RefreshUI_ZoneModifierBuffIcon()
    {
        if (!isInit || trf_BuffIconGrid is not { } cells)
        {
            return;
        }

        int next = 0;
        // Kept apart from next: it tells that the list holds a modifier, even if no cell was left
        // to show it.
        bool any = false;
        if (gm?.cZoneModifierManager?.listZoneModifierDB is { } list)
        {
            foreach (var modifier in list)
            {
                // Empty entries use up no cell, so the icons stay side by side.
                if (modifier is null)
                {
                    continue;
                }

                any = true;
                if (next < cells.ChildCount)
                {
                    var cell = cells.GetChild(next++).SceneObject;
                    cell.SetActive(true);
                    cell.GetComponent<SlotZoneModiferIcon>()?.SetData(modifier.modifier_id);
                }
            }
        }

        // Hides cells left over from an earlier, longer list: after 5 modifiers, a list of 2
        // clears the cells from index 2 on.
        for (int i = next; i < cells.ChildCount; i++)
        {
            cells.GetChild(i).SceneObject.SetActive(false);
        }

        if (cells.SceneObject.GetComponent<Grid>() is { } grid)
        {
            // Asked for after the cells are switched, so that the layout works on the final set.
            grid.RepositionNow = true;
        }

        if (gm?.um?.obj_limitTime?.Transform is { } time)
        {
            var p = time.LocalPosition;
            // Only the height changes; X and Z stay as the layout set them.
            time.LocalPosition = new Vector3(p.X, any ? LimitTimeWithModifiersY : LimitTimeY, p.Z);
        }
    }

    /// <summary>
    /// RefreshUI does not call this, so the caption changes only when a caller asks for it. Values
    /// other than 0 and 1 read "2-ON".
    /// </summary>
    public void RefreshUI_AloneMode() => UIText.Set(lb_aloneMode, GX.pd.aloneMode switch
    {
        0 => "ON",
        1 => "1-ON",
        _ => "2-ON",
    });
}
