using Engine.Diagnostics;
using Engine.Scene;

namespace Game.Tools;

/// <summary>A developer's click logger for trying a button's binding.</summary>
public sealed class OnClickTestSlot : Component
{
    public void OnClick() => Log.Info("OnClick");
}
