using Engine.Scene;
using Game.Data.Tables;

namespace Game.Companions;

/// <summary>Sits on a companion skill icon and reports press and release, so its owner can show and hide the skill's tooltip.</summary>
public sealed class SlotFriendSkillDesc : Component
{
    /// <summary>The companion skill the icon shows; set by the owner.</summary>
    public SkillEffectDB? skillDB;

    public Action<SlotFriendSkillDesc, bool>? onPressSlot;

    /// <summary>The toolkit's press message: true on press, false on release.</summary>
    public void OnPress(bool pressed) => onPressSlot?.Invoke(this, pressed);
}
