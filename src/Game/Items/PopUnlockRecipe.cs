using System.Globalization;
using Engine.UI;
using Game.UI;

namespace Game.Items;

/// <summary>
/// Granted goods one entry per page, each with its running number; OK turns the page and the last
/// one closes. The back key does nothing here, so no page is skipped unseen.
/// </summary>
public sealed partial class PopUnlockRecipe : PopSubBase
{
    /// <summary>One granted goods: its type, the middle id of its goods string and the amount.</summary>
    public sealed record Reward(string Type, string MiddleID, long Value);

    public SpriteWidget? spr_box;
    public SpriteWidget? spr_money;
    public SpriteWidget? spr_jewel;
    public Label? lb_name;
    public Label? lb_info;
    public Label? lb_OK;
    public int currRewardCount;
    public List<Reward> listReward = new();

    /// <summary>Shows the entries; <paramref name="receivedRewardCount"/> is how many came before them, or -1 for none numbered.</summary>
    public void OpenUI(List<Reward> listReward, int receivedRewardCount)
    {
        currRewardCount = receivedRewardCount + 1;
        SceneObject.SetActive(true);
        SetData(listReward);
    }

    public void SetData(List<Reward> listReward)
    {
        this.listReward = listReward;
        RefreshUI();
    }

    protected override void OnEnable()
    {
        closeCallBack = static () => { };
        base.OnEnable();
        UIText.SetKey(lb_OK, "TXT_OK");
    }

    public void RefreshUI()
    {
        if (listReward.Count == 0)
        {
            return;
        }

        var gd = GX.gd;
        var reward = listReward[0];
        UIText.Set(lb_name, currRewardCount < 1 ? UIText.Get("#convert_name_197") : string.Format(CultureInfo.InvariantCulture, UIText.Get("#convert_name_198"), currRewardCount));
        UiKit.SetActive(spr_box, false);
        UiKit.SetActive(spr_money, false);
        UiKit.SetActive(spr_jewel, false);
        if (reward.Type == "box")
        {
            UiKit.SetActive(spr_box, true);
            UiKit.SetSprite(spr_box, "icon_box_normal");
            UIText.Set(lb_info, ReceivedLine(gd.GetConvertNameDB_name(reward.Type + ":" + reward.MiddleID), 1));
            return;
        }

        var icon = gd.IsJewel(reward.Type) ? spr_jewel : spr_money;
        UiKit.SetActive(icon, true);
        UiKit.SetSprite(icon, gd.IsJewel(reward.Type) ? reward.Type : gd.GetConvertNameDB_sprite_name(reward.Type));
        UIText.Set(lb_info, ReceivedLine(gd.GetConvertNameDB_name(reward.Type), reward.Value));
    }

    /// <summary>"You received NAME x AMOUNT.", the amount with thousands separators as the game writes amounts elsewhere.</summary>
    public static string ReceivedLine(string name, long amount) =>
        string.Format(CultureInfo.InvariantCulture, UIText.Get("#convert_name_199"), name, amount.ToString("n0", CultureInfo.InvariantCulture));

    /// <summary>OK: the next page, or the popup closed after the last.</summary>
    public void OnClickClose()
    {
        if (listReward.Count == 0)
        {
            return;
        }

        listReward.RemoveAt(0);
        if (listReward.Count == 0)
        {
            closeCallBack = null;
            PopStack.CloseAt(this);
            return;
        }

        currRewardCount++;
        RefreshUI();
    }
}
