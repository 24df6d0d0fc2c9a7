/*
 * Dresses the hero for a preview by working through weapon, sub, helm, armour and wing in turn. A
 * place without an avatar falls back to the equipment row found under its neutral id; the wing's
 * neutral pieces are literals instead. Weapon and sub share the idle clip, so the weapon must be
 * handled before the sub.
 */
using Game.Account;
using Game.Data;
using Game.Data.Tables;

namespace Game.Visuals;

// The collection book's preview: avatars by place over the neutral pieces.
public sealed partial class UI_SetCostume
{
    public const string DefaultWeapon = "W_A_D", DefaultSub = "WS_A_D", DefaultHelm = "H_A_D", DefaultArmor = "A_A_D";

    /// <summary>
    /// Dresses the hero in up to five avatars, one per place; an empty place shows its neutral piece.
    /// A piece id given but missing from its table changes nothing in its place.
    /// </summary>
    public void SetCostumeAvatar(AvatarDB? weapon, AvatarDB? sub, AvatarDB? helm, AvatarDB? armor, AvatarDB? wing)
    {
        if (weapon is not null)
        {
            SetMainTexture_weapon(weapon.res_id, weapon.effect_id);
            cHeroPlay?.PlayClipName(weapon.idle_clip_name, false);
        }
        else if (gd.GetEquipDB(DefaultWeapon) is { } w)
        {
            SetMainTexture_weapon(w.res_id, w.effect_id);
            cHeroPlay?.PlayClipName(w.clip_name_idle, false);
        }

        if (sub is not null)
        {
            SetMainTexture_sub(sub.res_id, sub.muffler_id);
            if (weapon is null)
            {
                // With no weapon avatar given, the sub's clip replaces the neutral weapon's clip
                // started above.
                string clip = sub.idle_clip_name;
                if (clip == GameData.TableNone)
                {
                    // A sub without a clip of its own borrows the idle clip of the weapon in its
                    // set. If the set holds no weapon, clip stays TableNone.
                    clip = AvatarCollection.SetPieces(gd, sub).FirstOrDefault(a => a.item_type == (int)E_EquipType.WEAPON)?.idle_clip_name ?? clip;
                }

                cHeroPlay?.PlayClipName(clip, false);
            }
        }
        else if (gd.GetEquipDB(DefaultSub) is { } s)
        {
            SetMainTexture_sub(s.res_id, s.muffler_id);
        }

        if (helm is not null)
        {
            SetMainTexture_helm(helm.res_id, helm.headtail_id, helm.hair_id, helm.effect_id, false);
        }
        else if (gd.GetEquipDB(DefaultHelm) is { } h)
        {
            SetMainTexture_helm(h.res_id, h.headtail_id, "LONGHAIR_EMPTY", h.effect_id, false);
        }

        // Avatar and neutral row are reduced to the same four values. With neither, default leaves
        // res_id null, and the check below leaves the armour layers as they were.
        var a = armor is not null ? (armor.res_id, armor.body_id, armor.muffler_id, armor.effect_id) : gd.GetEquipDB(DefaultArmor) is { } d ? (d.res_id, d.body_id, d.muffler_id, d.effect_id) : default;
        if (a.res_id is not null)
        {
            SetMainTexture_armor(a.res_id, a.body_id, a.muffler_id, a.effect_id, false);
        }

        if (wing is not null)
        {
            SetMainTexture_wing(wing.wing_id, wing.wing_shader, wing.backdeco_id, wing.effect_id, wing.backdeco_shader);
        }
        else
        {
            SetMainTexture_wing("WING_BASE", 0, "BD_EMPTY", GameData.TableNone, 0);
        }
    }
}
