using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Guild;

/// <summary>Edits the guild notice; the field's limit is the only rule here, counted under it as the player types, and the popup stays open on the new text after the change.</summary>
public sealed partial class PopGuildNoticeModify : PopSubBase
{
    /// <summary>Longest notice the field takes, in characters.</summary>
    public const int InputLimit = 200;

    public TextInput? inputNotice;
    public PopGuild? cParent;
    public Label? lb_title, lb_desc, lb_chat, lb_ok, lb_close;

    /// <summary>Characters typed out of <see cref="InputLimit"/>, so the field's stop is no surprise.</summary>
    public Label? lb_count;
    public PopAnimCtrl? anim;

    protected override void OnEnable()
    {
        UIText.SetKey(lb_title, "#ui_guild_015");
        UIText.SetKey(lb_desc, "#ui_guild_046");
        UIText.SetKey(lb_chat, "#ui_guild_047");
        UIText.SetKey(lb_ok, "#ui_chating_002");
        UIText.SetKey(lb_close, "TXT_CLOSE");
        PopGuildSub.Shown(this, anim, CloseCallBack);
    }

    public void InitGuildNoticeModify()
    {
        if (inputNotice is not null)
        {
            inputNotice.Placeholder = UIText.Get("TXT_TOUCH_TO_MOD_NOTICE");
            inputNotice.Value = GX.pd.GetMyGuildInfoData()?.guild_notice ?? string.Empty;
        }

        ShowCount();
    }

    public void ShowCount() =>
        UIText.Set(lb_count, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{inputNotice?.Value.Length ?? 0}/{InputLimit}"));

    /// <summary>Every notice passes; the confirm does not ask.</summary>
    public static bool IsGuildNoticeText(string strNotice)
    {
        _ = strNotice;
        return true;
    }

    public void OnClickConfirm()
    {
        BHRecvManager.Instance.callback_guild_modify_notice = CallBackNoticeModify;
        ZIRizoVozoror.Instance.BHGuildModifyNotice(inputNotice?.Value ?? string.Empty);
    }

    public void CallBackNoticeModify(T_WEB_GUILD_MODIFY_NOTICE rdata)
    {
        GX.gd.ShowLineMsg("#ui_guild_009");
        PopGuildSub.TakeGuild(rdata.tbl_global_guild_list);
        cParent?.AfterSettingChanged(topBar: false);
    }

    public void OnClickClose() => PopStack.Close();

    public void CloseCallBack() => PopGuildSub.Closed(this, anim);
}
