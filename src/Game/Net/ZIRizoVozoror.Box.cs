using Game.Net.Records;

namespace Game.Net;

// The box and random box commands. The box list belongs to the login chain and has no callback;
// a box already opened is answered with an error that goes to callback_error_duplicated_open_box.
public sealed partial class ZIRizoVozoror
{
    /// <summary>The keys go in another order than the parameters: count, id, free flag, choice.</summary>
    [WebCommand(3501, "BHRandomBox/BuyRandomBox", "WebRandomBoxBuyRandomBox", typeof(T_WEB_RANDOM_BOX_BUY_RANDOM_BOX),
        Callback = "callback_randombox_buy_randombox", Keys = "randombox_count:IntAsText randombox_id:Text is_free:IntAsText choice_id:Text")]
    private partial void SendRandomBoxBuyRandomBox(int randombox_count, string randombox_id, int is_free, string choice_id);

    [WebCommand(1901, "BHBox/GetUserBoxList", "WebBoxGetUserBoxList", typeof(T_WEB_BOX_GET_USER_BOXLIST))]
    public partial void BHBoxGetUserBoxList();

    [WebCommand(1902, "BHBox/BoxReward", "WebBoxBoxReward", typeof(T_WEB_BOX_BOX_REWARD),
        Callback = "callback_box_box_reward", Keys = "box_uid:Long")]
    public partial void BHBoxBoxReward(long box_uid);

    [WebCommand(1903, "BHBox/AllBoxReward", "WebBoxAllBoxReward", typeof(T_WEB_BOX_ALL_BOX_REWARD), Callback = "callback_box_all_box_reward")]
    public partial void BHBoxAllBoxReward();

    /// <param name="strChoiceId">The empty text unless the box lets the player choose an item.</param>
    /// <param name="nIsFree">1 for a free draw, else 0.</param>
    public void BHRandomBoxBuyRandomBox(string strRandomBoxID, int nBuyCount, string strChoiceId, int nIsFree) =>
        SendRandomBoxBuyRandomBox(nBuyCount, strRandomBoxID, nIsFree, strChoiceId);

    [WebCommand(3502, "BHRandomBox/GetEventRandomBoxList", "WebRandomBoxGetEventRandomBoxList", typeof(T_WEB_RANDOM_BOX_GET_EVENT_RANDOMBOX_LIST),
        Callback = "callback_randombox_get_event_randombox_list")]
    public partial void BHRandomBoxGetEventRandomBoxList();
}
