using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Companions;

/// <summary>
/// One companion in the companion screen's inventory. It decides nothing: its owner answers which
/// companion a row shows and, through the current state, which marks it carries.
/// </summary>
public sealed partial class FriendItem : UIReuseScrollViewCell
{
    /// <summary>The equipped text in the party page shown, and only in another party (another page or the PVP party).</summary>
    public static readonly Color EquippedCurrent = Color.FromBytes(0, 244, 255), EquippedOther = Color.FromBytes(255, 0, 79);

    public Action<long>? action_click;
    public Action<Action, Action, Action, long>? action_refresh;
    public SceneObject? obj_info;
    public ViewFriendIcon? cViewFriendIcon;
    public Label? lb_equipped;
    public SceneObject? obj_lock_mark, obj_select_mark, obj_check_mark, obj_new_mark;

    private int _index = -1;

    // The three mark actions handed to the owner, made once so a redrawn cell allocates nothing.
    private Action? _showSelect, _hideSelect, _showSelectAndCheck;

    public override int Index => _index;

    public FriendData? friendData { get; private set; }

    public FriendDB? friendDB { get; private set; }

    public Action<FriendItem, int>? action_on_update { get; private set; }

    public void SetAction(Action<long> click) => action_click = click;

    public void SetAction(Action<Action, Action, Action, long> refresh) => action_refresh = refresh;

    public void SetActionOnUpdate(Action<FriendItem, int> update) => action_on_update = update;

    public override void UpdateData(IReuseCellData CellData)
    {
        _index = CellData.Index;
        action_on_update?.Invoke(this, CellData.Index);
    }

    public void SetFriendData(FriendData? data)
    {
        friendData = data;
        friendDB = data is null ? null : GX.gd.GetUnitFriendDB(data.UnitId);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (friendData is not { } data)
        {
            obj_info?.SetActive(false);
            return;
        }

        obj_info?.SetActive(true);
        cViewFriendIcon?.SetFriendData(data);
        SetEquippedAndLock();
        HideSelectAndCheckMark();
        action_refresh?.Invoke(_showSelect ??= ShowSelect, _hideSelect ??= HideSelect, _showSelectAndCheck ??= ShowSelectAndCheckMark, data.unit_uid);
        obj_new_mark?.SetActive(GX.gd.IsNewFriend(data));
    }

    /// <summary>The equipped text in the page's colour, else in another party's, else the lock mark: an equipped companion never shows its lock here.</summary>
    public void SetEquippedAndLock()
    {
        HideEquippedText();
        HideLockIcon();
        var pd = GX.pd;
        if (pd.IsEquippedFriend_current_page(friendData))
        {
            ShowEquippedText_Current();
        }
        else if (pd.IsEquippedFriend(friendData))
        {
            ShowEquippedText_Other();
        }
        else if (friendData?.IsLock == true)
        {
            ShowLockIcon();
        }
    }

    public void OnClick()
    {
        if (friendData is { } data)
        {
            action_click?.Invoke(data.unit_uid);
        }
    }

    public void ShowSelect() => obj_select_mark?.SetActive(true);

    public void HideSelect() => obj_select_mark?.SetActive(false);

    public void ShowCheckMark() => obj_check_mark?.SetActive(true);

    public void HideCheckMark() => obj_check_mark?.SetActive(false);

    public void ShowSelectAndCheckMark()
    {
        ShowSelect();
        ShowCheckMark();
    }

    public void HideSelectAndCheckMark()
    {
        HideSelect();
        HideCheckMark();
    }

    public void ShowLockIcon() => obj_lock_mark?.SetActive(true);

    public void HideLockIcon() => obj_lock_mark?.SetActive(false);

    public void ShowEquippedText_Current() => ShowEquippedText(EquippedCurrent);

    public void ShowEquippedText_Other() => ShowEquippedText(EquippedOther);

    public void HideEquippedText() => UiKit.SetActive(lb_equipped, false);

    private void ShowEquippedText(Color color)
    {
        if (lb_equipped is not null)
        {
            lb_equipped.SceneObject.SetActive(true);
            lb_equipped.Color = color;
        }
    }
}
