/*
 * Fills a popup with the current guild name and the rename price, checks the typed name on confirm
 * and stores the server's reply. InitGuildNameModify reads the guild record and the price row,
 * while OnClickConfirm stops at the first check that fails and shows a message instead of sending.
 * The reply comes back through the callback registered in BHRecvManager, which updates GX.pd, has
 * the guild screen refresh and closes the popup.
 */
using System.Globalization;
using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Guild;

/// <summary>Renames the guild for the price of the settings row "guild_namechange": the name rules, then the goods, then the grade are checked before it sends.</summary>
public sealed partial class PopGuildNameChange : PopSubBase
{
    /// <summary>The settings row of the rename price.</summary>
    public const string PriceRow = "guild_namechange";

    /// <summary>Longest name the field takes, one over the rules' limit so the rule names the fault.</summary>
    public const int InputLimit = 15;

    public TextInput? inputChangeName;
    public SpriteWidget? sprGoodsIcon;
    public Label? labelGoodsValue;
    public PopGuild? cParent;
    public Label? lb_title, lb_desc, lb_Max_desc, lb_OK, lb_Close;
    public PopAnimCtrl? anim;

    protected override void OnEnable()
    {
        UIText.SetKey(lb_title, "#ui_guild_029");
        UIText.SetKey(lb_desc, "#ui_guild_030");
        UIText.SetKey(lb_Max_desc, "#ui_guild_031");
        UIText.SetKey(lb_OK, "TXT_OK");
        UIText.SetKey(lb_Close, "TXT_CLOSE");
        PopGuildSub.Shown(this, anim, CloseCallBack);
    }

    public void InitGuildNameModify()
    {
        if (inputChangeName is not null)
        {
            inputChangeName.Value = GX.pd.GetMyGuildInfoData()?.guild_name ?? string.Empty;
        }

        // In the price row param1 names the goods and param2 holds the amount; with no row the
        // label shows 0.
        var price = GX.gd.dicGuildInfoDB.GetValueOrDefault(PriceRow);
        UiKit.SetSprite(sprGoodsIcon, GX.gd.GetConvertNameDB_sprite_name(price?.param1));
        UIText.Set(labelGoodsValue, (price?.param2 ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickConfirm()
    {
        var gd = GX.gd;
        BHRecvManager.Instance.callback_guild_modify_name = CallBackGuildNameModify;
        string name = inputChangeName?.Value ?? string.Empty;
        if (!gd.IsRightLettersAndShowMessageWithMaxLength(gd.GetLineMsg(), name))
        {
            return;
        }

        // The goods are compared only when the price row exists; without it this step is passed
        // over and the grade check comes next.
        if (gd.dicGuildInfoDB.TryGetValue(PriceRow, out var price) && !GX.pd.IsEnoughMoney(price.param1, price.param2))
        {
            gd.ShowLineMsg("TXT_LACK_MONEY");
            return;
        }

        if (!GuildPermission.Has(static g => g.name_change_permission))
        {
            gd.ShowLineMsg("#ui_guild_004");
            return;
        }

        ZIRizoVozoror.Instance.BHGuildModifyGuildName(name);
    }

    public void CallBackGuildNameModify(T_WEB_GUILD_MODIFY_NAME rdata)
    {
        GX.gd.ShowLineMsg("#ui_guild_009");
        PopGuildSub.TakeGuild(rdata.tbl_global_guild_list);
        // The rename costs goods, so the reply carries them too. Both records go into the account
        // before AfterSettingChanged, which would otherwise refresh from the old ones; the notice
        // popup, which costs nothing, passes topBar false.
        GX.pd.SetUserGoodsData(rdata.goods_data);
        cParent?.AfterSettingChanged(topBar: true);
        PopStack.Close();
    }

    public void OnClickClose() => PopStack.Close();

    public void CloseCallBack() => PopGuildSub.Closed(this, anim);
}
