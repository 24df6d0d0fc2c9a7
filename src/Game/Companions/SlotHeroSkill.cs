using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;

namespace Game.Companions;

/// <summary>
/// One cell of a hero skill list: the skill's icon, a lock overlay and a badge. It only reports
/// clicks; the owning screen decides what a click does and what the badge means.
/// </summary>
public sealed partial class SlotHeroSkill : Component
{
    /// <summary>The overlay's alpha when it covers the icon, and when the icon shows through.</summary>
    public const float CoveredAlpha = 1f, SeeThroughAlpha = 0.8f;

    public SpriteWidget? spr_icon;
    public SceneObject? obj_locked;
    public SpriteWidget? spr_lockBg;

    /// <summary>The badge; a cell may have none.</summary>
    public SceneObject? obj_noti;

    /// <summary>The skill shown; none for an empty cell.</summary>
    public HeroSkillDB? skillDB;

    public bool isLocked;

    public Action<SlotHeroSkill>? onClickSlot;

    public Func<HeroSkillDB?, bool>? func_refreshNoti;

    /// <summary>Stores the click action; it does not click.</summary>
    public void OnClickSlot(Action<SlotHeroSkill>? action) => onClickSlot = action;

    public void SetFunc_RefreshNoti(Func<HeroSkillDB?, bool>? func) => func_refreshNoti = func;

    public void SetSlot(HeroSkillDB? db)
    {
        skillDB = db;
        UiKit.SetSprite(spr_icon, db?.icon_id ?? string.Empty);
        UiKit.SetActive(spr_icon, db is not null); // an empty cell shows its frame, not a blank picture
        RefreshNoti();
    }

    /// <summary>Without a badge test the badge stays hidden, as in the screens that set only the skill and the lock.</summary>
    public void RefreshNoti()
    {
        if (obj_noti is null)
        {
            return;
        }

        obj_noti.SetActive(func_refreshNoti is not null && func_refreshNoti(skillDB));
    }

    public void LockSlot(bool locked, bool invisibleIcon)
    {
        obj_locked?.SetActive(locked);
        isLocked = locked;
        if (spr_lockBg is not null)
        {
            spr_lockBg.Alpha = invisibleIcon ? CoveredAlpha : SeeThroughAlpha;
        }
    }

    /// <summary>Bound to the cell's own click.</summary>
    public void OnClick() => onClickSlot?.Invoke(this);
}
