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
