using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Visuals;

namespace Game.Equipment;

// Custom motions of the AVATAR tab: the idle and move clips the motion table offers the class of the
// worn weapon avatar's look, cycled default, first, ..., last, default; each page keeps its choice on
// the device. A choice of another class is dropped (PVE only, against the page's own weapon avatar).
public sealed partial class PopEquip
{
    /// <summary>The motion table's word for an idle clip; any other word is a move clip.</summary>
    public const string IdleClipType = "idle";

    /// <summary>The move clip of a weapon avatar whose look row is missing.</summary>
    public const string FallbackMoveClip = "move_a";

    public readonly List<CustomMotionDB> listIdleMotion = new(), listMoveMotion = new();
    public int index_idleMotion = -1, index_moveMotion = -1;
    public Label? lb_IdleMotionChange, lb_MoveMotionChange;

    private HeroPlay? PreviewHero => lobby?.cSetCostume?.cHeroPlay;

    private AvatarData? WeaponAvatar => pd.GetEquippedAvatar_current_type_page((int)E_EquipType.WEAPON, isTypePvp);

    private static AvatarDB? LookOf(AvatarData avatar) =>
        gd.GetAvatarDB(GameData.IsStringNullOrEmptyOrTableNone(avatar.S_AvatarId) ? avatar.AvatarId : avatar.S_AvatarId);

    /// <summary>Rebuilds both lists for the weapon avatar of the set shown, marking the page's current choices.</summary>
    public void SetCustomMotion()
    {
        listIdleMotion.Clear();
        listMoveMotion.Clear();
        if (WeaponAvatar is not { } weapon || LookOf(weapon) is not { } look)
        {
            return;
        }

        int pairType = look.pair_type;
        string idle = pd.GetCurrentIdleClip(), move = pd.GetCurrentMoveClip();
        if (!isTypePvp)
        {
            DropOtherClassMotions(pairType);
        }

        index_idleMotion = index_moveMotion = -1;
        string ownIdle = look.idle_clip_name, defaultMove = GetDefaultMoveClipName();
        foreach (var row in gd.listCustomMotionDB)
        {
            if (row is null || row.clip_name == ownIdle || row.clip_name == defaultMove || (pairType != AllParts && row.heroClass != pairType))
            {
                continue;
            }

            bool isIdle = row.clip_type == IdleClipType;
            var list = isIdle ? listIdleMotion : listMoveMotion;
            if (list.Exists(r => r.clip_name == row.clip_name))
            {
                continue;
            }

            list.Add(row);
            if (row.clip_name == (isIdle ? idle : move))
            {
                if (isIdle)
                {
                    index_idleMotion = list.Count - 1;
                }
                else
                {
                    index_moveMotion = list.Count - 1;
                }
            }
        }
    }

    // A stored clip that the class does not offer goes back to the default, in the setting too.
    private static void DropOtherClassMotions(int pairType)
    {
        if (pd.GetCurrentIdleClip() != pd.GetCurrentIdleClip(pairType))
        {
            pd.SetIdleCustomClip(GameData.TableNone);
        }

        if (pd.GetCurrentMoveClip() != pd.GetCurrentMoveClip(pairType))
        {
            pd.SetMoveCustomClip(GameData.TableNone);
        }
    }

    /// <summary>The clean-up as the screen goes: against the page's own weapon avatar, its look's class or its own.</summary>
    public void InitCustomMotion()
    {
        listIdleMotion.Clear();
        listMoveMotion.Clear();
        if (pd.GetEquippedAvatar_current_page((int)E_EquipType.WEAPON) is not { } weapon)
        {
            return;
        }

        DropOtherClassMotions(gd.GetAvatarDB(weapon.S_AvatarId)?.pair_type ?? weapon.PairType);
    }

    /// <summary>The set's weapon's move clip; without a weapon, the weapon avatar's own idle clip.</summary>
    public string GetDefaultMoveClipName()
    {
        if (pd.GetEquippedEquip_current_type_page((int)E_EquipType.WEAPON, isTypePvp) is { } equip)
        {
            return gd.GetEquipDB(equip.EquipId)?.clip_name_move ?? FallbackMoveClip;
        }

        return gd.GetAvatarDB(WeaponAvatar?.AvatarId)?.idle_clip_name ?? FallbackMoveClip;
    }

    public void OnClickIdleMotion()
    {
        if (listIdleMotion.Count == 0)
        {
            Ticker(gd.GetTxt("TXT_NEED_AVATAR_WEAPON"));
            return;
        }

        index_idleMotion++;
        if (index_idleMotion < listIdleMotion.Count)
        {
            string clip = listIdleMotion[index_idleMotion].clip_name;
            pd.SetIdleCustomClip(clip);
            PreviewHero?.PlayClipName(clip, false);
            return;
        }

        index_idleMotion = -1;
        pd.SetIdleCustomClip(GameData.TableNone);
        if (WeaponAvatar is { } weapon)
        {
            PreviewHero?.PlayAvatar(GameData.IsStringNullOrEmptyOrTableNone(weapon.S_AvatarId) ? weapon.AvatarId : weapon.S_AvatarId, false);
        }
    }

    public void OnClickMoveMotion()
    {
        if (listMoveMotion.Count == 0)
        {
            Ticker(gd.GetTxt("TXT_NEED_AVATAR_WEAPON"));
            return;
        }

        index_moveMotion++;
        if (index_moveMotion < listMoveMotion.Count)
        {
            string clip = listMoveMotion[index_moveMotion].clip_name;
            pd.SetMoveCustomClip(clip);
            PreviewHero?.PlayClipName(clip, true);
            return;
        }

        index_moveMotion = -1;
        pd.SetMoveCustomClip(GameData.TableNone);
        PreviewHero?.PlayClipName(GetDefaultMoveClipName(), true);
    }
}
