using System.Globalization;
using Engine.Rendering;
using Engine.UI;
using Game.Battle.Flow;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Lobby;

/// <summary>
/// The paid revive offer of a fallen hero: it shows the revive's price, yes pays through the dungeon
/// revive request and stands the party up again, no (or the back key) ends the battle as a defeat.
/// Like every battle popup off the stack it pauses the battle while it is shown. The battle offers the
/// revive on its result screen instead, so nothing opens this one.
/// </summary>
public sealed partial class PopContinue : PopEscapeKey
{
    public string? moneyName = "oracle";
    public int cost = 200;

    public SpriteWidget? spr_costIcon;
    public Label? txt_cost;
    public Label? lb_language_title, lb_language_desc_1, lb_language_desc_2, lb_language_desc_3, lb_language_yes, lb_language_no;

    private GameManager? Battle => gm as GameManager;

    public void OpenUI()
    {
        SceneObject.SetActive(true);
        UIText.SetKey(lb_language_title, "#convert_name_228");
        UIText.SetKey(lb_language_desc_1, "#convert_name_229");
        UIText.SetKey(lb_language_desc_2, "#convert_name_230");
        UIText.SetKey(lb_language_desc_3, "#convert_name_231");
        UIText.SetKey(lb_language_yes, UIText.Yes);
        UIText.SetKey(lb_language_no, UIText.No);
        var (goods, amount) = PopZoneResult.ReviveCost();
        moneyName = goods;
        cost = (int)Math.Clamp(amount, 0, int.MaxValue);
        UiKit.SetSprite(spr_costIcon, GX.gd.GetConvertNameDB_sprite_name(moneyName));
        if (txt_cost is not null)
        {
            txt_cost.Text = cost.ToString(CultureInfo.InvariantCulture);
            txt_cost.Color = GX.pd.IsEnoughMoney(moneyName, cost) ? Color.White : Color.Red;
        }
    }

    public void OnClickYes()
    {
        if (!GX.pd.IsEnoughMoney(moneyName, cost))
        {
            Battle?.um?.cLineMsg?.SetMsg(UIText.Get("TXT_LACK_MONEY"), 1f, 0f);
            return;
        }

        BHRecvManager.Instance.callback_zone_dungeon_revive = CallbackZoneDungeonRevive;
        ZIRizoVozoror.Instance.BHZoneDungeonRevive(GX.pd.current_zone_id);
    }

    public void OnClickNo() => Close();

    /// <summary>
    /// Gives up the revive: the battle is lost and its game-over runs. The popup hides before the
    /// game-over starts, so the un-pause of its hiding does not undo the game-over's pause.
    /// </summary>
    public override void Close()
    {
        gm?.SetDefaultTimeScale();
        GX.gd.isDefeat = true;
        SceneObject.SetActive(false);
        Battle?.OpenGameOver();
    }

    public void CallbackZoneDungeonRevive(T_WEB_ZONE_DUNGEON_REVIVE reply)
    {
        var pd = GX.pd;
        pd.SetHeroZone(reply.tbl_user_zone_list);
        pd.SetUserGoodsData(reply.goods_data);
        Battle?.um?.SetUI_GoodsData();
        Battle?.unitCamp?.Revive();
        SceneObject.SetActive(false);
    }

    // Any hiding: the game speed comes back unless the battle is lost, and the battle goes on.
    protected override void OnDeactivated()
    {
        if (gm is null)
        {
            return;
        }

        if (!GX.gd.isDefeat)
        {
            gm.ResetTimeScale();
        }

        gm.SetPause(false);
    }
}
