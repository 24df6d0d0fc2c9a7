using Engine.Scene;
using Engine.UI;
using Game.Battle.Units;

namespace Game.Battle.View;

// The HUD's parts the battle reaches through UIManager, as seams that record their calls until the
// battle screen is built.

/// <summary>The hero's skill buttons.</summary>
public class HeroSkillUIManager : Component
{
    public CallRecord record { get; private set; } = new();

    /// <summary>Sets up a button per open slot and keeps them in step with the hero's cool-downs.</summary>
    public virtual void InitHeroSkill(HeroUnit? hero) => record.Add(nameof(InitHeroSkill), hero?.Name);

    /// <summary>Plays the particle of a skill slot 0 to 4; nothing for other values.</summary>
    public virtual void ShowSkillIconParticle(int index)
    {
        if (index is >= 0 and <= 4)
        {
            record.Add(nameof(ShowSkillIconParticle), index);
        }
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        record = new CallRecord();
    }
}

/// <summary>The stage panel of the battle screen: the auto-play panel and the abyss wave slider.</summary>
public class GameStageUI : Component
{
    public SceneObject? cAutoPlayGame;
    public Slider? slider_abyss_wave;

    public CallRecord record { get; private set; } = new();

    public virtual void RefreshUI_AutoPlayGame() => record.Add(nameof(RefreshUI_AutoPlayGame));

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        record = new CallRecord();
    }
}

/// <summary>The hero status panel of the battle screen.</summary>
public class GameHeroStatusInfo : Component
{
    public CallRecord record { get; private set; } = new();

    public virtual void CloseAnimation() => record.Add(nameof(CloseAnimation));

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        record = new CallRecord();
    }
}

/// <summary>The result screen's buttons.</summary>
public enum E_ZoneResultButtonType
{
    NEXT = 0,
    CURRENT = 1,
    PREV = 2,
    REVIVE = 3,
    CHANGEZONETYPE = 4,
    EXIT = 5,
}

/// <summary>The battle result screen, as the HUD holds it.</summary>
public class PopZoneResult : Component
{
    public CallRecord record { get; private set; } = new();

    public virtual void OpenUI(bool is_clear, bool view_next, bool view_curr, bool view_prev, bool view_revive, bool view_changeZoneType, E_ZoneResultButtonType default_type) =>
        record.Add(nameof(OpenUI), is_clear, view_next, view_curr, view_prev, view_revive, view_changeZoneType, default_type);

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        record = new CallRecord();
    }
}
