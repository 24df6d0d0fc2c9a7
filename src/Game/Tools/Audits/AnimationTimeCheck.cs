using System.Globalization;
using System.Text;
using Engine.Animation;
using Engine.Scene;
using Game.Battle.Units;
using Game.Tools.Sandbox;

namespace Game.Tools.Audits;

/// <summary>The lengths of a rig's 23 attack clips, "attack_a" to "attack_w", as a table on the clipboard.</summary>
public sealed class AnimationTimeCheck : Component
{
    public const int ClipCount = 23;

    public SkeletonAnimation? anim;

    public DevClipboard clipboard = new();

    /// <summary>A clip the rig lacks reads 0.</summary>
    public void CheckTime()
    {
        var text = new StringBuilder();
        for (int i = 0; i < ClipCount; i++)
        {
            string clip = ((ClipAttackType)i).ToString();
            float length = anim?.GetAnimationLength(clip) ?? 0f;
            text.Append(clip).Append('\t').Append(length.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }

        clipboard.Set(text.ToString());
    }
}
