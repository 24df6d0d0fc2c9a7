using Engine.UI.Immediate;

namespace Game.Tools.Plugins;

/// <summary>Marks the retired push service: one button that does nothing.</summary>
public sealed class BHTestOldPush : BHTestPanel
{
    public const string Caption = "old push (retired)";

    public override void OnGui(ScreenGui gui) => gui.Button(Slot(0), Caption);
}
