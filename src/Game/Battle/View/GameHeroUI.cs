/*
 * Keeps the hero panel in step with the hero's stats and the account data. Init stores the manager
 * once and draws everything; after that a caller can refresh just the part that changed. Level,
 * experience and health need gm.cHero and leave their widgets alone without it, while the name,
 * switch and warning read GX only. Health alone carries state between calls: the last numbers
 * written and one tween that is replayed.
 */
using System.Globalization;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Battle.Flow;
using Game.Data;
using Game.UI;

namespace Game.Battle.View;

/// <summary>The hero panel: name, level, experience and health bars with the health number, the auto-skill switch and the full-box warning.</summary>
public sealed partial class GameHeroUI : Component
{
    public const int HpTweenId = 111;
    public const float HpTweenSeconds = 0.2f;
    public const string BoxFullKey = "#convert_name_245";

    /// <summary>
    /// Boxed once, so IsTweening and SetId get the same object and a refresh allocates no new box.
    /// </summary>
    private static readonly object s_hpTweenId = HpTweenId;

    public GameManager? gm;
    public bool isInit;
    public Label? lb_heroName;
    public Label? lb_heroLevel;
    public Label? lb_heroHp;
    public SpriteWidget? spr_heroExp_fg;
    public SpriteWidget? spr_heroHp_fg;
    public SceneObject? obj_heroAutoSkill;
    public SceneObject? obj_box_msg;
    public Label? lb_language_boxMsg;

    private ValueTween<float>? _hpTween;
    /// <summary>
    /// -1 matches no real reading, as health is clamped to 0 and a maximum below 1 is refused, so
    /// the first refresh writes the text.
    /// </summary>
    private long _shownHp = -1, _shownMax = -1;

    public void Init(GameManager? manager)
    {
        if (isInit)
        {
            return;
        }

        // Set before InitFunc, because the health refresh returns while this is false.
        isInit = true;
        gm = manager;
        InitFunc();
    }

    public void InitFunc()
    {
        GX.gd.GetSkillAuto();
        RefreshUI();
    }

    public void RefreshUI()
    {
        RefreshUI_HeroName();
        RefreshUI_HeroLevel();
        RefreshUI_HeroExpGage();
        RefreshUI_HeroAutoSkill();
        RefreshUI_HeroHpGage(false);
        RefreshUI_GoodsData();
    }

    public void RefreshUI_HeroName() => UIText.Set(lb_heroName, GX.gd.GetIdentity());

    public void RefreshUI_HeroLevel()
    {
        if (gm?.cHero is not null)
        {
            UIText.Set(lb_heroLevel, GX.pd.GetHeroLevel().ToString(CultureInfo.InvariantCulture));
        }
    }

    public void RefreshUI_HeroExpGage()
    {
        if (gm?.cHero is { } hero && spr_heroExp_fg is not null)
        {
            spr_heroExp_fg.FillAmount = (float)GX.pd.GetHeroExpScale(hero.statData.Level, hero.statData.Exp);
        }
    }

    /// <summary>The health number and a 0.2 s fill tween; an unforced update is dropped while that tween runs.</summary>
    public void RefreshUI_HeroHpGage(bool forceSet)
    {
        if (!isInit || gm?.cHero is not { } hero)
        {
            return;
        }

        long max = hero.statData.MaxHealthPoint;
        // Guards the division below; the bar and number keep what they last showed.
        if (max < 1)
        {
            return;
        }

        // This stands before the number is written, so a dropped update leaves both number and bar
        // behind until a later call. Pass forceSet when the value must show at once.
        if (!forceSet && Tweening.IsTweening(s_hpTweenId))
        {
            return;
        }

        // Health below zero reads as 0: -20 of 500 shows "0/500" and empties the bar.
        long hp = Math.Max(0L, hero.statData.HealthPoint);
        if (lb_heroHp is not null && (hp != _shownHp || max != _shownMax))
        {
            (_shownHp, _shownMax) = (hp, max);
            lb_heroHp.Text = string.Create(CultureInfo.InvariantCulture, $"{hp}/{max}");
        }

        if (spr_heroHp_fg is { } fill)
        {
            // The cast comes before the division, since whole numbers would give 0 for anything
            // under full: 250 of 1000 must give 0.25.
            float to = (float)hp / max;
            // Replay retargets the kept tween; a new one is made only when there is none or Replay
            // refuses, and it needs the id for the check above to find it.
            if (_hpTween is null || !_hpTween.Replay(to, HpTweenSeconds))
            {
                _hpTween = UIHpGage.BarTween.FillTween(fill, to, HpTweenSeconds).SetId(s_hpTweenId);
            }
        }
    }

    public void RefreshUI_HeroAutoSkill() => obj_heroAutoSkill?.SetActive(GX.gd.IsSkillAuto());

    public void OnClick_HeroAutoSKill()
    {
        GX.gd.SetSkillAuto(!GX.gd.IsSkillAuto());
        RefreshUI_HeroAutoSkill();
    }

    public void RefreshUI_GoodsData()
    {
        var pd = GX.pd;
        bool full = pd.IsBoxStorageFull();
        obj_box_msg?.SetActive(full);
        if (full)
        {
            UIText.SetKey(lb_language_boxMsg, BoxFullKey);
        }
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        // Forgotten so that the clone's next health refresh makes a tween on its own bar instead
        // of replaying the template's.
        _hpTween = null;
    }
}
