using Engine.Audio;

namespace Game.Battle.Units.Equip;

/// <summary>A shield template's settings: guard and attack clips, the hero's speeds with it, its look and block sound.</summary>
public class EquipShield : BaseEquip
{
    public ClipGuardType clip_name_shield;

    public ClipAttackType clip_name_attack;

    public float moveSpeed = 1.2f;

    public float pushMoveSpeed = 0.7f;

    public ShieldResName res_texture_name;

    public AudioClip? snd_block;
}
