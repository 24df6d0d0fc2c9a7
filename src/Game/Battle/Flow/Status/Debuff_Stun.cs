using System.Numerics;
using Engine.Audio;

namespace Game.Battle.Flow.Status;

/// <summary>Stunned: the unit's own step does nothing else; the look sits over its health bar.</summary>
public sealed class Debuff_Stun : Debuff
{
    /// <summary>Played when the stun starts.</summary>
    public AudioClip? snd_duration;

    public Debuff_Stun() => e_debuff = E_Debuff.STUN;

    public override string? IconName => "stun";

    public override void SetData()
    {
        SetPosition();
        if (cUnit is { } unit)
        {
            // Every unit has a rig list (empty without vehicle rigs), so the idle clip plays.
            unit.AniPlay(unit.Bone_vehicles is not null ? unit.clip_name_idle : unit.clip_name_fall);
        }

        GX.pd.PlaySound(snd_duration);
    }

    /// <summary>Places the look at the unit's centre anchor, at its health bar's height.</summary>
    public void SetPosition()
    {
        if (cUnit is { } unit)
        {
            Transform.LocalPosition = new Vector3(unit.pos_center?.LocalPosition.X ?? 0f, unit.GetHpLocalPosY(), -0.01f);
        }
    }
}
