using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Shop.Month;
using Game.UI;

namespace Game.Shop.Beginner;

/// <summary>One beginner gift: its picture, its name and what it gives, and its claim button or the claimed mark.</summary>
public sealed partial class SlotBeginnerBenefit : Component
{
    public Label? lb_name, lb_desc, lb_complete, lb_btn_ok;
    public SceneObject? obj_complete, obj_prefab;
    public NewAccountGiftDB? cGiftDB;
    public bool isObtainGift;
    public Action<NewAccountGiftDB?, Transform>? action_onClick;

    public void SetAction_OnClick(Action<NewAccountGiftDB?, Transform>? action) => action_onClick = action;

    public void SetData(string? gift_id, bool is_obtain)
    {
        if (gift_id is null || GX.gd.GetNewAccountGiftDB(gift_id) is not { } gift)
        {
            SceneObject.SetActive(false);
            return;
        }

        cGiftDB = gift;
        isObtainGift = is_obtain;
        SceneObject.SetActive(true);
        UIText.Set(lb_desc, GetGiftDesc(gift));
        obj_prefab ??= GameData.CreateShopSlotPrefab(gift.prefab_id, Transform);
        // A claimed card keeps its name beside the claimed mark, so the player still reads what it was.
        UIText.SetKey(lb_name, gift.gift_name);
        obj_complete?.SetActive(is_obtain);
        lb_btn_ok?.Transform.Parent?.SceneObject.SetActive(!is_obtain);
        if (is_obtain)
        {
            UIText.SetKey(lb_complete, "#ui_month_005");
        }
        else
        {
            UIText.SetKey(lb_btn_ok, "TXT_OBTAIN");
        }
    }

    /// <summary>A monthly pass says what it pays a day; anything else shows the gift's own description.</summary>
    public static string GetGiftDesc(NewAccountGiftDB gift)
    {
        var gd = GX.gd;
        string[] parts = (gift.gift_type ?? string.Empty).Split(':', StringSplitOptions.RemoveEmptyEntries);
        var product = parts.Length == 2 ? gd.GetNewShopDBByRefContains(parts[1]) : null;
        var vip = gd.GetCurrentVipRankDB();
        if (product is not null && GX.pd.IsFreeticket_month(product))
        {
            return string.Format(CultureInfo.InvariantCulture, UIText.Get("#ui_month_006"), product.item_count + (vip?.add_monthly_dungeon ?? 0));
        }

        if (product is not null && GX.pd.IsJewel_month(product))
        {
            return string.Format(CultureInfo.InvariantCulture, MonthSlot.JewelCount, product.item_count, UIText.Get("#convert_name_85"), UIText.Get("#convert_name_169"), (vip?.add_monthly_jewel ?? 0) + 1);
        }

        return UIText.Get(gift.gift_desc);
    }

    /// <summary>Whether the gift is a monthly pass; nothing in the game calls it.</summary>
    public static bool IsGiftTypeMonth(NewAccountGiftDB gift) => (gift.gift_type ?? string.Empty).Contains("month:", StringComparison.Ordinal);

    public void OnClick_Button() => action_onClick?.Invoke(cGiftDB, Transform);
}
