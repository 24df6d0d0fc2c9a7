using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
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
public partial class GameStageUI : Component
{
    public AutoPlayGame? cAutoPlayGame;
    public Slider? slider_abyss_wave;

    public CallRecord record { get; private set; } = new();

    public virtual void RefreshUI_AutoPlayGame()
    {
        record.Add(nameof(RefreshUI_AutoPlayGame));
        cAutoPlayGame?.RefreshUI();
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        record = new CallRecord();
    }
}

/// <summary>The hero status panel of the battle screen.</summary>
public partial class GameHeroStatusInfo : Component
{
    public CallRecord record { get; private set; } = new();

    public virtual void CloseAnimation() => record.Add(nameof(CloseAnimation));

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        record = new CallRecord();
    }
}
