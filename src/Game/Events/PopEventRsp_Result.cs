/*
 * Shows how a round ended and turns the player's choice into a claim or a further round. OpenUI
 * must run first, since it stores the parent, the outcome and the reward type that the click
 * handlers read later. A claim and a next round both end in Shut, which takes the popup off the
 * stack. While the popup is open closeCallBack leads to the claim, so closing it that way takes
 * the prize instead of dropping it.
 */
using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.Net;
using Game.UI;

namespace Game.Events;

/// <summary>A round's end: a win offers the prize reached or the next round, a loss its consolation; a claim flies the prize to the bar.</summary>
public sealed partial class PopEventRsp_Result : PopSubBase
{
    public const string Win = "win", Lose = "lose";

    public SceneObject[] obj_Result = [];
    public Label? lb_Reward, lb_NextReward, lb_Btn_RewardGet, lb_NextRound;
    public SceneObject? obj_btn_nextgame, obj_btn_GetReward;
    public Grid? grid_btn, grid_reward;
    public RewardItemSlot? reward_slot, nextreward_slot;
    public AudioClip? RewardSound;
    public EventContents_RSP? cParent;
    public string Resultkey = string.Empty;
    public string RewardType = string.Empty;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void OpenUI(string Result, string eventkey, int roundcount, EventContents_RSP parent)
    {
        _ = eventkey;
        cParent = parent;
        Resultkey = Result;
        SceneObject.SetActive(true);
        UIText.SetKey(lb_NextReward, "TXT_REWARD_NEXT");
        UIText.SetKey(lb_Btn_RewardGet, "TXT_REWARD_GET");
        UIText.SetKey(lb_NextRound, "#convert_name_227");
        foreach (var banner in obj_Result)
        {
            banner.SetActive(false);
        }

        // An earlier opening may have hidden the next slot, so both are turned on before the
        // outcome decides again.
        reward_slot?.SceneObject.SetActive(true);
        nextreward_slot?.SceneObject.SetActive(true);
        closeCallBack = OnClickClose;
        if (Result == Win)
        {
            UIText.SetKey(lb_Reward, "TXT_REWARD_CURR");
            obj_btn_nextgame?.SetActive(true);
            obj_btn_GetReward?.SetActive(true);
            // A win is paid from the row after the round played: with roundcount 2, row 3 gives
            // the current prize and row 4 the next one. A missing row leaves an empty type and a
            // value of 0.
            var row = parent.Row(roundcount + 1);
            RewardType = row?.win_reward_type ?? string.Empty;
            reward_slot?.SetData(row?.win_reward_type, row?.win_reward_value ?? 0);
            // Without a further row there is nothing left to play for, so the next prize and the
            // next-round button are hidden and only the claim remains. A negative roundcount is
            // treated the same way.
            var next = roundcount < 0 ? null : parent.Row(roundcount + 2);
            if (next is null)
            {
                nextreward_slot?.SceneObject.SetActive(false);
                obj_btn_nextgame?.SetActive(false);
            }
            else
            {
                nextreward_slot?.SetData(next.win_reward_type, next.win_reward_value);
            }

            Banner(0);
        }
        else
        {
            UIText.SetKey(lb_Reward, "TXT_LOSE_REWARD");
            // A loss reads the consolation from the row of the round itself, not the one after:
            // roundcount 2 uses row 2.
            var row = parent.Row(roundcount);
            RewardType = row?.lose_reward_type ?? string.Empty;
            reward_slot?.SetData(row?.lose_reward_type, row?.lose_reward_value ?? 0);
            nextreward_slot?.SceneObject.SetActive(false);
            obj_btn_nextgame?.SetActive(false);
            obj_btn_GetReward?.SetActive(true);
            Banner(1);
        }

        grid_btn?.Reposition();
        grid_reward?.Reposition();
    }

    private void Banner(int i)
    {
        if (i < obj_Result.Length)
        {
            obj_Result[i].SetActive(true);
        }
    }

    /// <summary>Claim: a win sends the claim, a loss ends at once; then the prize flies to the bar and the popup closes.</summary>
    public void OnClickGetReward()
    {
        // While a request is under way the click is ignored and the popup stays open, so the claim
        // can be tried again afterwards.
        if (GX.gd.IsConnecting() || cParent is not { } parent)
        {
            return;
        }

        if (Resultkey == Win && parent.cEventDB is { } db)
        {
            // The reply handler is set before the request goes out, so it is in place when the
            // answer arrives. The request needs db.id, hence the check on cEventDB.
            BHRecvManager.Instance.callback_event_rps_event_reward = parent.CallbackRpsEventReward;
            ZIRizoVozoror.Instance.BHEventRPSEventReward(db.id, ZIRizoVozoror.RpsTakeReward);
        }
        else
        {
            parent.EndGame();
            parent.RefreshUI();
        }

        if (parent.main?.foregroundMgr is { } fg && reward_slot is not null)
        {
            fg.ShowRewardEffect(RewardType, reward_slot.Transform.Position, 10, blingEff: true, playSound: true);
        }

        if (RewardSound is not null)
        {
            GX.pd.PlaySound(RewardSound);
        }

        Shut();
    }

    public void OnClickNextGame()
    {
        if (GX.gd.IsConnecting())
        {
            return;
        }

        cParent?.NextRound();
        Shut();
    }

    public void OnClickClose() => OnClickGetReward();

    private void Shut()
    {
        // Cleared before CloseAt because it still points to the claim; left in place, a close that
        // runs it would enter OnClickGetReward a second time.
        closeCallBack = null;
        PopStack.CloseAt(this);
    }
}
