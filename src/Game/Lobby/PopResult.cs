using Engine.Animation;
using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.UI;
using Game.UI.Items;

namespace Game.Lobby;

/// <summary>
/// A card showing one new equipment piece or companion, with the star and flash moments of its card
/// animation as event operations. Nothing in the game opens it.
/// </summary>
public sealed partial class PopResult : Component
{
    public EquipData? equipData;
    public FriendData? friendData;

    /// <summary>The equipment icon block.</summary>
    public EquipIcon equipIcon = new();

    /// <summary>The companion icon: its picture and grade badge.</summary>
    public SpriteWidget? friendicon, friendicon_grade;

    public Transform? tStar;
    public SpriteWidget? icon;
    public ParticleEmitter? partical_flash;
    public SceneObject? Btn_Complete;
    public AudioClip? Star_sound, Star_Punch_sound, Grade_Boom, aclip_flash;

    /// <summary>The close button's caption.</summary>
    public Label? lb_complete;

    public void OpenUI(EquipData? eData, FriendData? fData)
    {
        if (eData is null && fData is null)
        {
            return;
        }

        SceneObject.SetActive(true);
        SetData(eData, fData);
        UIText.SetKey(lb_complete, UIText.Yes);
        Btn_Complete?.SetActive(false);
    }

    public void SetData(EquipData? eData, FriendData? fData)
    {
        equipData = eData;
        friendData = fData;
        if (eData is not null)
        {
            equipIcon.SetData(eData);
            SetFriend(null);
        }
        else if (fData is not null)
        {
            SetFriend(fData);
            equipIcon.SetData(null);
        }
    }

    // A companion shows its picture; one reborn at least once also its grade badge.
    private void SetFriend(FriendData? data)
    {
        UiKit.SetActive(friendicon, data is not null);
        UiKit.SetActive(friendicon_grade, false);
        if (data is null)
        {
            return;
        }

        UiKit.SetSprite(friendicon, GX.gd.GetUnitFriendDB(data.UnitId)?.unit_id ?? data.UnitId);
        if (data.unit_rebirth_level >= 1 && friendicon_grade is not null)
        {
            Game.Data.GameData.SetUIIconGrade(friendicon_grade, data.Grade, 0);
            friendicon_grade.SceneObject.SetActive(true);
        }
    }

    public void CloseUI() => SceneObject.SetActive(false);

    public void startsoundcall() => GX.pd.PlaySound(Star_sound);

    public void startpunchsoundcall() => GX.pd.PlaySound(Star_Punch_sound);

    public void SetStar()
    {
        GX.pd.PlaySound(Grade_Boom);
        if (tStar is { } stars)
        {
            for (int i = 0; i < stars.ChildCount; i++)
            {
                stars.GetChild(i).SceneObject.SetActive(false);
            }
        }
    }

    public void CompleteAnimation()
    {
        Btn_Complete?.SetActive(true);
        partical_flash?.Play();
        GX.pd.PlaySound(aclip_flash);
    }

    public void SetResultEquipAniMation(int value) => _ = value;

    public void SetResultFriendAniMation(int value) => _ = value;
}
