using Engine.Scene;
using Game.Battle.Flow;
using Game;

namespace Game.Battle.View;

// The HUD's panels the UI manager passes its refreshes to, as seams that record their calls until
// their screens are built; each keeps the little state the manager reads back.

public partial class GameStageUI
{
    /// <summary>A return to town is reserved for after the stage.</summary>
    public bool isMainReservation;

    public virtual void Init(GameManager? gm) => record.Add(nameof(Init));

    public virtual void RefreshUI() => record.Add(nameof(RefreshUI));

    public virtual void RefreshUI_StageName() => record.Add(nameof(RefreshUI_StageName));

    public virtual void RefreshUI_ZoneModifierBuffIcon() => record.Add(nameof(RefreshUI_ZoneModifierBuffIcon));

    public virtual void RefreshUI_WaveCount() => record.Add(nameof(RefreshUI_WaveCount));

    public virtual void RefreshUI_AbyssWave() => record.Add(nameof(RefreshUI_AbyssWave));

    /// <summary>Called every frame; not recorded.</summary>
    public virtual void RefreshUI_AutoGoblin()
    {
    }

    public virtual void RefreshUI_AloneMode() => record.Add(nameof(RefreshUI_AloneMode));

    public virtual bool IsMainReservation() => isMainReservation;
}

public partial class GameHeroStatusInfo
{
    public virtual void Init(GameManager? gm) => record.Add(nameof(Init));

    public virtual void RefreshUI() => record.Add(nameof(RefreshUI));

    public virtual void RefreshUI_HeroExp() => record.Add(nameof(RefreshUI_HeroExp));

    public virtual void RefreshUI_GoodsData() => record.Add(nameof(RefreshUI_GoodsData));
}

/// <summary>The base of the HUD panel seams: a call record of its own per copy.</summary>
public abstract class HudPanel : Component
{
    public CallRecord record { get; private set; } = new();

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        record = new CallRecord();
    }
}

/// <summary>The hero panel: level, health and experience gauges, goods.</summary>
public class GameHeroUI : HudPanel
{
    public virtual void Init(GameManager? gm) => record.Add(nameof(Init));

    public virtual void RefreshUI() => record.Add(nameof(RefreshUI));

    public virtual void RefreshUI_HeroLevel() => record.Add(nameof(RefreshUI_HeroLevel));

    public virtual void RefreshUI_HeroHpGage(bool forceSet) => record.Add(nameof(RefreshUI_HeroHpGage), forceSet);

    public virtual void RefreshUI_HeroExpGage() => record.Add(nameof(RefreshUI_HeroExpGage));

    public virtual void RefreshUI_GoodsData() => record.Add(nameof(RefreshUI_GoodsData));
}

/// <summary>The monster name panel over the HP gauge.</summary>
public class GameMonUI : HudPanel
{
    public string monName = string.Empty;

    public virtual void Init(GameManager? gm) => record.Add(nameof(Init));

    public virtual void RefreshUI_MonName(string? name) => monName = name ?? string.Empty;
}

/// <summary>The ad game-speed panel of the HUD.</summary>
public class PartialUIAdsGamespeed : HudPanel
{
    public virtual void Init(UIManager um) => record.Add(nameof(Init));

    /// <summary>Called every frame; not recorded.</summary>
    public virtual void Update_gamespeed()
    {
    }
}

/// <summary>The guild buff badge.</summary>
public class GuildBuffView : HudPanel
{
    public virtual void ResetData() => record.Add(nameof(ResetData));
}
