using System.Globalization;
using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.Equipment;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Companions;

/// <summary>
/// The selling panel beside the companion inventory: a list of at most a hundred companions, fed
/// by the inventory's clicks, its own cells and one toggle per grade, sold in one request. The
/// companion screen stays in its selling state exactly while the panel is open.
/// </summary>
public sealed partial class PopFriendSell : PopSubBase
{
    public const int MaxList = 100, GradeToggles = 7;

    /// <summary>Above this grade a sale asks first.</summary>
    public const int WarnAboveGrade = 3;

    public PopFriend? cParent;
    public readonly List<long> listFriendUid = new();
    public readonly bool[] bGrade_tab_selected = new bool[GradeToggles];
    public bool bInit;
    public Label? txt_num, lb_title, lb_ok;
    public UIReuseGrid? grid_sell;
    public AudioClip? snd_dissamble;
    public Transform? trf_grade_tabs;
    public readonly SceneObject?[] obj_toggle_on = new SceneObject?[GradeToggles];
    public PopHighGrade? cPopHighGrade;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    protected override void OnEnable()
    {
        UIText.SetKey(lb_title, "#matinfo_desc2_004");
        UIText.SetKey(lb_ok, "#ui_friend_010");
        base.OnEnable();
        closeCallBack = OnClickClose;
    }

    /// <summary>Opens the panel with one companion listed (-1 for none).</summary>
    public void OpenUI(long friend_uid)
    {
        SceneObject.SetActive(true);
        if (!bInit)
        {
            bInit = true;
            for (int i = 0; i < (trf_grade_tabs?.ChildCount ?? 0); i++)
            {
                trf_grade_tabs!.GetChild(i).SceneObject.GetComponent<FriendSellGradeTabSlot>()?.SetAction(OnClickSellGradeTab);
            }

            if (grid_sell is { } grid)
            {
                PopFriend.FillRows(grid, CreateSlot, MaxList);
            }
        }

        listFriendUid.Clear();
        Array.Clear(bGrade_tab_selected);
        if (IsAvailableToAddFriendItem(friend_uid))
        {
            AddFriendItem(friend_uid);
        }

        RefreshUI_inventory();
    }

    private SceneObject CreateSlot()
    {
        var obj = BuildSlot(grid_sell!.Transform);
        if (obj.GetComponent<FriendSellSlot>() is { } cell)
        {
            cell.SetActionOnUpdate(OnUpdateInventorySlot);
            cell.SetAction(OnClickSlot);
        }

        return obj;
    }

    public void OnUpdateInventorySlot(FriendSellSlot cell, int row) =>
        cell.SetFriendItem(row < listFriendUid.Count ? listFriendUid[row] : -1);

    public bool IsDeckListContains(long uid) => listFriendUid.Contains(uid);

    public bool IsAvailableToAddFriendItem(long uid) => uid != -1 && listFriendUid.Count < MaxList;

    public void AddFriendItem(long uid) => listFriendUid.Add(uid);

    public void RemoveFriendItem(long uid) => listFriendUid.Remove(uid);

    public void ClearDeckList() => listFriendUid.Clear();

    public static int GetFriendGradeFromUIGradeTab(int index) => index + 1;

    /// <summary>The count, the toggles' faces and every cell.</summary>
    public void RefreshUI_inventory()
    {
        UIText.Set(txt_num, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", listFriendUid.Count, MaxList));
        for (int i = 0; i < obj_toggle_on.Length; i++)
        {
            obj_toggle_on[i]?.SetActive(bGrade_tab_selected[i]);
        }

        grid_sell?.UpdateAllCellData();
    }

    /// <summary>Panel cell: the companion leaves the list.</summary>
    public void OnClickSlot(long uid)
    {
        RemoveFriendItem(uid);
        Redraw();
    }

    /// <summary>
    /// On: every companion of the grade the screen's grade tab shows, in no party, unlocked and not
    /// listed yet, in the account's order, until a hundred. Off: every listed one of the grade.
    /// </summary>
    public void OnClickSellGradeTab(int index)
    {
        if (index < 0 || index >= GradeToggles)
        {
            return;
        }

        int grade = GetFriendGradeFromUIGradeTab(index);
        bGrade_tab_selected[index] = !bGrade_tab_selected[index];
        if (bGrade_tab_selected[index])
        {
            int tab = cParent?.current_grade_tab_index ?? PopFriend.AllGradesTab;
            var listed = new HashSet<long>(listFriendUid);
            foreach (var f in pd.friendItemList)
            {
                if (listFriendUid.Count >= MaxList)
                {
                    break;
                }

                if (f.Grade == grade && GameData.IsSameFriendGradeTab(tab, f.Grade) && !f.IsLock && !pd.IsEquippedFriend(f) && listed.Add(f.unit_uid))
                {
                    listFriendUid.Add(f.unit_uid);
                }
            }
        }
        else
        {
            listFriendUid.RemoveAll(uid => pd.GetFriendData(uid) is { } f && f.Grade == grade);
        }

        Redraw();
    }

    /// <summary>Above grade 3 somewhere in the list.</summary>
    public bool IsHaveHighGrade() => listFriendUid.Exists(uid => pd.GetFriendData(uid) is { Grade: > WarnAboveGrade });

    public void OnClickDisassemble()
    {
        if (gd.IsConnecting() || listFriendUid.Count == 0)
        {
            return;
        }

        if (IsHaveHighGrade() && cPopHighGrade is { } ask)
        {
            ask.Open(Disassemble, E_PopupState.POP_FRIEND);
            return;
        }

        Disassemble();
    }

    public void Disassemble()
    {
        BHRecvManager.Instance.callback_user_friend_disassemble = CallbackDisassemble;
        ZIRizoVozoror.Instance.BHFriendDisassemble(ZIRizoVozoror.JoinFriendList(listFriendUid));
    }

    public void CallbackDisassemble(T_WEB_FRIEND_DISASSEMBLE reply)
    {
        pd.SetUserGoodsData(reply.goods_data);
        OnClickClose();
        var lobby = cParent?.lobby ?? gd.GetMainSceneComponent() as MainScene;
        lobby?.SetTopData();
        lobby?.OpenRewardType(reply.goods_data?.client_goods_data?.add_goods ?? [], bShowUnlock: true, null);
        if (snd_dissamble is not null)
        {
            pd.PlaySound(snd_dissamble);
        }

        cParent?.RefreshNoti();
    }

    /// <summary>The close button and the back key: the list is emptied and the screen browses again.</summary>
    public void OnClickClose()
    {
        listFriendUid.Clear();
        if (cParent is { } parent)
        {
            parent.SetMainPopFriendState();
            parent.RefreshUI_inventory();
        }

        closeCallBack = null;
        PopStack.CloseAt(this);
    }

    private void Redraw()
    {
        RefreshUI_inventory();
        cParent?.RefreshUI_inventory();
    }
}
