using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Lobby;
using Game.Startup;
using Game.UI;

namespace Game.Battle.View;

/// <summary>
/// The battle HUD as the battle code sees it (the orchestrator's <c>um</c>): its gauges, banners,
/// buttons and icon strips. Until the battle screen is built every operation only records its call
/// (<see cref="record"/>); the fields are the screen's parts, none until the screen sets them.
/// </summary>
public partial class UIManager : Component
{
    public SceneObject? scene_clear;
    public SceneObject? scene_defeat;

    /// <summary>The skeletal fade with the clip "stagestart3".</summary>
    public SkeletonAnimation? Fade_Animation;

    public Slider? camZoomSlider;
    public PopReboot? cPopReboot;
    public PopZoneResult? cPopZoneResult;
    public Loading? cLoading;
    public GameHeroStatusInfo? cGameHeroStatusInfo;
    public GameStageUI? cGameStageUI;

    /// <summary>The battle screen's ticker line.</summary>
    public LineMsg? cLineMsg;

    public Transform? tr_uiPanel_order10;

    /// <summary>How many back steps the back button allows before its cool-down.</summary>
    public int backstepMaxCount;

    /// <summary>The hero's buff icon strip.</summary>
    public BuffIconManager? bufMgr_hero;

    /// <summary>The hero's skill buttons.</summary>
    public HeroSkillUIManager? skillMgr;

    /// <summary>The monster gauge object.</summary>
    public SceneObject? monHp;

    /// <summary>A boss's buffs are shown; cleared when a boss dies.</summary>
    public bool buf_boss;

    /// <summary>A return to the lobby is reserved.</summary>
    public bool isMainReservation;

    /// <summary>The calls received, in order.</summary>
    public CallRecord record { get; private set; } = new();

    public virtual void RefreshUI() => record.Add(nameof(RefreshUI));

    public virtual void ResetData() => record.Add(nameof(ResetData));

    public virtual void ClearStartFade() => record.Add(nameof(ClearStartFade));

    public virtual void ClearFade() => record.Add(nameof(ClearFade));

    public virtual void PlayInterface_on() => record.Add(nameof(PlayInterface_on));

    public virtual void PlayInterface_off() => record.Add(nameof(PlayInterface_off));

    public virtual void SetUI_GoodsData() => record.Add(nameof(SetUI_GoodsData));

    public virtual void SetWaveCount() => record.Add(nameof(SetWaveCount));

    public virtual void SetUIHeroHpGage(bool forceSet) => record.Add(nameof(SetUIHeroHpGage), forceSet);

    public virtual void SetUIHeroExpGage() => record.Add(nameof(SetUIHeroExpGage));

    public virtual void HeroLevelUp() => record.Add(nameof(HeroLevelUp));

    public virtual void SetLevel() => record.Add(nameof(SetLevel));

    public virtual void SetAttackBtnRotation() => record.Add(nameof(SetAttackBtnRotation));

    public virtual void PlayBoss(bool ignoreWarning) => record.Add(nameof(PlayBoss), ignoreWarning);

    public virtual void SetLimitTimeObject(bool isView) => record.Add(nameof(SetLimitTimeObject), isView);

    public virtual void SetStageLimitTime(float time, float max) => record.Add(nameof(SetStageLimitTime), time, max);

    public virtual bool IsMainReservation()
    {
        record.Add(nameof(IsMainReservation));
        return isMainReservation;
    }

    /// <summary>The monster gauge: the unit's name, current and maximum health and the change.</summary>
    public virtual void CalcMonHpGage(BaseUnit? cUnit, long point) => record.Add(nameof(CalcMonHpGage), cUnit?.Name, point);

    /// <summary>The boss gauge, which does not hide.</summary>
    public virtual void CalcBossHpGage(BaseUnit? unit, long point) => record.Add(nameof(CalcBossHpGage), unit?.Name, point);

    public virtual void ShowBossStatus(UnitData? data) => record.Add(nameof(ShowBossStatus), data?.Name);

    /// <summary>The side-view button: 1 opens the cinematic view, 2 the idle overlay, anything else closes both (the views are drawn by the idle mode).</summary>
    public virtual void OnClick_AloneMode()
    {
        var pd = GX.pd;
        pd.aloneMode++;
        if (pd.aloneMode is not (1 or 2))
        {
            pd.aloneMode = 0;
        }

        record.Add(nameof(OnClick_AloneMode), pd.aloneMode);
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        record = new CallRecord();
    }
}
