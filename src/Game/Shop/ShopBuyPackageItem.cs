using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.UI;

namespace Game.Shop;

/// <summary>One row of a package's contents: the goods' name and icon, or a box, with the count.</summary>
public sealed class ShopBuyPackageItem : Component
{
    public const string BoxSprite = "icon_box_normal";

    public Label? lb_name, lb_count;
    public SpriteWidget? lb_money, lb_box;

    public void SetData(string item_type, long item_count, bool bBox, int box_name_index)
    {
        _ = box_name_index;
        lb_money?.SceneObject.SetActive(false);
        lb_box?.SceneObject.SetActive(false);
        UIText.Set(lb_count, string.Format(CultureInfo.InvariantCulture, "{0:n0}", item_count));
        if (bBox)
        {
            lb_box?.SceneObject.SetActive(true);
            UiKit.SetSprite(lb_box, BoxSprite);
            return;
        }

        UIText.Set(lb_name, GX.gd.GetConvertNameDB_name(item_type));
        lb_money?.SceneObject.SetActive(true);
        UiKit.SetSprite(lb_money, GX.gd.GetConvertNameDB_sprite_name(item_type));
    }
}

/// <summary>The purchase counts of a package: whether it is open, what is left, and its resets.</summary>
public sealed record ShopPackageData(int nOpenFlag, int remainCnt, int remainMaxCnt, int resetCnt, int resetMaxCnt);
