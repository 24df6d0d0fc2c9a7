/*
 * Takes a new hero name, checks it and the goods locally, and sends it to the server. OnClickOk
 * registers the reply callback and sends the request; nothing is spent or redrawn until
 * CallbackHeroNameChange runs. That callback takes over the returned goods, refreshes the profile
 * and lobby, then closes the popup.
 */
using Engine.UI;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Companions;

/// <summary>Renames the hero for one "namechange"; the name rules are checked before sending.</summary>
public sealed partial class PopChangeName : PopSubBase
{
    /// <summary>The goods a rename spends.</summary>
    public const string NameChangeGoods = "namechange";

    public PopHeroInfo? cHeroInfo;
    public TextInput? input_name;
    public Label? lb_title, lb_ok, lb_itemName, lb_close, lb_count;

    protected override void OnEnable()
    {
        base.OnEnable();
        UIText.SetKey(lb_title, "#ui_heroinfo_014");
        UIText.SetKey(lb_ok, "#ui_heroinfo_014");
        UIText.SetKey(lb_itemName, "#ui_guild_061");
        UIText.SetKey(lb_close, "#ui_guild_074");
        // Read on each enabling, so a reopened popup shows the current count, such as "x3".
        UIText.Set(lb_count, "x" + GX.pd.heroNameChange.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (input_name is not null)
        {
            input_name.Placeholder = UIText.Get("#ui_heroinfo_015");
        }
    }

    public void OnClickOk()
    {
        // No second request starts while one is under way.
        if (GX.gd.IsConnecting())
        {
            return;
        }

        var lobby = GX.gd.GetMainSceneComponent() as MainScene;
        if (input_name is not null && string.IsNullOrEmpty(input_name.Value))
        {
            // The current name is sent again, as the lobby's label shows it.
            string shown = lobby?.txt_name?.Text ?? string.Empty;
            // Falls back from the lobby's label to the account's name, then to an empty string,
            // which still goes through the letter check.
            input_name.Value = shown.Length > 0 ? shown : GX.pd.heroName ?? string.Empty;
        }

        input_name?.Submitted.Invoke();
        // Read after Submitted has run, so a listener's change to the text is what gets checked
        // and sent.
        string name = input_name?.Value ?? string.Empty;
        if (!GX.gd.IsRightLettersAndShowMessageWithMaxLength(GX.gd.GetLineMsg(), name))
        {
            return;
        }

        if (!GX.pd.IsEnoughMoney(NameChangeGoods, 1))
        {
            GX.gd.GetLineMsg()?.SetMsg(UIText.Get("TXT_LACK_MONEY"), 1f, 0f);
            return;
        }

        // Registered before sending, so the reply finds its handler.
        BHRecvManager.Instance.callback_account_hero_name_change = CallbackHeroNameChange;
        ZIRizoVozoror.Instance.BHAccountHeroNameChange(name);
    }

    public void CallbackHeroNameChange(T_WEB_ACCOUNT_HERO_NAME_CHAGNGE r)
    {
        // Cleared first, so the handler serves one reply only.
        BHRecvManager.Instance.callback_account_hero_name_change = null;
        // The goods are stored before SetTopData redraws the lobby's top bar.
        GX.pd.SetUserGoodsData(r.goods_data);
        cHeroInfo?.SetUIHeroName();
        if (GX.gd.GetMainSceneComponent() is MainScene lobby)
        {
            lobby.SetTopData();
            lobby.SetUIHeroName();
        }

        Close();
        GX.gd.GetLineMsg()?.SetMsg(UIText.Get("TXT_CHANGE_NAME"), 1f, 0f);
    }

    public void OnClickClose() => Close();

    public override void Close() => PopStack.CloseAt(this);
}
