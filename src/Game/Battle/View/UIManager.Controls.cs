using System.Globalization;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.UI;

namespace Game.Battle.View;

// The player's controls between the hero's own moves: guard, dash, back step and attack with their
// refills, the five skill buttons' entry points and the fixed row of timed buff slots. Guard, attack,
// a dash outside its refill and a back step taken count for the anti-macro challenge; skills do not.
public partial class UIManager
{
    public const int AttackTweenId = 333, DashTweenId = 555, BackstepTweenId = 666;
    public const int BuffSlotCount = 12, BuffTypeCount = 15;
    public const float HeroLeftEdgeX = 0.5f;
    public const string CantMoveBackKey = "TXT_CANT_MOVE_BACK";

    private static readonly object s_attackId = AttackTweenId, s_dashId = DashTweenId, s_backstepId = BackstepTweenId;

    public SpriteWidget? spr_attack, spr_guard, spr_dash, spr_backstep;

    /// <summary>Back steps taken since the last refill.</summary>
    public int backstep_count;

    public SceneObject?[] obj_buffSlotList = [];
    public Grid? grid_buff_slot;

    /// <summary>The buff type each fixed slot shows; -1 for a free one.</summary>
    public int[] buffSlotList = [-1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1];

    /// <summary>Per buff type, the time label of the slot showing it (style 0 only).</summary>
    public Label?[] buffArtifactTimeList = new Label?[BuffTypeCount];

    private ValueTween<float>? _attackTween, _dashTween, _backstepTween;

    public void OnPressHeroGuard()
    {
        PressHeroGuard(false);
        AddMacroCount();
    }

    public void OnReleaseHeroGuard()
    {
        ReleaseHeroGuard(false);
        AddMacroCount();
    }

    public void PressHeroGuard(bool is100Percent) => gm?.cHero?.SetGuard();

    public void ReleaseHeroGuard(bool is100Percent) => gm?.cHero?.StopGuard();

    public void CoGuardCool()
    {
        if (spr_guard is not null)
        {
            spr_guard.Alpha = 1f;
        }
    }

    /// <summary>The dash: ignored outright during its refill; a dash taken empties the face, which refills over the dash cool-down.</summary>
    public void OnPressForward()
    {
        if (gm?.cHero is { } hero)
        {
            if (Tweening.IsTweening(s_dashId))
            {
                return;
            }

            if (hero.Dash())
            {
                Refill(spr_dash, ref _dashTween, s_dashId, hero.dashCoolTime, null);
            }
        }

        AddMacroCount();
    }

    /// <summary>The back step: not off the left of an open map, at most <see cref="backstepMaxCount"/> before a refill.</summary>
    public void OnPressBackward()
    {
        if (gm?.cHero is not { } hero)
        {
            AddMacroCount();
            return;
        }

        if (!gm.MapBlocked && hero.Transform.Position.X < HeroLeftEdgeX)
        {
            if (cLineMsg is { } ticker && !ticker.IsShowing())
            {
                ticker.SetMsg(GX.gd.GetTxt(CantMoveBackKey), 1f, 0f);
            }

            return;
        }

        if (backstep_count >= backstepMaxCount || Tweening.IsTweening(s_backstepId) || !hero.BackStep())
        {
            return;
        }

        backstep_count++;
        if (backstep_count == backstepMaxCount)
        {
            Refill(spr_backstep, ref _backstepTween, s_backstepId, hero.dashCoolTime, static um => um.backstep_count = 0);
        }

        AddMacroCount();
    }

    public void OnPressHeroAttack()
    {
        gm?.cHero?.AttackManual();
        AddMacroCount();
    }

    /// <summary>Once per hero attack: the attack face dims and refills over the attack clip.</summary>
    public virtual void SetAttackBtnRotation()
    {
        record.Add(nameof(SetAttackBtnRotation));
        if (gm?.cHero is not { } hero || Tweening.IsTweening(s_attackId))
        {
            return;
        }

        if (spr_attack is { } face)
        {
            face.Alpha = 0.5f;
        }

        Refill(spr_attack, ref _attackTween, s_attackId, hero.curAttackClipTime, static um =>
        {
            if (um.spr_attack is { } f)
            {
                f.Alpha = 1f;
                f.FillAmount = 1f;
            }
        });
    }

    /// <summary>New stage or fader done: the back steps counted afresh and the faces back; a running refill goes on.</summary>
    public virtual void InitDash()
    {
        record.Add(nameof(InitDash));
        backstep_count = 0;
        Face(spr_backstep, 0.7f);
        Face(spr_dash, 0.7f);
        if (spr_guard is not null)
        {
            spr_guard.Alpha = 1f;
        }
    }

    public void OnClickSkill_0() => skillMgr?.OnClickSkill(0);

    public void OnClickSkill_1() => skillMgr?.OnClickSkill(1);

    public void OnClickSkill_2() => skillMgr?.OnClickSkill(2);

    public void OnClickSkill_3() => skillMgr?.OnClickSkill(3);

    public void OnClickSkill_4() => skillMgr?.OnClickSkill(4);

    /// <summary>
    /// A timed buff in the first free fixed slot, unless its type is shown already; the row is re-laid
    /// either way. A type outside the 15 the row keeps labels for records no label rather than writing
    /// past the list.
    /// </summary>
    public void SetUIBuffSlot(int style, int type, string? iconName, int sec)
    {
        if (Array.IndexOf(buffSlotList, type) >= 0)
        {
            return;
        }

        int free = Array.FindIndex(buffSlotList, static v => v < 0);
        if (free >= 0 && free < obj_buffSlotList.Length && obj_buffSlotList[free] is { } slot)
        {
            slot.SetActive(true);
            UiKit.SetSprite(slot.Transform.Find("spr_icon")?.SceneObject.GetComponent<SpriteWidget>(), iconName);
            var time = slot.Transform.Find("txt_time")?.SceneObject.GetComponent<Label>();
            if (time is not null)
            {
                time.SceneObject.SetActive(sec >= 1);
                if (sec >= 1)
                {
                    time.Text = sec.ToString(CultureInfo.InvariantCulture);
                }
            }

            switch (style)
            {
                case 0:
                    if (type >= 0 && type < buffArtifactTimeList.Length)
                    {
                        buffArtifactTimeList[type] = time;
                    }
                    else
                    {
                        Game.PLogger.Log("SetUIBuffSlot type out of range: " + type.ToString(CultureInfo.InvariantCulture));
                    }

                    break;
                case 1 or 2 or 3:
                    break;
                default:
                    Game.PLogger.Log("SetUIBuffSlot style: " + style.ToString(CultureInfo.InvariantCulture));
                    break;
            }

            buffSlotList[free] = type;
        }

        RelayBuffSlots();
    }

    public void ClearUIBuffSlot(int type)
    {
        int at = Array.IndexOf(buffSlotList, type);
        if (at >= 0)
        {
            if (at < obj_buffSlotList.Length)
            {
                obj_buffSlotList[at]?.SetActive(false);
            }

            buffSlotList[at] = -1;
        }

        RelayBuffSlots();
    }

    private void RelayBuffSlots()
    {
        if (grid_buff_slot is not null)
        {
            grid_buff_slot.RepositionNow = true;
        }
    }

    private void AddMacroCount() => cGameMacroCheck?.AddMacroCount();

    private static void Face(SpriteWidget? face, float alpha)
    {
        if (face is not null)
        {
            face.Alpha = alpha;
            face.FillAmount = 1f;
        }
    }

    private void OnRefilled(ValueTween<float> tween, Action<UIManager> done) => tween.OnComplete(() => done(this));

    // A face's fill from 0 back to 1 over the seconds as the tween of that id; one tween per face, reused.
    private void Refill(SpriteWidget? face, ref ValueTween<float>? tween, object id, float seconds, Action<UIManager>? done)
    {
        if (face is null)
        {
            return;
        }

        face.FillAmount = 0f;
        if (tween is null || !tween.Replay(1f, seconds))
        {
            tween = UIHpGage.BarTween.FillTween(face, 1f, seconds).SetId(id);
            if (done is not null)
            {
                OnRefilled(tween, done);
            }
        }
    }
}
