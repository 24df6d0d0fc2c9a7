using Engine.Scene;
using Game.Battle.Flow;
using Game;

namespace Game.Battle.View;

// The HUD's panels the UI manager passes its refreshes to, as seams that record their calls until
// their screens are built; each keeps the little state the manager reads back.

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

/// <summary>The pause popup: opening it pauses the battle and slides the HUD out.</summary>
public class PopPause : HudPanel
{
    public GameManager? gm;
    public bool isOpened;

    public virtual void Init(GameManager? manager)
    {
        gm = manager;
        record.Add(nameof(Init));
    }

    public virtual bool IsOpened() => isOpened;

    public virtual void OpenUI()
    {
        record.Add(nameof(OpenUI));
        isOpened = true;
        gm?.SetPause(true);
        gm?.um?.PlayInterface_off();
    }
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
