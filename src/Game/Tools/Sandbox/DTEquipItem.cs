using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;

namespace Game.Tools.Sandbox;

/// <summary>An avatar or equipment cell of the sandbox's catalogues: icon, grade frame and name.</summary>
public sealed class DTEquipItem : Component
{
    /// <summary>The icon shown when a row's own icon is not in the atlas.</summary>
    public const string FallbackIcon = "A_A_0";

    public EquipDB? equipDB;
    public AvatarDB? avatarDB;
    public SpriteWidget? spr_icon;
    public SpriteWidget? spr_grade;
    public Label? lb_name;
    public Action? onClick;

    public void SetAvatar(AvatarDB row)
    {
        avatarDB = row;
        ShowIcon(row.icon_id);
        if (lb_name is not null)
        {
            lb_name.Text = row.avatar_id;
        }
    }

    public void Set(EquipDB row)
    {
        equipDB = row;
        ShowIcon(row.icon_id);
        if (lb_name is not null)
        {
            lb_name.Text = row.equip_id;
        }
    }

    public void OnClickItem() => onClick?.Invoke();

    private void ShowIcon(string? icon)
    {
        if (spr_icon is null)
        {
            return;
        }

        var sprites = spr_icon.Root?.Sprites;
        bool known = !string.IsNullOrEmpty(icon) && icon != "~" && (sprites is null || sprites.TryGetSprite(spr_icon.Atlas, icon, out _));
        spr_icon.SpriteName = known ? icon : FallbackIcon;
    }
}
