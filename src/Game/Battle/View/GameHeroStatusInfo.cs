/*
 * Fills the hero sheet's labels from the player data, the game data and the hero's stats, and
 * slides the sheet in and out. Init comes first: the value refreshes return early until isInit is
 * set, and InitFunc then fills the sheet and switches its panel off. A click opens or closes by
 * isShowing, and isPlayAnimation blocks clicks until the slide's callback clears it. While
 * isShowing holds, Update counts game time and rewrites the stat lines.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Engine.Tweens;
using Engine.UI;
using Game.Battle.Flow;
using Game.Data;
using Game.UI;

namespace Game.Battle.View;

/// <summary>
/// The slide-out sheet of the hero's goods, level bonuses, play record and battle stats. Its button
/// slides it in from the left and out again (clicks are ignored during a slide); while open it
/// refreshes the stat lines once a second of game time, the rest when the HUD asks.
/// </summary>
public sealed partial class GameHeroStatusInfo : Component
{
    /// <summary>
    /// The two x positions are 462 units apart, just over the 460 width Build gives the frame, so a
    /// slide moves the sheet by about its own width.
    /// </summary>
    public const float OpenX = -103.4f, ClosedX = -565.4f, SlideSeconds = 0.5f, updateTime = 1f;
    /// <summary>
    /// Rows of the global float table, each read by Bonus as a percentage per hero level.
    /// </summary>
    public const int AttackBonusRow = 190, HealthBonusRow = 191, DefenseBonusRow = 192;

    /// <summary>
    /// Colour of the box count while the storage is full.
    /// </summary>
    private static readonly Color s_full = new(1f, 0.25f, 0.25f);

    /// <summary>Each caption label's text key, in the sheet's order.</summary>
    public static readonly IReadOnlyList<(string Label, string Key)> Captions =
    [
        ("lb_language_desc", "#convert_name_223"), ("lb_language_heroLevel", "#ui_heroinfo_009"),
        ("lb_language_addAttack", "#ui_heroinfo_010"), ("lb_language_addHealth", "#ui_heroinfo_011"),
        ("lb_language_addDefense", "#ui_heroinfo_012"), ("lb_language_playInfo", "#ui_heroinfo_003"),
        ("lb_language_playTime", "#ui_heroinfo_004"), ("lb_language_monKill", "#ui_heroinfo_005"),
        ("lb_language_bossKill", "#ui_heroinfo_006"), ("lb_language_optionInfo", "#ui_heroinfo_018"),
        ("lb_language_attack", "TXT_ATT"), ("lb_language_defense", "TXT_DEF"), ("lb_language_health", "TXT_HP"),
        ("lb_language_attSpeed", "#option_desc_003"), ("lb_language_criRate", "#option_desc_002"),
        ("lb_language_criPoint", "#option_desc_004"), ("lb_language_addBossDmg", "#option_desc_030"),
        ("lb_language_avoid", "TXT_AVOID"), ("lb_language_moveSpeed", "#option_desc_078"),
        ("lb_language_pierce", "TXT_PIERCE_POINT"), ("lb_language_coolDown", "#ui_equip_065"),
        ("lb_language_nomalDmg", "TXT_NOMAL_ATTACK_POINT"), ("lb_language_skillDmg", "#ui_equip_068"),
        ("lb_language_addGold", "TXT_OBTAINED_GOLD"), ("lb_language_addExp", "TXT_OBTAINED_EXP"),
        ("lb_language_addBox", "#option_desc_012"), ("lb_language_recoveryWave", "TXT_HEALTH_RECOVERY_WAVE_NAME"),
        ("lb_language_recoveryAtt", "TXT_HEALTH_RECOVERY_ATT_NAME"),
    ];

    public GameManager? gm;
    public Transform? trf_button, trf_buttonPos, trf_buttonArrow;
    public SceneObject? obj_panel;
    public bool isInit;
    public Widget? widget;
    /// <summary>
    /// Flips when a slide starts, not when it ends, so during a closing slide it is already false.
    /// </summary>
    public bool isShowing;
    /// <summary>
    /// Read in InitFunc and kept; it is the figure after the slash on the abyss stone line.
    /// </summary>
    public long maxCount_abyss_stone;
    /// <summary>
    /// Grows only while the sheet is open and is not reset by closing, so the first timed refresh
    /// after reopening can come in under a second.
    /// </summary>
    public float currentTime;
    public bool isPlayAnimation;

    public Label? lb_gold, lb_oracle, lb_abyss_stone, lb_box, lb_heroExp, lb_heroLevel, lb_addAttack, lb_addHealth, lb_addDefense;
    public Label? lb_playTime, lb_monKill, lb_bossKill;
    public Label? lb_attack, lb_defense, lb_health, lb_attSpeed, lb_criRate, lb_criPoint, lb_addBossDmg, lb_avoid, lb_moveSpeed;
    public Label? lb_pierce, lb_coolDown, lb_nomalAttackPoint, lb_skillDmg, lb_addGold, lb_addExp, lb_addBox, lb_recoveryWave, lb_recoveryAtt;

    /// <summary>The caption labels by name (those of <see cref="Captions"/> the sheet has).</summary>
    public Dictionary<string, Label> captionLabels = new(StringComparer.Ordinal);

    public void Init(GameManager? manager)
    {
        if (isInit)
        {
            return;
        }

        // Set before InitFunc, because the refreshes it calls do nothing while this is false.
        isInit = true;
        gm = manager;
        InitFunc();
        widget = obj_panel?.GetComponent<Widget>();
    }

    public void InitFunc()
    {
        isShowing = true;
        RefreshUI_Language();
        RefreshUI();
        maxCount_abyss_stone = GX.gd.GetMaxMoney("abyss_stone");
        isShowing = false;
        // Only the panel object goes off. This component sits on the object above it and the
        // button on the holder, so a click can still open the sheet.
        obj_panel?.SetActive(false);
    }

    public void RefreshUI()
    {
        RefreshUI_GoodsData();
        RefreshUI_HeroExp();
        RefreshUI_HeroLevel();
        RefreshUI_PlayInfo();
        RefreshUI_Option();
    }

    /// <summary>
    /// Needs no isInit check, as it uses only the captions and their keys; a caption without a
    /// label is passed over.
    /// </summary>
    public void RefreshUI_Language()
    {
        foreach (var (name, key) in Captions)
        {
            if (captionLabels.TryGetValue(name, out var label))
            {
                UIText.SetKey(label, key);
            }
        }
    }

    public void RefreshUI_GoodsData()
    {
        if (!isInit)
        {
            return;
        }

        var pd = GX.pd;
        Set(lb_gold, pd.gold.ToString("n0", CultureInfo.InvariantCulture));
        Set(lb_oracle, pd.oracle.ToString("n0", CultureInfo.InvariantCulture));
        // Only the first number is grouped: 1234 of 5000 reads "1,234 / 5000".
        Set(lb_abyss_stone, string.Format(CultureInfo.InvariantCulture, "{0:n0} / {1}", pd.abyss_stone, maxCount_abyss_stone));
        int count = pd.GetBoxListCount(), space = pd.GetBoxMaxSpace();
        Set(lb_box, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, space));
        if (lb_box is not null)
        {
            lb_box.Color = pd.IsBoxStorageFull() ? s_full : Color.White;
        }
    }

    /// <summary>
    /// Without a hero the line keeps its last text.
    /// </summary>
    public void RefreshUI_HeroExp()
    {
        if (!isInit || gm?.cHero is not { } hero)
        {
            return;
        }

        int level = hero.statData.Level;
        var pd = GX.pd;
        // The total goes on a second line in grey through the label's colour markup; Build makes
        // this label tall enough for two lines.
        Set(lb_heroExp, string.Format(CultureInfo.InvariantCulture, "{0} \n[A3A3A3FF]/ {1}[-]", pd.GetHeroExp_GapCurrent(level, hero.statData.Exp), pd.GetHeroExp_GapTotal(level)));
    }

    public void RefreshUI_HeroLevel()
    {
        if (!isInit)
        {
            return;
        }

        // The level comes from the player data, not from the hero's stats as in RefreshUI_HeroExp,
        // so these lines fill even when no hero is present.
        int level = GX.pd.GetHeroLevel();
        Set(lb_heroLevel, level.ToString(CultureInfo.InvariantCulture));
        Set(lb_addAttack, Bonus(AttackBonusRow, level));
        Set(lb_addHealth, Bonus(HealthBonusRow, level));
        Set(lb_addDefense, Bonus(DefenseBonusRow, level));
    }

    public void RefreshUI_PlayInfo()
    {
        if (!isInit)
        {
            return;
        }

        var pd = GX.pd;
        Set(lb_playTime, pd.GetPlayTime_ui_format());
        Set(lb_monKill, pd.MonsterKilledCount.ToString(CultureInfo.InvariantCulture));
        Set(lb_bossKill, pd.gamePlayInfo[3].ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Runs on the timer as well as in a full refresh, and leaves the lines as they are when there
    /// is no hero.
    /// </summary>
    public void RefreshUI_Option()
    {
        if (!isInit || gm?.cHero is not { } hero)
        {
            return;
        }

        var s = hero.statData;
        var gd = GX.gd;
        var c = CultureInfo.InvariantCulture;
        Set(lb_attack, s.AttackPoint.ToString("n0", c));
        Set(lb_defense, s.DefensePoint.ToString("n0", c));
        Set(lb_health, s.MaxHealthPoint.ToString("n0", c));
        Set(lb_attSpeed, s.AttackSpeed.ToString("F1", c));
        // Values are already percentages, so the sign is only appended: 12.34 reads "12.3%".
        Set(lb_criRate, s.CriticalRate.ToString("F1", c) + "%");
        Set(lb_criPoint, s.CriticalPoint.ToString("n0", c) + "%");
        Set(lb_addBossDmg, s.BossAttackPoint.ToString("n0", c) + "%");
        Set(lb_avoid, s.AvoidRate.ToString("F1", c) + "%");
        Set(lb_moveSpeed, s.MoveSpeed.ToString("F1", c));
        // Passed through the game data's limit first, so the line can differ from the raw stat.
        Set(lb_pierce, gd.GetLimit_PiercePoint(s.PiercePoint).ToString(c) + "%");
        Set(lb_coolDown, s.SkillCoolDown.ToString(c) + "%");
        Set(lb_nomalAttackPoint, s.NomalAttackPoint.ToString(c) + "%");
        Set(lb_skillDmg, s.SkillPoint.ToString("n0", c) + "%");
        // The gold, experience, box and wave recovery lines come from the game data rather than
        // from the hero's stats.
        Set(lb_addGold, gd.GetGoldPercent().ToString(c) + "%");
        Set(lb_addExp, gd.GetExpPercent().ToString(c) + "%");
        Set(lb_addBox, gd.GetBoxDropPercent().ToString(c) + "%");
        Set(lb_recoveryWave, gd.GetHealthRecoveryWavePercent().ToString("F2", c) + "%");
        Set(lb_recoveryAtt, s.HealthRecoveryAttValue.ToString("F2", c) + "%");
    }

    public void OnClick_HeroStatus()
    {
        if (isPlayAnimation)
        {
            return;
        }

        if (isShowing)
        {
            CloseAnimation();
        }
        else
        {
            OpenAnimation();
        }
    }

    public void OpenAnimation()
    {
        if (isShowing)
        {
            return;
        }

        isShowing = true;
        // Refreshed before the panel is switched on, since most lines are not updated by the timer
        // and could be stale.
        RefreshUI();
        obj_panel?.SetActive(true);
        isPlayAnimation = true;
        Slide(OpenX, 1f, () =>
        {
            // The turn is relative, so this 180 must be matched by the -180 on closing for the
            // arrow to return to its first angle.
            Turn(180f);
            isPlayAnimation = false;
        });
    }

    public void CloseAnimation()
    {
        if (!isShowing)
        {
            return;
        }

        isPlayAnimation = true;
        isShowing = false;
        Slide(ClosedX, 0f, () =>
        {
            isPlayAnimation = false;
            // OpenAnimation does not check isPlayAnimation, so a direct call can reopen the sheet
            // during this slide; the panel must then stay on.
            if (!isShowing)
            {
                Turn(-180f);
                obj_panel?.SetActive(false);
            }
        });
    }

    /// <summary>Once a frame: while open, the stat lines every second of game time.</summary>
    public void UpdateOption()
    {
        if (!isShowing)
        {
            return;
        }

        currentTime += Time.DeltaTime;
        if (currentTime >= updateTime)
        {
            // The excess is dropped: with frames of 0.4 s the sum reaches 1.2, refreshes and
            // restarts from 0, so refreshes are never closer than one second of game time.
            currentTime = 0f;
            RefreshUI_Option();
        }
    }

    public void UpdateButtonPos()
    {
    }

    protected override void Update() => UpdateOption();

    /// <summary>
    /// Move and fade run side by side for the same time, but only the move calls done, so the flags
    /// are cleared even when there is nothing to fade.
    /// </summary>
    private void Slide(float x, float alpha, Action done)
    {
        Transform.LocalMoveXTo(x, SlideSeconds).SetEase(Ease.OutExpo).OnComplete(done);
        // The sheet's own panel carries the fade to every line on it; else its widget fades alone.
        if (obj_panel?.GetComponent<Panel>() is { } panel)
        {
            Tweening.To(() => panel.Alpha, a => panel.Alpha = a, alpha, SlideSeconds, panel);
        }
        else if (widget is { } w)
        {
            Tweening.To(() => w.Alpha, a => w.Alpha = a, alpha, SlideSeconds, w);
        }
    }

    private void Turn(float degrees)
    {
        if (trf_buttonArrow is { } arrow)
        {
            var e = arrow.LocalEulerAngles;
            arrow.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + degrees);
        }
    }

    /// <summary>
    /// A row of 0.25 at level 10 gives "2.50%".
    /// </summary>
    private static string Bonus(int row, int level)
    {
        GX.gd.TryGetGlobalFloat(row, out float perLevel);
        return (perLevel * level).ToString("F2", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>
    /// Skips unset labels, and leaves a label untouched when its text is unchanged, which spares
    /// needless writes in the timed refresh.
    /// </summary>
    private static void Set(Label? label, string text)
    {
        if (label is not null && !string.Equals(label.Text, text, StringComparison.Ordinal))
        {
            label.Text = text;
        }
    }
}
