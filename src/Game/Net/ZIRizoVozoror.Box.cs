using Game.Net.Records;

namespace Game.Net;

// The box and random box commands. The box list belongs to the login chain and has no callback;
// a box already opened is answered with an error that goes to callback_error_duplicated_open_box.
public sealed partial class ZIRizoVozoror
{
    public static readonly WebCommand<T_WEB_BOX_GET_USER_BOXLIST> BoxGetUserBoxList = new(
        1901, "BHBox/GetUserBoxList", WebKeys.SessionHead, "WebBoxGetUserBoxList", null);

    public static readonly WebCommand<T_WEB_BOX_BOX_REWARD> BoxBoxReward = new(
        1902, "BHBox/BoxReward", WebKeys.SessionHead, "WebBoxBoxReward", static r => ref r.callback_box_box_reward,
        WebKey.Long("box_uid"));

    public static readonly WebCommand<T_WEB_BOX_ALL_BOX_REWARD> BoxAllBoxReward = new(
        1903, "BHBox/AllBoxReward", WebKeys.SessionHead, "WebBoxAllBoxReward", static r => ref r.callback_box_all_box_reward);

    /// <summary>The keys go in another order than the parameters: count, id, free flag, choice.</summary>
    public static readonly WebCommand<T_WEB_RANDOM_BOX_BUY_RANDOM_BOX> RandomBoxBuyRandomBox = new(
        3501, "BHRandomBox/BuyRandomBox", WebKeys.SessionHead, "WebRandomBoxBuyRandomBox", static r => ref r.callback_randombox_buy_randombox,
        WebKey.IntAsText("randombox_count"), WebKey.Text("randombox_id"), WebKey.IntAsText("is_free"), WebKey.Text("choice_id"));

    public static readonly WebCommand<T_WEB_RANDOM_BOX_GET_EVENT_RANDOMBOX_LIST> RandomBoxGetEventRandomBoxList = new(
        3502, "BHRandomBox/GetEventRandomBoxList", WebKeys.SessionHead, "WebRandomBoxGetEventRandomBoxList", static r => ref r.callback_randombox_get_event_randombox_list);

    public void BHBoxGetUserBoxList() => BoxGetUserBoxList.Send(this);

    public void BHBoxBoxReward(long box_uid) => BoxBoxReward.Send(this, box_uid);

    public void BHBoxAllBoxReward() => BoxAllBoxReward.Send(this);

    /// <param name="strChoiceId">The empty text unless the box lets the player choose an item.</param>
    /// <param name="nIsFree">1 for a free draw, else 0.</param>
    public void BHRandomBoxBuyRandomBox(string strRandomBoxID, int nBuyCount, string strChoiceId, int nIsFree) =>
        RandomBoxBuyRandomBox.Send(this, nBuyCount, strRandomBoxID, nIsFree, strChoiceId);

    public void BHRandomBoxGetEventRandomBoxList() => RandomBoxGetEventRandomBoxList.Send(this);
}
