using System.Globalization;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.UI;

namespace Game.Shop.RandomBox;

/// <summary>
/// One card of the opening presentation: face down, its shell tells the reward's kind and grade;
/// a click flips it to show the reward; a click on a flipped equipment card opens the item's info.
/// </summary>
public sealed partial class SlotOpenRandomBoxItem : Component
{
    public enum BoxOpenParticleType
    {
        EQUIP = 0,
        FRIEND = 1,
        AVATAR = 2,
        SPECIAL = 3,
        ETC = 4,
    }

    public string str_item = string.Empty;
    public string str_specialBoxKey = string.Empty;
    public bool bBonus;
    public int iBonusCount;
    public EquipData? equipdata;
    public FriendData? frienddata;
    public BoxOpenParticleType particleType = BoxOpenParticleType.ETC;
    public int particleGrade;
    public ParticleGradePlayer particlePlayer = new();

    /// <summary>Told the flying bonus icon and amount of a flipped card that carries one.</summary>
    public Action<SpriteWidget, int>? action_showBonus;

    /// <summary>Opens the info of a flipped equipment card's item.</summary>
    public Action<EquipData>? action_openEquipInfo;

    /// <summary>Opens the view of a flipped companion card's companion.</summary>
    public Action<FriendData>? action_openFriendInfo;

    public SceneObject? obj_shell, obj_face, obj_avatar_holding;

    /// <summary>The shells by reward kind, each child numbered by grade (0 the highest), and the boxes' own shells by name.</summary>
    public SceneObject? trf_box_equip, trf_box_friend, trf_box_avatar, trf_box_mat, trf_box_special;

    /// <summary>The cue under a face-down card that it is to be tapped.</summary>
    public Label? lb_tap;
    public SpriteWidget? spr_holding;
    public Game.UI.Items.EquipIcon? equipIcon;
    public Game.Companions.FriendIcon? friendIcon;
    public SceneObject? obj_friend_face;
    public Label? lb_holding_count, lb_holding_caption;
    public SpriteWidget? spr_face_icon, spr_face_grade, spr_bonus;
    public Label? lb_face_name, lb_face_value;

    // A face-down card breathes, so the eye finds what to tap.
    private const float PulseScale = 1.05f, PulseTime = 0.6f;

    /// <summary>The card has been flipped.</summary>
    public bool isOpen { get; private set; }

    private static GameData gd => GX.gd;

    /// <summary>Face down with a reward string, its special shell name and its bonus string.</summary>
    public void SetBox(string itemid, string special_box, string? bonus)
    {
        isOpen = false;
        iBonusCount = 0;
        equipdata = null;
        frienddata = null;
        str_item = itemid;
        str_specialBoxKey = special_box;
        bBonus = !string.IsNullOrEmpty(bonus);
        UiKit.SetActive(spr_bonus, false);
        UiKit.SetSprite(spr_bonus, string.Empty);
        if (bBonus && Parts(bonus!) is [var type, _, var value] && gd.GetMatInfoDB(type) is not null)
        {
            UiKit.SetSprite(spr_bonus, gd.GetConvertNameDB_sprite_name(type));
            iBonusCount = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        }

        particlePlayer.Stop();
        obj_face?.SetActive(false);
        obj_shell?.SetActive(true);
        HideShells();
        UIText.SetKey(lb_tap, TapKey);
        Pulse(true);
        if (special_box is { Length: > 0 } and not "~")
        {
            Show(trf_box_special, special_box);
            return;
        }

        if (ShellHolder() is { } holder && ShellGrade() is >= 0 and var grade)
        {
            Show(holder, grade.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The text key of the tap cue.</summary>
    public const string TapKey = "#ui_randombox_015";

    // A holder with its child of that name shown; without such a child no shell shows.
    private static void Show(SceneObject? holder, string child)
    {
        var shell = holder?.Transform.Find(child);
        holder?.SetActive(shell is not null);
        shell?.SceneObject.SetActive(true);
    }

    private IEnumerable<SceneObject> Holders() => new[] { trf_box_equip, trf_box_friend, trf_box_avatar, trf_box_mat, trf_box_special }.OfType<SceneObject>();

    private void HideShells()
    {
        foreach (var holder in Holders())
        {
            holder.SetActive(false);
            foreach (var child in holder.Transform.Children)
            {
                child.SceneObject.SetActive(false);
            }
        }
    }

    private void Pulse(bool on)
    {
        if (obj_shell is not { } shell)
        {
            return;
        }

        Tweening.Kill(shell.Transform);
        shell.Transform.LocalScale = System.Numerics.Vector3.One;
        if (on)
        {
            shell.Transform.ScaleTo(PulseScale, PulseTime).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private static string[] Parts(string goods) => goods.Split(':');

    /// <summary>The holder of the reward kind's shells; none for a reward with no shell.</summary>
    public SceneObject? ShellHolder()
    {
        string type = Parts(str_item)[0];
        return type switch
        {
            "user_item" => trf_box_equip,
            "friend" => trf_box_friend,
            "avatar" or "dupe_avatar" => trf_box_avatar,
            _ when gd.GetMatInfoDB(type) is not null => trf_box_mat,
            _ => null,
        };
    }

    /// <summary>The shell child index by grade (0 the highest); -1 for no shell.</summary>
    public int ShellGrade()
    {
        var p = Parts(str_item);
        return p[0] switch
        {
            "user_item" when p.Length > 1 && gd.GetEquipDB(p[1]) is { } row => ByGrade(row.common_grade <= 1 ? 1 : row.common_grade),
            "friend" when p.Length > 1 && gd.GetUnitFriendDB(p[1]) is { } row => row.unique_flag == 1 ? (row.unit_grade < 5 ? 1 : 0) : ByGrade(row.unit_grade),
            "avatar" when p.Length > 2 && gd.GetAvatarDB(p[2]) is { } row => ByGrade(row.avatar_rank),
            "dupe_avatar" when p.Length > 1 && gd.GetAvatarDB(p[1]) is { } row => ByGrade(row.avatar_rank),
            _ when gd.GetMatInfoDB(p[0]) is not null => p[0] == "immortal_coin" ? 0 : 1,
            _ => -1,
        };
    }

    private static int ByGrade(int grade) => grade is >= 1 and <= 5 ? 5 - grade : -1;

    /// <summary>
    /// The card's click: a closed card flips; a flipped card whose item or companion the account
    /// holds opens its info (one missing from the account copy shows its table look and opens none).
    /// </summary>
    public void OnClick()
    {
        if (!isOpen)
        {
            SkipOpenBox();
        }
        else if (equipdata is not null)
        {
            action_openEquipInfo?.Invoke(equipdata);
        }
        else if (frienddata is not null)
        {
            action_openFriendInfo?.Invoke(frienddata);
        }
    }

    /// <summary>Flips a closed card: the face drawn, the effect's kind and grade chosen.</summary>
    public void SkipOpenBox()
    {
        if (isOpen)
        {
            return;
        }

        isOpen = true;
        Pulse(false);
        obj_shell?.SetActive(false);
        HideShells();
        obj_face?.SetActive(true);
        RefreshIcon();
        switch (particleType)
        {
            case BoxOpenParticleType.EQUIP or BoxOpenParticleType.FRIEND:
                particlePlayer.PlayGrade(particleGrade);
                break;
            case BoxOpenParticleType.AVATAR:
                particlePlayer.PlayAvatarRank(particleGrade);
                break;
            default:
                particlePlayer.PlayGrade(1);
                break;
        }

        if (bBonus && spr_bonus is { SpriteName.Length: > 0 } icon)
        {
            icon.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            icon.SceneObject.SetActive(true);
            action_showBonus?.Invoke(icon, iBonusCount);
        }
    }

    public void SetAction_ShowBonus(Action<SpriteWidget, int>? action) => action_showBonus = action;

    public void SetAction_OpenEquipInfo(Action<EquipData>? action) => action_openEquipInfo = action;

    public void SetAction_OpenFriendInfo(Action<FriendData>? action) => action_openFriendInfo = action;

    /// <summary>Draws the face from the reward string and the account copy.</summary>
    public void RefreshIcon()
    {
        var p = Parts(str_item);
        string icon = string.Empty, name = string.Empty, value = string.Empty;
        int frame = 0, unique = 0;
        obj_avatar_holding?.SetActive(false);
        UIText.SetKey(lb_holding_caption, "#convert_name_242");
        particleType = BoxOpenParticleType.ETC;
        particleGrade = 1;
        switch (p[0])
        {
            case "user_item" when p.Length > 2 && gd.GetEquipDB(p[1]) is { } row:
                equipdata = long.TryParse(p[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out long uid) ? GX.pd.GetEquipData(uid) : null;
                (icon, name) = (row.icon_id, row.data_name);
                particleType = BoxOpenParticleType.EQUIP;
                particleGrade = equipdata?.Grade ?? row.common_grade;
                frame = particleGrade;
                break;
            case "friend" when p.Length > 2 && gd.GetUnitFriendDB(p[1]) is { } row:
                frienddata = long.TryParse(p[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out long fuid) ? GX.pd.GetFriendData(fuid) : null;
                (icon, name) = (row.unit_id, row.data_name);
                particleType = BoxOpenParticleType.FRIEND;
                particleGrade = frienddata?.Grade ?? row.unit_grade;
                (frame, unique) = (row.unit_grade, row.unique_flag);
                break;
            case "avatar" when p.Length > 2 && gd.GetAvatarDB(p[2]) is { } row:
                (icon, name) = (row.icon_id, row.data_name);
                particleType = BoxOpenParticleType.AVATAR;
                particleGrade = row.avatar_rank;
                break;
            case "dupe_avatar" when p.Length > 2 && gd.GetAvatarDB(p[1]) is { } row:
                (icon, name) = (row.icon_id, row.data_name);
                if (p[2].Split('/') is [var mat, var count] && gd.GetMatInfoDB(mat) is not null)
                {
                    obj_avatar_holding?.SetActive(true);
                    UiKit.SetSprite(spr_holding, gd.GetConvertNameDB_sprite_name(mat));
                    UIText.Set(lb_holding_count, count);
                }

                break;
            case var type when p.Length > 2 && gd.GetMatInfoDB(type) is not null:
                (icon, value) = (gd.GetConvertNameDB_sprite_name(type), p[2]);
                name = gd.GetConvertNameDB_name(type);
                break;
        }

        // What the account holds is drawn as its own screens draw it; one missing shows the table row's look.
        equipIcon?.SetData(equipdata);
        obj_friend_face?.SetActive(frienddata is not null);
        friendIcon?.SetData(frienddata);
        if (equipdata is not null || frienddata is not null)
        {
            icon = string.Empty;
            frame = 0;
        }

        UiKit.SetActive(spr_face_icon, icon.Length > 0);
        UiKit.SetSprite(spr_face_icon, icon);
        if (frame > 0)
        {
            GameData.SetUIIconGrade(spr_face_grade, frame, unique);
        }
        else
        {
            UiKit.SetActive(spr_face_grade, false);
        }

        UIText.Set(lb_face_name, name.StartsWith('#') ? UIText.Get(name) : name);
        UIText.Set(lb_face_value, value);
    }
}
