/*
 * Runs the battle HUD during play: its three groups slide in and out, stage and boss cut-ins
 * start, and the monster gauge, time limit, sleep mode, pause, help, camera zoom and fight banner
 * are driven from here. InitInterface has to come before PlayInterface_on, which returns early
 * until isInitAnim is set. A slide holds bPlayingInterface true until it ends, and OnClickPause
 * refuses to open meanwhile. Delayed steps are started by method name through Invoke, or as a
 * routine for the banner. The virtual methods also write their call to record.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Scheduling;
using Engine.Scene;
using Engine.Tweens;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;

namespace Game.Battle.View;

public partial class UIManager
{
    /// <summary>
    /// Seconds before the fight banner appears and seconds it stays, so the button block in
    /// CoShowFight lasts 5 s in all.
    /// </summary>
    public const float FightWait = 4f, FightShow = 1f;

    // The HUD slide: three groups parked off screen on one axis each.
    public void InitInterface()
    {
        Park();
        isInitAnim = true;
    }

    public virtual void PlayInterface_on()
    {
        record.Add(nameof(PlayInterface_on));
        if (!isInitAnim)
        {
            return;
        }

        bPlayingInterface = true;
        // Parking again makes a repeated call replay the slide from the edges instead of from
        // wherever the groups stand.
        Park();
        Slide(0f, 0f, 0f);
        cInterfaceAlpha?.Play(0f, 1f, 1f);
    }

    public virtual void PlayInterface_off()
    {
        record.Add(nameof(PlayInterface_off));
        bPlayingInterface = true;
        SetGroups(0f, 0f, 0f);
        Slide(if_top_y, if_right_x, -if_bottom_y);
    }

    /// <summary>
    /// The bottom group parks at minus if_bottom_y. PlayInterface_off slides to these same three
    /// values, so the two must change together.
    /// </summary>
    private void Park() => SetGroups(if_top_y, if_right_x, -if_bottom_y);

    private void SetGroups(float top, float right, float bottom)
    {
        SetAxis(ui_top, y: top);
        SetAxis(ui_right, x: right);
        SetAxis(ui_bottom, y: bottom);
    }

    /// <summary>
    /// An axis left null keeps its current value, so a group moves on one axis only and its depth
    /// is untouched. A missing group is skipped.
    /// </summary>
    private static void SetAxis(SceneObject? group, float? x = null, float? y = null)
    {
        if (group?.Transform is not { } t)
        {
            return;
        }

        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(x ?? p.X, y ?? p.Y, p.Z);
    }

    private void Slide(float top, float right, float bottom)
    {
        ui_top?.Transform.LocalMoveYTo(top, SlideTime);
        ui_right?.Transform.LocalMoveXTo(right, SlideTime);
        if (ui_bottom is not null)
        {
            // The three slides share one duration, so the end of the bottom one stands for all.
            // Without a bottom group a delayed call of the same length clears the flag, or pause
            // would stay blocked.
            ui_bottom.Transform.LocalMoveYTo(bottom, SlideTime).OnComplete(() => bPlayingInterface = false);
        }
        else
        {
            Tweening.DelayedCall(SlideTime, () => bPlayingInterface = false, this);
        }
    }

    // The stage start: the camera stops following, the HUD parks, the cut-in runs.
    public virtual void ClearStartFade()
    {
        record.Add(nameof(ClearStartFade));
        if (gm is not null)
        {
            // Following stays off until CoMoveCamera turns it on again, half a second after
            // OnStartFadeFinish.
            gm.isFollowCamera = false;
        }

        InitInterface();
        StartScene();
    }

    public void StartScene() => scene_start?.SetActive(true);

    public void OnStartFadeFinish()
    {
        FollowCamera(0.5f);
        PlayInterface_on();
    }

    public void OnStartSceneFinish() => PlayInterface_on();

    public void FollowCamera(float time) => Invoke(nameof(CoMoveCamera), time);

    public void CoMoveCamera()
    {
        // The intro scene never gets its following camera back from here.
        if (BattleScene != E_SceneType.INTRO && gm is not null)
        {
            gm.isFollowCamera = true;
        }
    }

    public virtual void ClearFade()
    {
        record.Add(nameof(ClearFade));
        if (pd.aloneMode == 0)
        {
            scene_stageClear?.SetActive(true);
        }
    }

    public virtual void PlayBoss(bool ignoreWarning)
    {
        record.Add(nameof(PlayBoss), ignoreWarning);
        if (!ignoreWarning)
        {
            Invoke(nameof(CoBossWarning), BossWarningDelay);
        }
    }

    public void CoBossWarning()
    {
        // The mode is read when the delay ends, not when PlayBoss was called, so going to sleep in
        // between drops the warning.
        if (pd.aloneMode == 0)
        {
            scene_warning?.SetActive(true);
        }
    }

    // The monster and boss HP panel.
    public void SetMonGage()
    {
        // Hiding first matters: CalcMonHpGage schedules the next hide only when it finds the panel
        // inactive.
        MonGageDisable();
        if (spr_mon_hp_fg is not null)
        {
            spr_mon_hp_fg.FillAmount = 1f;
        }
    }

    public void MonGageDisable() => monHp?.SetActive(false);

    public void CoHideMonHpBar() => monHp?.SetActive(false);

    /// <summary>A monster's health change (<paramref name="point"/> negative for damage) on the HUD panel.</summary>
    public virtual void CalcMonHpGage(BaseUnit? cUnit, long point)
    {
        if (record.Enabled)
        {
            record.Add(nameof(CalcMonHpGage), cUnit?.Name, point);
        }

        if (pd.IsCineOrSleepMode() || cUnit is null)
        {
            return;
        }

        // A panel already shown keeps its first schedule: it hides 3 s after it was first shown.
        if (monHp is { ActiveSelf: false })
        {
            monHp.SetActive(true);
            Invoke(nameof(CoHideMonHpBar), MonHpShowTime);
        }

        cGameMonUI?.RefreshUI_MonName(cUnit.statData.unitData.Name);
        HitGauge(cUnit, point);
    }

    /// <summary>A boss's health change: the panel shows and stays.</summary>
    public virtual void CalcBossHpGage(BaseUnit? unit, long point)
    {
        if (record.Enabled)
        {
            record.Add(nameof(CalcBossHpGage), unit?.Name, point);
        }

        if (unit is null)
        {
            return;
        }

        monHp?.SetActive(true);
        // A boss's name goes through the language table, while CalcMonHpGage passes a monster's
        // name as stored.
        cGameMonUI?.RefreshUI_MonName(LanguageManager.Instance.GetLanguage(unit.statData.unitData.Name));
        HitGauge(unit, point);
    }

    private void HitGauge(BaseUnit unit, long point)
    {
        cHpGage?.CalcGage(unit.statData.HealthPoint, unit.statData.MaxHealthPoint, point);
        RefreshMonBufUI(unit);
    }

    public virtual void ShowBossStatus(UnitData? data)
    {
        record.Add(nameof(ShowBossStatus), data?.Name);
        cGameMonUI?.RefreshUI_MonName(data?.Name);
        cHpGage?.ResetData();
        monHp?.SetActive(true);
    }

    /// <summary>The true boss takes the HUD's boss strip as its own; other units' strips are copied to the panel's strip.</summary>
    public void RefreshMonBufUI(BaseUnit unit)
    {
        // A true boss without a strip is given bufMgr_boss and sets buf_boss. From then on units
        // that have a strip fall through both branches, so the boss's icons are not replaced by
        // those of its escorts.
        if (unit.buffMgr is null)
        {
            if (unit.bTrueBoss)
            {
                bufMgr_boss?.SceneObject.SetActive(true);
                bufMgr_mon?.SceneObject.SetActive(false);
                buf_boss = true;
                unit.buffMgr = bufMgr_boss;
            }
        }
        else if (!buf_boss)
        {
            bufMgr_mon?.SceneObject.SetActive(true);
            bufMgr_boss?.SceneObject.SetActive(false);
            // A unit already using the panel's strip needs no copy, and copying would have the
            // strip as both source and target.
            if (bufMgr_mon is not null && !ReferenceEquals(bufMgr_mon, unit.buffMgr))
            {
                bufMgr_mon.CopySlots(unit.buffMgr);
            }
        }
    }

    // The time limit.
    public virtual void SetLimitTimeObject(bool isView)
    {
        record.Add(nameof(SetLimitTimeObject), isView);
        obj_limitTime?.SetActive(isView);
    }

    public virtual void SetStageLimitTime(float time, float max)
    {
        if (record.Enabled)
        {
            record.Add(nameof(SetStageLimitTime), time, max);
        }

        if (txt_limitTime is not { } label)
        {
            return;
        }

        // The time passed in counts up: with max 60 and time 15.5 the label reads "00:44.5".
        FormatLimitTime(_limitText, max - time);
        label.SetText(_limitText);
    }

    /// <summary>
    /// Minutes and seconds formatted apart, so 59.96 s reads "00:60.0": the seconds round on their own.
    /// </summary>
    public static void FormatLimitTime(System.Text.StringBuilder sb, float remaining)
    {
        // The cast drops the fraction: 125.5 s gives 2 minutes and 5.5 seconds, shown as
        // "02:05.5".
        int minutes = (int)(remaining / 60f);
        float seconds = remaining % 60f;
        sb.Clear();
        sb.Append(CultureInfo.InvariantCulture, $"{minutes:00}:");

        // Formatted apart: the builder's interpolation boxes a float, and this runs every frame.
        Span<char> digits = stackalloc char[16];
        seconds.TryFormat(digits, out int written, "00.0", CultureInfo.InvariantCulture);
        sb.Append(digits[..written]);
    }

    // Sleep, pause and help.
    public virtual void OnClick_AloneMode()
    {
        // The step of 2 makes a toggle: 0 becomes 2 and opens the sleep panel, 2 becomes 4 and
        // falls to the branch that resets it to 0.
        pd.aloneMode += 2;
        if (pd.aloneMode == 2)
        {
            cGameCineMode?.CloseUI();
            cGameAloneMode?.OpenUI();
        }
        else
        {
            pd.aloneMode = 0;
        }

        // Recorded after the change, so the record holds the new mode.
        record.Add(nameof(OnClick_AloneMode), pd.aloneMode);
        RefreshUI_AloneMode();
    }

    public void OnClickPause()
    {
        // No pause during a slide, without a hero or once the hero is dead.
        if (bPlayingInterface || gm?.cHero is not { } hero || hero.isDead)
        {
            return;
        }

        cPopPause?.OpenUI();
    }

    public void OnClickTutorial()
    {
        if (!GX.gd.isTutor && obj_tutorial is not null)
        {
            obj_tutorial.SetActive(!obj_tutorial.ActiveSelf);
        }
    }

    // The zoom slider and its stored value.
    public void InitCamZoom(float val)
    {
        if (camZoomSlider is not { } slider)
        {
            return;
        }

        // The value passed in counts from 1 and the slider from 0: 1.4 sets 0.4, and anything
        // under 1 sets 0. Notifying lets OnCamZoomValue move the camera too.
        slider.SetValue(MathF.Max(val, 1f) - 1f, notify: true);
        slider.NumberOfSteps = 0;
        slider.DragFinished.Set(this, nameof(OnDragFinishCamZoomSlider));
        slider.SceneObject.SetActive(false);
    }

    public void OnDragFinishCamZoomSlider()
    {
        if (camZoomSlider is not { } slider)
        {
            return;
        }

        float v = slider.Value;
        var cam = gm?.cBattleMgrCamera;
        cam?.SetCameraZoomValue(v);

        // A dungeon fights at zoom 1 with the slider hidden at 0: a close-up ending there puts the view
        // back but keeps the player's own zoom for the next zone.
        if (GX.gd.IsZoneTypeDungeon())
        {
            return;
        }

        if (cam is not null)
        {
            // The reverse of InitCamZoom: a slider at 0.4 leaves 1.4 on the camera, while the
            // store below receives the plain 0.4.
            cam.zoomValue = v + 1f;
        }

        if (SceneObject.World.Settings is { } store)
        {
            store.SetFloat(CamZoomKey, v);
            store.Save();
        }
    }

    /// <summary>The slider moved: the camera follows it, unless a scripted camera move plays.</summary>
    public void OnCamZoomValue()
    {
        if (camZoomSlider is { } slider && gm?.cBattleMgrCamera is { } cam && !cam.IsPlayingCam())
        {
            cam.SetCameraZoomValue(slider.Value);
        }
    }

    // The fight banner.
    public void ShowFight()
    {
        // The block goes up before the first wait and comes down after the second, even when there
        // is no banner to play.
        scene_blockButton?.SetActive(true);
        StartRoutine(CoShowFight());
    }

    private IEnumerator CoShowFight()
    {
        yield return new WaitForSeconds(FightWait);
        if (scene_fight is not null)
        {
            scene_fight.SceneObject.SetActive(true);
            // Stopping before playing restarts the banner from its beginning; it must be active
            // first.
            scene_fight.Stop();
            scene_fight.Play();
        }

        yield return new WaitForSeconds(FightShow);
        scene_blockButton?.SetActive(false);
        scene_fight?.SceneObject.SetActive(false);
    }
}
