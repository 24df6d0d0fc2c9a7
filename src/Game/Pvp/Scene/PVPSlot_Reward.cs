using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp;

/// <summary>A reward cell: the goods' icon and the amount as given; "~" or no type hides it.</summary>
public sealed class PVPSlot_Reward : Component
{
    public const string NoReward = "~";

    public SpriteWidget? spr_icon;
    public Label? lb_value;
    public string? str_type;
    public string? str_value;

    public void SetData(string? type, string? value)
    {
        if (string.IsNullOrEmpty(type) || type == NoReward)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        str_type = type;
        str_value = value;
        RefreshUI();
    }

    public void RefreshUI()
    {
        var gd = GX.gd;
        if (gd.GetMatInfoDB(str_type) is not { } row)
        {
            SceneObject.SetActive(false);
            return;
        }

        UiKit.SetSprite(spr_icon, gd.GetConvertNameDB_sprite_name(row.item_id));
        UIText.Set(lb_value, str_value ?? string.Empty);
    }

    internal static PVPSlot_Reward Build(Transform parent, string name, int depth)
    {
        var obj = UiKit.Object(parent, name);
        var cell = obj.AddComponent<PVPSlot_Reward>();
        var frame = UiKit.Sprite(obj.Transform, "bg", "slot_account", 0f, 0f, 96f, 96f, depth);
        frame.RaycastTarget = false;
        cell.spr_icon = UiKit.Sprite(obj.Transform, "spr_icon", string.Empty, 0f, 8f, 64f, 64f, depth + 1, Engine.Rendering.SpriteDrawMode.Simple);
        cell.lb_value = UiKit.Outlined(UiKit.Label(obj.Transform, "lb_value", 0f, -32f, 96f, 26f, 20f, depth + 2, Engine.Rendering.Color.White));
        return cell;
    }
}
