using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Scheduling;
using Engine.UI;
using Game.Battle.Units;
using Game.Data;
using Game.UI;

namespace Game.Battle.View;

/// <summary>
/// The hero's five skill buttons on the battle HUD (button 4 the vehicle's skill): faces from the
/// account's equipped skills, cool-downs shown as grey radial fills with the seconds left. The display
/// follows the hero ten times a second, so a press just after a cool-down ended is still refused.
/// </summary>
public sealed partial class HeroSkillUIManager
{
    public const int ButtonCount = HeroUnit.SkillSlotCount;
    public const int VehicleButton = 4;
    public const float RefreshSeconds = 0.1f;
    public const string CoolingKey = "TXT_SKILL_COOLING";
    public const float CoolingMsgSeconds = 1.5f, CoolingMsgY = -200f, CoolingMsgHeight = 10f;

    public GridCustom? grid_skill;
    public SpriteWidget?[] spr_skillList = new SpriteWidget?[ButtonCount];
    public Label?[] lb_skill_timeList = new Label?[ButtonCount];
    public bool[] bOpened_skill = new bool[ButtonCount];
    public bool[] bCooldown_skill = new bool[ButtonCount];
    public ParticleEmitter?[] array_particle = new ParticleEmitter?[ButtonCount];
    public LineMsg? cLineMsg;
    public HeroUnit? cHero;

    /// <summary>The one wait the cool-down routines share.</summary>
    public readonly WaitForSeconds wait = new(RefreshSeconds);

    // The texts of the seconds most cool-downs show, made once, so a running cool-down writes no new string.
    private static readonly string[] s_seconds = Enumerable.Range(0, 300).Select(static i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    // The seconds last written on each button, so an unchanged second writes no new text.
    private readonly int[] _shownSeconds = [-1, -1, -1, -1, -1];

    /// <summary>Binds the buttons to a hero and starts a display routine on it; each call starts one more, each ending with its hero.</summary>
    public void InitHeroSkill(HeroUnit? hero)
    {
        if (hero is null)
        {
            return;
        }

        cHero = hero;
        cLineMsg = hero.gm?.um?.cLineMsg;
        var pd = GX.pd;
        var gd = GX.gd;
        for (int i = 0; i < ButtonCount; i++)
        {
            bOpened_skill[i] = i < hero.bOpened_skill.Length && hero.bOpened_skill[i];
            spr_skillList[i]?.Transform.Parent?.SceneObject.SetActive(bOpened_skill[i]);
        }

        for (int i = 0; i < VehicleButton; i++)
        {
            int row = pd.selectClassType - 1;
            var grid = pd.equippedHeroSkills;
            string? id = row >= 0 && row < grid.GetLength(0) && i + 1 < grid.GetLength(1) ? grid[row, i + 1] : null;
            if (gd.GetHeroSkillDB(id) is { } skill)
            {
                UiKit.SetSprite(spr_skillList[i], skill.icon_id);
            }
        }

        if (bOpened_skill[VehicleButton] && gd.GetVehicleDB(pd.VehicleEquipSlot) is { } vehicle
            && gd.GetSkillEffectDB(vehicle.active_skill_id) is { } effect)
        {
            UiKit.SetSprite(spr_skillList[VehicleButton], effect.icon_id);
        }

        grid_skill?.RePosition();
        foreach (var sparkle in array_particle)
        {
            sparkle?.Stop();
        }

        StartDisplay(hero);
    }

    // The hero loads its skills while it wakes, before it is enabled, when no routine can start on it
    // yet: the display then starts on the hero's next frame, still on the hero, so it ends with it.
    private void StartDisplay(HeroUnit hero)
    {
        if (hero.IsActiveAndEnabled)
        {
            hero.StartRoutine(SkillCoolTimeCor());
            return;
        }

        Engine.Tweens.Tweening.DelayedCall(0f, () =>
        {
            if (hero.IsActiveAndEnabled)
            {
                hero.StartRoutine(SkillCoolTimeCor());
            }
        }, hero);
    }

    public IEnumerator SkillCoolTimeCor()
    {
        while (true)
        {
            yield return wait;
            if (cHero is { isDead: false, IsAlive: true })
            {
                SetHeroSkillUI();
            }
        }
    }

    public void SetHeroSkillUI()
    {
        if (cHero is not { } hero)
        {
            return;
        }

        for (int i = 0; i < ButtonCount; i++)
        {
            if (!bOpened_skill[i])
            {
                continue;
            }

            float elapsed = hero.elapsed_skill_cool_time[i], cool = hero.skill_cool_time[i];
            float ratio = elapsed / cool;
            bool cooling = ratio < 1f;
            bCooldown_skill[i] = cooling;
            ShowCooldown(spr_skillList[i], lb_skill_timeList[i], cooling, ratio, cool - elapsed, ref _shownSeconds[i]);
        }
    }

    /// <summary>A button's face and seconds: a grey partial fill and the whole seconds left while cooling, else full, white and no label.</summary>
    internal static void ShowCooldown(SpriteWidget? face, Label? time, bool cooling, float ratio, float remaining, ref int shownSeconds)
    {
        if (face is not null)
        {
            face.FillAmount = cooling ? ratio : 1f;
            face.Grey = cooling;
        }

        if (time is null)
        {
            return;
        }

        time.SceneObject.SetActive(cooling);
        if (!cooling)
        {
            shownSeconds = -1;
            return;
        }

        int seconds = (int)remaining;
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            time.Text = seconds >= 0 && seconds < s_seconds.Length ? s_seconds[seconds] : seconds.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A press: fires a ready skill, or tells the player it is still cooling.</summary>
    public void OnClickSkill(int index)
    {
        if (index is < 0 or >= ButtonCount || !bOpened_skill[index] || cHero is not { } hero)
        {
            return;
        }

        if (!bCooldown_skill[index])
        {
            hero.Skill(index);
        }
        else
        {
            cLineMsg?.SetMsg2(LanguageManager.Instance.GetLanguage(CoolingKey), CoolingMsgSeconds, CoolingMsgY, CoolingMsgHeight, false);
        }
    }

    /// <summary>Plays a button's sparkle when its skill fires; nothing for an index outside 0 to 4.</summary>
    public void ShowSkillIconParticle(int index)
    {
        if (index is >= 0 and < ButtonCount && array_particle[index] is { } sparkle)
        {
            sparkle.SceneObject.SetActive(true);
            sparkle.Play();
        }
    }
}
