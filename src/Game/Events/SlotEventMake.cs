/*
 * Draws one recipe in a reusable list row and forwards presses of its make button. UpdateData
 * passes the row and its index to action_onUpdate; SetData then stores the recipe and switches
 * between the body and the cover. The stored recipe is what OnClick_Make later hands to
 * action_onClickBuy.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events;

/// <summary>A recipe row: name, description, reward, the two costs and the make button; a row past the recipes is covered.</summary>
public sealed partial class SlotEventMake : UIReuseScrollViewCell
{
    public const string EventCoin = "event_coin";

    /// <summary>The make button's caption.</summary>
    public const string MakeCaption = "#ui_equip_010";

    public Label? lb_name, lb_desc, lb_Own_count, lb_nonDesc;
    public RewardItemSlot? cIconSlot;
    public Grid? grid_cost;
    public SlotEventGoods? Cost_1, Cost_2;
    public SceneObject? obj_Own_Coin, obj_noneDB, obj_body;
    public SpriteWidget? spr_Own_icon;
    public Action<SlotEventMake, int>? action_onUpdate;
    public Action<EventMakeDB?>? action_onClickBuy;
    public EventMakeDB? cMakeDB;

    public override void UpdateData(IReuseCellData CellData) => action_onUpdate?.Invoke(this, CellData.Index);

    public void SetData(EventMakeDB? db)
    {
        cMakeDB = db;
        obj_noneDB?.SetActive(db is null);
        obj_body?.SetActive(db is not null);
        if (db is null)
        {
            UIText.SetKey(lb_nonDesc, "TXT_EVENT_MAKE_NONE");
            return;
        }

        UIText.SetKey(lb_name, db.name);
        UIText.SetKey(lb_desc, db.desc);
        cIconSlot?.SetData(db.reward_type, db.reward_value);
        // The recipe's cost arrays need at least two entries each; an unused cost is marked by an
        // empty or "~" type, which hides its cell.
        Cost_1?.SetCostValue(db.cost_type[0], db.cost_value[0]);
        Cost_2?.SetCostValue(db.cost_type[1], db.cost_value[1]);
        // Runs after both costs are set, because setting them decides which cells are shown.
        grid_cost?.Reposition();
        // Hidden first because a reused row may still show the coin of its previous recipe.
        obj_Own_Coin?.SetActive(false);
        if ((db.reward_type ?? string.Empty).Contains(EventCoin, StringComparison.Ordinal))
        {
            obj_Own_Coin?.SetActive(true);
            UiKit.SetSprite(spr_Own_icon, GX.gd.GetConvertNameDB_sprite_name(db.reward_type));
            UIText.Set(lb_Own_count, GX.pd.GetOwnMoney(db.reward_type).ToString(CultureInfo.InvariantCulture));
        }
    }

    public void OnClick_Make()
    {
        // A press is dropped, not queued, while IsConnecting is true.
        if (!GX.gd.IsConnecting())
        {
            action_onClickBuy?.Invoke(cMakeDB);
        }
    }
}
