/*
 * Runs the choice between a companion's old and rerolled values. OpenUI stores the companion,
 * shows the popup and fills both cards; Choose sends 0 for old or 1 for new. The reply sets
 * bSelected, which opens the way for CloseCallback, and schedules the close, while a failed
 * request brings the buttons back. The slides share PopAnimCtrl.isAnimLock with other popups, so
 * whoever takes it must free it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Companions;

/// <summary>
/// A companion's waiting reforge roll beside its stats now; the player keeps the old values or
/// takes the new ones. The roll was paid when it was made, so the popup cannot close before a
/// choice has been answered, and closes by itself a second after.
/// </summary>
public sealed partial class PopReforgeFriend : PopSubBase
{
    public const float SlideSeconds = 0.3f, PanelRestY = -25f, PanelStartY = 500f, PanelGoneY = 1500f, CloseDelay = 1f;

    public FriendData? currFData;
    /// <summary>
    /// Becomes true only with the server's reply, not at the click. Until then CloseCallback
    /// refuses to close.
    /// </summary>
    public bool bSelected;
    public Action? action_info_update;
    public ReforgeFriendView? view_before, view_after;
    public readonly List<SceneObject> hide_on_select = new();
    public ParticleEmitter? particles;
    public float fParticleXLeft = -308f, fParticleXRight = 300f;
    public Label? lb_language_beforeReforge, lb_language_afterReforge, lb_language_reforgeDesc;

    /// <summary>
    /// OnEnable runs at each showing, so this keeps the failure handler from being added twice. The
    /// subscription lasts until OnDestroy, also while the popup is hidden.
    /// </summary>
    private bool _watching;

    public void SetAction_InfoUpdate(Action action) => action_info_update = action;

    protected override void OnEnable()
    {
        if (!_watching)
        {
            _watching = true;
            ZIRizoVozoror.Instance.RequestFailed += OnRequestFailed;
        }

        base.OnEnable();
        SlideIn();
        closeCallBack = CloseCallback;
    }

    protected override void OnDestroy()
    {
        if (_watching)
        {
            ZIRizoVozoror.Instance.RequestFailed -= OnRequestFailed;
        }

        base.OnDestroy();
    }

    public void OpenUI(FriendData? fData)
    {
        UIText.SetKey(lb_language_beforeReforge, "#convert_name_243");
        UIText.SetKey(lb_language_afterReforge, "#convert_name_244");
        UIText.SetKey(lb_language_reforgeDesc, "#ui_friend_009");
        if (fData is null)
        {
            return;
        }

        currFData = fData;
        // Reset before the popup is shown, so an answer from an earlier visit cannot let this one
        // close.
        bSelected = false;
        SceneObject.SetActive(true);
        particles?.SceneObject.SetActive(false);
        view_before?.SetBeforeData(fData);
        view_after?.SetAfterData(fData);
        ShowChoice(true);
    }

    private void SlideIn()
    {
        if (PopAnimCtrl.isAnimLock)
        {
            return;
        }

        PopAnimCtrl.isAnimLock = true;
        Slide(view_before, PanelStartY, PanelRestY, SlideSeconds, 0f, null);
        // The second card starts 0.1 seconds later and ends last, so it frees the lock, 0.4
        // seconds after the start.
        Slide(view_after, PanelStartY, PanelRestY, SlideSeconds, 0.1f, () => PopAnimCtrl.isAnimLock = false);
    }

    private static void Slide(ReforgeFriendView? view, float? from, float to, float seconds, float delay, Action? done) =>
        Game.Equipment.PopReforge.Slide(view?.SceneObject, from, to, seconds, delay, done);

    private void ShowChoice(bool shown)
    {
        foreach (var o in hide_on_select)
        {
            o.SetActive(shown);
        }
    }

    /// <summary>Keeps the values from before the roll.</summary>
    public void OnClickSelectBefore() => Choose(0);

    /// <summary>Takes the rolled values.</summary>
    public void OnClickSelectAfter() => Choose(1);

    private void Choose(int flag)
    {
        if (GX.gd.IsConnecting() || bSelected || currFData is not { } f)
        {
            return;
        }

        BHRecvManager.Instance.callback_friend_confirm_reforge_user_friend = CallbackReforgeConfirm;
        ZIRizoVozoror.Instance.BHFriendConfirmReforgeUserFriend(f.unit_uid, flag);
        ShowChoice(false);
    }

    // A choice that got no answer offers the choice again: the popup cannot close without one.
    private void OnRequestFailed(RequestFailure failure)
    {
        // The event reports other requests too, and arrives while the popup is hidden, so the
        // address, the visibility and the missing answer are all checked.
        if (!bSelected && SceneObject.ActiveInHierarchy && failure.Url.Contains("BHFriend/ConfirmReforgeUserFriend", StringComparison.Ordinal))
        {
            ShowChoice(true);
        }
    }

    public void CallbackReforgeConfirm(T_WEB_FRIEND_CONFIRM_REFORGE_USER_FRIEND reply)
    {
        // A repeated reply is dropped, so the list is applied and the close scheduled only once.
        if (bSelected)
        {
            return;
        }

        bSelected = true;
        GX.pd.SetUserFriendListToFriendData(reply.tbl_user_friend_list);
        if (particles is { } p)
        {
            var at = p.Transform.LocalPosition;
            // A nonzero flag puts the burst at x 300, over the new values; zero puts it at -308,
            // over the old ones.
            p.Transform.LocalPosition = new Vector3(reply.new_reforge_confirm_flag != 0 ? fParticleXRight : fParticleXLeft, at.Y, at.Z);
            p.SceneObject.SetActive(true);
            p.Play(withChildren: true);
        }

        Invoke(nameof(Close), CloseDelay);
    }

    /// <summary>The back key and the delayed close: nothing until the choice has been answered.</summary>
    public void CloseCallback()
    {
        if (!bSelected)
        {
            return;
        }

        action_info_update?.Invoke();
        PopStack.Remove(this);
        closeCallBack = null;
        // If another animation holds the lock, the popup is hidden at once without sliding, and
        // the lock is left to its holder.
        if (PopAnimCtrl.isAnimLock)
        {
            SceneObject.SetActive(false);
            return;
        }

        PopAnimCtrl.isAnimLock = true;
        Slide(view_before, null, PanelGoneY, 0.3f, 0f, null);
        // This card takes 0.4 seconds against 0.3 for the other, so hiding the popup in its
        // callback cuts neither slide short.
        Slide(view_after, null, PanelGoneY, 0.4f, 0f, () =>
        {
            SceneObject.SetActive(false);
            PopAnimCtrl.isAnimLock = false;
        });
    }
}
