/*
 * Shows one vehicle and carries out what its button asks for. SetData stores the row and RefreshUI
 * redraws everything from it and from the account data, so the same method serves after a change
 * of state as well. A purchase runs from OnClickBuy through the confirm popup to Buy, and riding
 * or getting off goes through SendEquip; both register a reply callback and then send the request.
 * The account changes only in those callbacks, which afterwards tell the parent popup to follow.
 */
using System.Globalization;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Items.Vehicles;

/// <summary>
/// The shown vehicle's panel: its preview on the pedestal, name, description, skills, its kind's
/// relic level, its price and the one button that fits (buy, ride or get off).
/// </summary>
public sealed partial class PopVehicleInfo : Component
{
    /// <summary>
    /// Told of a finished purchase or ride change; while it is null the replies still update the
    /// account.
    /// </summary>
    public PopVehicle? cParent;
    public Label? txt_name, txt_desc;
    public Transform? t_skill;
    public VehicleSkillSlot? slotActiveSkill;
    public SpriteWidget? spr_buy_cost_type;
    public Label? lb_buy_cost_value;
    public SceneObject? btn_buy, btn_equip, btn_unEquip;
    public Transform? vehiclePos;
    /// <summary>
    /// The picture now on the pedestal, owned here: ShowPreview destroys it before making the next.
    /// </summary>
    public SceneObject? currVehicleObj;
    /// <summary>
    /// The row that the redraw and every button work on; until SetData gives one, the buttons do
    /// nothing.
    /// </summary>
    public VehicleDB? vehicleDB;

    /// <summary>The folder of the preview models.</summary>
    public readonly string path = HeroLookTemplates.VehicleFolder;

    /// <summary>
    /// Model last asked for, kept even when its resource was missing, so that repeated refreshes do
    /// not look it up again.
    /// </summary>
    public string? resId;
    public SceneObject? BuyNoti;
    public SpriteWidget? spr_relic;
    public Label? lb_relic;
    public Label? lb_language_equip, lb_language_unequip, lb_language_passive, lb_language_active;
    public PopConfirmFunc? cPopConfirm;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    /// <summary>Shows a vehicle.</summary>
    public void SetData(VehicleDB vDB)
    {
        vehicleDB = vDB;
        RefreshUI();
    }

    /// <summary>
    /// The fixed captions are set even with no vehicle chosen; everything below them needs a row.
    /// </summary>
    public void RefreshUI()
    {
        UIText.SetKey(lb_language_equip, "#ui_equip_018");
        UIText.SetKey(lb_language_unequip, "#ui_equip_041");
        UIText.SetKey(lb_language_passive, "#ui_vehicle_010");
        UIText.SetKey(lb_language_active, "TXT_ACTIVE_SKILL");
        if (vehicleDB is not { } row)
        {
            return;
        }

        UIText.SetKey(txt_name, row.vehicle_name);
        ShowPreview(row.res_id);
        RefeshBuyNoti(row);
        UIText.SetKey(txt_desc, row.vehicle_desc);
        if (gd.GetRelicDB_VehicleCollection(row.vehicle_type) is { } relic)
        {
            long level = pd.GetRelic_OptionApplyLevel(relic.relic_id);
            // The icon is asked for at level 1 or higher, while the label gets the true level: at
            // level 0 the icon of level 1 shows and RelicLevel leaves the text empty.
            UiKit.SetSprite(spr_relic, gd.GetRelicIconID(relic.relic_id, (int)Math.Max(1, level)));
            UIText.Set(lb_relic, PopVehicleStat.RelicLevel(level));
        }

        bool owned = pd.IsOwnVehicle(row.vehicle_id);
        // Exactly one button results: not owned gives buy, owned but not ridden gives ride, ridden
        // gives get off. Ownership is part of the test, so an equip slot naming a vehicle the
        // account lacks still shows buy.
        bool equipped = owned && pd.VehicleEquipSlot == row.vehicle_id;
        btn_buy?.SetActive(!owned);
        btn_equip?.SetActive(owned && !equipped);
        btn_unEquip?.SetActive(equipped);
        UiKit.SetSprite(spr_buy_cost_type, gd.GetConvertNameDB_sprite_name(row.cost_type));
        GameData.SetUICost_color(lb_buy_cost_value, row.cost_type, row.cost);
        if (t_skill is not null)
        {
            // Every child is hidden first, so a vehicle without a passive skill does not keep the
            // line of the one shown before it.
            for (int i = 0; i < t_skill.ChildCount; i++)
            {
                t_skill.GetChild(i).SceneObject.SetActive(false);
            }

            if (row.passive_skill_id != GameData.TableNone && t_skill.ChildCount > 0 && t_skill.GetChild(0).SceneObject.GetComponent<VehicleSkillSlot>() is { } passive)
            {
                passive.SetData(gd.GetSkillEffectDB(row.passive_skill_id));
                passive.SceneObject.SetActive(true);
            }
        }

        // Unlike the passive line this slot stays active; a null skill makes it empty its own icon
        // and texts.
        slotActiveSkill?.SetData(row.active_skill_id == GameData.TableNone ? null : gd.GetSkillEffectDB(row.active_skill_id));
    }

    // The model is made again only when another one is asked for; without its resource the pedestal stays bare.
    private void ShowPreview(string res_id)
    {
        // RefreshUI runs this each time, so an unchanged model returns early and its picture is
        // not rebuilt.
        if (res_id == resId || vehiclePos is null)
        {
            return;
        }

        // The object may already have been destroyed elsewhere, for which IsAlive is asked before
        // destroying it.
        if (currVehicleObj is { } old && old.IsAlive)
        {
            SceneObject.Destroy(old);
        }

        // Cleared before the resource check, so a missing model leaves no reference to the
        // destroyed picture.
        currVehicleObj = null;
        resId = res_id;
        if (ResourceStore.Of(SceneObject.World).Exists(HeroLookTemplates.VehiclePath(res_id)))
        {
            currVehicleObj = BuildPreview(vehiclePos, res_id);
        }
    }

    /// <summary>Shown exactly when the vehicle can be bought.</summary>
    public bool RefeshBuyNoti(VehicleDB data)
    {
        bool on = PopVehicle.IsBuyable(data);
        BuyNoti?.SetActive(on);
        return on;
    }

    public void OnClickBuy()
    {
        if (vehicleDB is not { } row)
        {
            return;
        }

        // Checked before the popup opens: without the money the player gets a short message and
        // nothing to confirm.
        if (!pd.IsEnoughMoney(row.cost_type, row.cost))
        {
            Ticker("TXT_LACK_MONEY");
            return;
        }

        if (cPopConfirm is not { } confirm)
        {
            return;
        }

        confirm.Open();
        confirm.SetTitle(UIText.Get("#ui_shop_009"));
        confirm.SetDesc(string.Format(CultureInfo.InvariantCulture, UIText.Get("#newshop_data_txt_001"), UIText.Get(row.vehicle_name)));
        confirm.SetIcon(row.icon_id);
        confirm.SetCost(row.cost, row.cost_type);
        // The lambda holds the row of this press, so the purchase is for the vehicle named in the
        // popup even if the panel shows another by then.
        confirm.callback_void_yes = () => Buy(row);
    }

    private void Buy(VehicleDB row)
    {
        // Registered before sending, so the reply finds its receiver.
        BHRecvManager.Instance.callback_vehicle_buy = CallbackWebBuy;
        ZIRizoVozoror.Instance.BHVehicleVehicleBuy(row.vehicle_id);
    }

    public void CallbackWebBuy(T_WEB_VEHICLE_VEHICLE_BUY r)
    {
        // Told on the reply, so a refused purchase never reads as made.
        Ticker("#ui_month_019");
        // Goods and vehicles are stored before AfterBuy, so whatever the parent redraws can
        // already see the vehicle as owned.
        pd.SetUserGoodsData(r.goods_data);
        pd.SetUserVehicle(r.tbl_user_vehicle_list);
        pd.CalcPveStatOption();
        // The first row of the reply names the bought vehicle. With a null or empty list, or an id
        // without a table row, the panel's current vehicle is used.
        var bought = r.tbl_user_vehicle_list is { Length: > 0 } rows ? gd.GetVehicleDB(rows[0].vehicle_id) : null;
        if ((bought ?? vehicleDB) is { } shown)
        {
            cParent?.AfterBuy(shown);
        }
    }

    public void OnClickEquip() => SendEquip(1);

    public void OnClickUnEquip() => SendEquip(0);

    /// <summary>
    /// Both buttons share one request that differs only in the flag: 1 rides the shown vehicle, 0
    /// gets off. Nothing changes on screen until CallbackEquip.
    /// </summary>
    private void SendEquip(int flag)
    {
        if (vehicleDB is not { } row)
        {
            return;
        }

        BHRecvManager.Instance.callback_vehicle_equip = CallbackEquip;
        ZIRizoVozoror.Instance.BHVehicleVehicleEquip(row.vehicle_id, flag);
    }

    private static void Ticker(string key) => gd.GetLineMsg()?.SetMsg(UIText.Get(key), 1f, 0f);

    public void CallbackEquip(T_WEB_VEHICLE_VEHICLE_EQUIP r)
    {
        // The options are stored first because RefreshUI reads the equip slot from the account
        // when it picks the button.
        pd.SetUserOption(r.tbl_user_option);
        cParent?.AfterEquip();
    }
}
