using Game.Account;
using Game.Battle.Flow;
using Game.Data;
using Game.Data.Tables;

namespace Game.Visuals;

// Another player's look on the scene's hero model: the profile screens of the lobby and of PVP dress it so.
public sealed partial class UI_SetCostume
{
    /// <summary>The avatar row an equipped avatar shows: its own shape unless that is "~", else its id.</summary>
    public static AvatarDB? AvatarRow(AvatarData avatar) =>
        GX.gd.GetAvatarDB(avatar.S_AvatarId != GameData.TableNone ? avatar.S_AvatarId : avatar.AvatarId);

    /// <summary>
    /// The base body of the player's kingdom and sex, then every worn piece whose row exists, then every
    /// worn avatar by its row's item type (weapon, sub, helm, armour, wing; other types change nothing).
    /// </summary>
    public void SetCostume_OtherUser(OtherUserInfo info)
    {
        var gd = GX.gd;
        SetMainTexture_base_all(info.baseInfo?.user_kingdom, info.baseInfo?.user_sex);
        for (int slot = 0; slot < OtherStatInfo.EquipSlots; slot++)
        {
            if (info.statInfo?.GetEquippedEquip(slot) is { } equip && gd.GetEquipDB(equip.EquipId) is { } row)
            {
                SetCostume_equip(row);
            }
        }

        var hero = cHeroPlay;
        for (int slot = 0; slot < OtherStatInfo.EquipSlots; slot++)
        {
            if (info.statInfo?.GetEquippedAvatar(slot) is not { } avatar || AvatarRow(avatar) is not { } a)
            {
                continue;
            }

            switch (a.item_type)
            {
                case 0:
                    SetMainTexture_weapon(a.res_id, a.effect_id);
                    hero?.PlayAvatar(a.avatar_id, false);
                    if (info.globalInfo?.wait_avatar_pose is { Length: > 0 } pose && pose != GameData.TableNone)
                    {
                        hero?.bone_animation?.Play(pose, loop: true);
                    }

                    break;
                case 1:
                    SetMainTexture_sub(a.res_id, a.muffler_id);
                    break;
                case 2:
                    SetMainTexture_helm(a.res_id, a.headtail_id, a.hair_id, a.effect_id, false);
                    break;
                case 3:
                    SetMainTexture_armor(a.res_id, a.body_id, a.muffler_id, a.effect_id, false);
                    break;
                case 10:
                    SetMainTexture_wing(a.wing_id, a.wing_shader, a.backdeco_id, a.effect_id, a.backdeco_shader);
                    break;
            }
        }

        hero?.SetEffectLayer(Engine.Scene.Layers.NameToLayer("UI"));
    }
}
