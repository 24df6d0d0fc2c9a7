using Game.Battle.View;

namespace Game.Tests.Battle;

internal static class BuffSlotText
{
    /// <summary>The slot's stack text; empty for a slot without a label (a unit's strip).</summary>
    public static string Stack(this BuffIconSlot slot) => slot.label?.Text ?? string.Empty;
}
