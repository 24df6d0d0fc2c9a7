using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events.Vip;

/// <summary>
/// The gift strip of the VIP screen: one cell per VIP row sorted by id, a fill that runs through
/// the cell centres up to the player's points, the marker with those points, and the button that
/// scrolls back to it from whichever side it went off.
/// </summary>
public sealed partial class PopVip
{
    /// <summary>Where the move-to-marker button stands on the side the marker went off.</summary>
    public const float MoveButtonX = 380f;

    public UIReuseScrollView? scrollview_gift;
    public UIReuseGrid? grid_gift;
    public SceneObject? obj_myVip;
    public Label? lb_myVip;
    public SceneObject? obj_btn_moveMyVip, obj_myVip_arrowLeft, obj_myVip_arrowRight;

    /// <summary>0 at each opening; the side of the marker is worked out again after every frame.</summary>
    public int myVipType;

    /// <summary>Every VIP row once, by id.</summary>
    public readonly List<VipRankDB> list_vip_rank = [];

    /// <summary>The current row, taken at each opening.</summary>
    public VipRankDB? cVipRankDB_Current;

    public PopVipSpecialGift? cPopVipSpecialGift;
    public PopVipGiftInfo? cPopVipGiftInfo;

    // One copy of the routine's action, so opening allocates no closure.
    private Action? _centreOnMarker;

    private float ViewWidth => scrollview_gift?.Panel.ViewSize.X ?? 0f;

    private float CellWidth => grid_gift?.m_cellWidth ?? 0;

    private float ContentWidth => CellWidth * list_vip_rank.Count;

    private void SetUpGiftStrip()
    {
        list_vip_rank.Clear();
        foreach (var row in gd.dicVipRankDB.Values)
        {
            if (row is not null && !list_vip_rank.Contains(row))
            {
                list_vip_rank.Add(row);
            }
        }

        list_vip_rank.Sort(static (a, b) => Math.Sign(string.CompareOrdinal(a.vip_id, b.vip_id)));
        if (grid_gift is not { } grid || scrollview_gift is not { } view)
        {
            return;
        }

        grid.InitData(Func_CreateSlot_GiftSlot);
        grid.ClearItem(false);
        foreach (var _ in list_vip_rank)
        {
            grid.AddItem(new ReuseCellData(), false);
        }

        grid.UpdateAllCellData();
        view.SetAction_OnLateUpdate(OnLateUpdateGiftStrip);
    }

    public void OnUpdateGiftSlot(PopVipGiftSlot cell, int cell_index)
    {
        cell.SetData(cell_index >= 0 && cell_index < list_vip_rank.Count ? list_vip_rank[cell_index] : null);
        cell.RefreshUI();
    }

    public void OnClickSlot_Gift(VipRankDB? row)
    {
        if (IsHaveReward(row) && cPopVipGiftInfo is not null)
        {
            cPopVipGiftInfo.OpenUI(row);
        }
    }

    public bool IsHaveReward(VipRankDB? row) => row is not null && Array.Exists(row.strRewardItem, static s => s is not null && s != GameData.TableNone);

    public bool IsRewardedGift(VipRankDB? row) => row is not null && Points >= row.vip_amount;

    /// <summary>The progress from the current row's threshold to the next one's, in [0, 1]; 0 at the last row.</summary>
    public float GetCurrentVipPointAmountValue()
    {
        var current = gd.GetCurrentVipRankDB();
        var next = gd.GetNextVipRankDB();
        return current is null || next is null || current.vip_id == next.vip_id ? 0f : Fraction(Points, current.vip_amount, next.vip_amount);
    }

    /// <summary>A cell's fill, so that the fill of the strip runs through the cell centres to the points.</summary>
    public float GetVipPointAmount(VipRankDB? row)
    {
        if (row is null)
        {
            return 0f;
        }

        float t = GetCurrentVipPointAmountValue();
        string? next = gd.GetNextVipRankDB()?.vip_id;
        if (row.vip_amount > Points)
        {
            return row.vip_id == next ? Math.Max(0f, t - 0.5f) : 0f;
        }

        string? current = gd.GetCurrentVipRankDB()?.vip_id;
        if (row.vip_id != current)
        {
            return 1f;
        }

        return current == next ? 0.5f : Math.Min(1f, t + 0.5f);
    }

    /// <summary>The marker's place along the strip's content: past the centre of the last row reached by the progress.</summary>
    public float GetMyVipPointPos()
    {
        if (list_vip_rank.Count == 0)
        {
            return 0f;
        }

        int reached = 0;
        while (reached < list_vip_rank.Count && list_vip_rank[reached].vip_amount <= Points)
        {
            reached++;
        }

        return ContentWidth / list_vip_rank.Count * (reached - 0.5f + GetCurrentVipPointAmountValue());
    }

    /// <summary>1 while the marker is in view, 2 when it is off to the left, 3 to the right; 0 without a strip.</summary>
    public int GetMyVipViewType()
    {
        if (scrollview_gift is not { } view)
        {
            return 0;
        }

        float offset = -view.Transform.LocalPosition.X;
        float at = GetMyVipPointPos();
        return at < offset ? 2 : at > offset + ViewWidth ? 3 : 1;
    }

    // After every frame of the strip: the button and arrows follow the side the marker is on.
    private void OnLateUpdateGiftStrip()
    {
        int type = GetMyVipViewType();
        if (type == 0 && myVipType == 0)
        {
            return;
        }

        if (type == 1)
        {
            obj_btn_moveMyVip?.SetActive(false);
            return;
        }

        if (obj_btn_moveMyVip is { } button)
        {
            var p = button.Transform.LocalPosition;
            button.Transform.LocalPosition = new Vector3(type == 3 ? MoveButtonX : -MoveButtonX, p.Y, p.Z);
            button.SetActive(true);
        }

        obj_myVip_arrowLeft?.SetActive(type == 2);
        obj_myVip_arrowRight?.SetActive(type == 3);
    }

    /// <summary>The strip's part of each opening: the marker placed at the points, centred on a frame later.</summary>
    public void SetOpenData()
    {
        UIText.Set(lb_myVip, Points.ToString("n0", CultureInfo.InvariantCulture));
        cVipRankDB_Current = gd.GetCurrentVipRankDB();
        if (obj_myVip is { } marker)
        {
            var p = marker.Transform.LocalPosition;
            marker.Transform.LocalPosition = new Vector3(GetMyVipPointPos() - (ViewWidth / 2f), p.Y, p.Z);
        }

        myVipType = 0;
        OnLateUpdateGiftStrip();
        StartRoutine(ShowDelayCurrentScrollview(_centreOnMarker ??= SetMyCurrentVipPointCenter));
    }

    public void SetMyCurrentVipPointCenter()
    {
        if (scrollview_gift is not { } view)
        {
            return;
        }

        if (view.Transform.LocalPosition.X > 0f)
        {
            view.ResetPosition();
        }

        SetScrollPositionAndOffset(GetMyVipPointPos() - (ViewWidth / 2f));
    }

    /// <summary>Waits for the frame to end, then runs <paramref name="action"/>.</summary>
    public IEnumerator ShowDelayCurrentScrollview(Action action)
    {
        yield return null;
        action();
    }

    /// <summary>Centres the strip on the row's cell, the first cell's when the row is not in the strip.</summary>
    public void SetTargetVipRankPointCenter(VipRankDB? row) => SetScrollPositionAndOffset(GetTargetVipRankDBCenter(row));

    public float GetTargetVipRankDBCenter(VipRankDB? row)
    {
        int j = row is null ? -1 : list_vip_rank.FindIndex(r => r.vip_id == row.vip_id);
        return (CellWidth * (Math.Max(0, j) + 0.5f)) - (ViewWidth / 2f);
    }

    /// <summary>
    /// Scrolls the strip to <paramref name="v"/>, kept between its start and its last full view; a
    /// strip shorter than its view stays at its start, where every cell shows.
    /// </summary>
    public void SetScrollPositionAndOffset(float v)
    {
        if (scrollview_gift is not { } view)
        {
            return;
        }

        v = Math.Clamp(v, 0f, Math.Max(0f, ContentWidth - ViewWidth));
        var p = view.Transform.LocalPosition;
        view.Transform.LocalPosition = new Vector3(-v, p.Y, p.Z);
        var clip = view.Panel.ClipOffset;
        view.Panel.ClipOffset = new Vector2(v, clip.Y);
    }

    /// <summary>Redraws every strip cell where it stands; laying the strip out again would move it off its centring.</summary>
    public void RefreshUI_ScrollView() => grid_gift?.Validate(false, true);

    public void OnClick_MyVip()
    {
        selected_benefit_rank = gd.GetCurrentVipRank();
        VipRankDBSelected = gd.GetVipRankDB_by_vip_rank(selected_benefit_rank);
        RefreshUI();
        if (scrollview_gift is { } view && view.Transform.LocalPosition.X > 0f)
        {
            view.ResetPosition();
            StartRoutine(ShowDelayCurrentScrollview(_centreOnMarker ??= SetMyCurrentVipPointCenter));
        }
        else
        {
            SetMyCurrentVipPointCenter();
        }
    }

    /// <summary>The help button: the list of every gift, at the current row's place in the table.</summary>
    public void OnClickHelp() => cPopVipSpecialGift?.OpenUI(gd.GetCurrentVipRankElementIndex(), this);
}
