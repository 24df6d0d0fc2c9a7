using Game.Account;
using Game.Net;
using Game.Net.Records;

namespace Game.Equipment;

/// <summary>
/// The equip request both automatic-equipping boxes end with: OK sends the proposal, Cancel the set
/// the box found with a take-off for each position the preview filled. The common error event is
/// watched only while such a request is out, and its failure puts the set the box found back.
/// </summary>
public sealed class AutoEquipRequest
{
    private readonly Func<int> _page;
    private readonly Action<T_WEB_ITEM_EQUIP_USER_ITEM> _answered;
    private readonly Action _restore;
    private bool _pending;

    /// <param name="page">The wire page of the set being edited (a preset page, or the PVP set's).</param>
    /// <param name="answered">What the box does with the reply.</param>
    /// <param name="restore">Puts the set the box found back in the account copy.</param>
    public AutoEquipRequest(Func<int> page, Action<T_WEB_ITEM_EQUIP_USER_ITEM> answered, Action restore)
    {
        (_page, _answered, _restore) = (page, answered, restore);
    }

    /// <summary>OK: the proposal goes out; the lists of the proposal and of the opening are emptied.</summary>
    public void SendProposal(List<long> picks, List<int> places, List<long> opening, List<int> openingPlaces)
    {
        opening.Clear();
        openingPlaces.Clear();
        Send([.. picks], [.. places]);
        picks.Clear();
        places.Clear();
    }

    /// <summary>Cancel: the set the box found goes out, with a take-off where the preview filled an empty position.</summary>
    public void SendOpening(Func<int, EquipData?> worn, List<long> opening, List<int> openingPlaces, int takeOff)
    {
        AutoEquipPicker.AddTakeOffs(worn, opening, openingPlaces, takeOff);
        Send([.. opening], [.. openingPlaces]);
    }

    private void Send(List<long> uids, List<int> positions)
    {
        var send = ZIRizoVozoror.Instance;
        if (!_pending)
        {
            _pending = true;
            send.RequestFailed += OnFailed;
        }

        BHRecvManager.Instance.callback_item_equip_user_item = reply =>
        {
            End();
            _answered(reply);
        };
        send.BHItemEquipUserItem(uids, _page(), positions);
    }

    private void OnFailed(RequestFailure failure)
    {
        if (failure.Url.Contains("BHItem/EquipUserItem", StringComparison.Ordinal))
        {
            End();
            _restore();
        }
    }

    private void End()
    {
        if (_pending)
        {
            _pending = false;
            ZIRizoVozoror.Instance.RequestFailed -= OnFailed;
        }
    }
}
