using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.UI;

namespace Game.Shop;

/// <summary>A goods icon with its amount: the VIP box, a jewel or any goods' own sprite.</summary>
public sealed class MoneyView : Component
{
    public const string VipBox = "box:vip1";

    public SpriteWidget? spr_icon, spr_boxIcon, spr_jewel;
    public Label? lb_moneyCount;
    public string _moneyName = string.Empty;
    public long _moneyCount;

    public void SetData(string moneyName, long moneyCount)
    {
        _moneyName = moneyName.ToLowerInvariant();
        _moneyCount = moneyCount;
        spr_icon?.SceneObject.SetActive(false);
        spr_boxIcon?.SceneObject.SetActive(false);
        spr_jewel?.SceneObject.SetActive(false);
        if (_moneyName == VipBox)
        {
            spr_boxIcon?.SceneObject.SetActive(true);
        }
        else if (GX.gd.IsRewardType_jewel(moneyName))
        {
            // Jewel ids keep their capitals in the jewel table and as sprite names.
            spr_jewel?.SceneObject.SetActive(true);
            UiKit.SetSprite(spr_jewel, moneyName);
        }
        else
        {
            spr_icon?.SceneObject.SetActive(true);
            UiKit.SetSprite(spr_icon, GX.gd.GetConvertNameDB_sprite_name(_moneyName));
        }

        UIText.Set(lb_moneyCount, moneyCount < 1 ? string.Empty : string.Format(CultureInfo.InvariantCulture, "{0:n0}", moneyCount));
    }
}
