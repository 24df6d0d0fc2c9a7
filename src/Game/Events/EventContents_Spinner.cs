/*
 * Runs one spinner board from loading to replacement. SetData resolves the account's spinner and
 * reward rows, adds up the costs and redraws; OnClick_Roulette checks those totals, registers a
 * callback and sends the request. The answer updates the goods, picks a stop angle inside the
 * chosen slice and starts the tween. SpinDone then stores the new event list, shows the grant and
 * leads to ChangeBoard, which calls SetData again for the next board. A paid reset joins the same
 * path at ChangeBoard, and isRotateRoulette and isChangeBoardAnim block clicks meanwhile.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Randomness;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Events;

/// <summary>
/// The spinner event: a wheel of 4, 6 or 8 prizes whose spin costs the board's goods. The server
/// picks the prize; the wheel turns six times and stops with it at the top, the grant shows, and the
/// account's (maybe new) board replaces this one. A fee resets the board.
/// </summary>
public sealed partial class EventContents_Spinner : Component
{
    /// <summary>
    /// SlotMargin is in degrees and is the whole margin of a slice, so half of it falls on each
    /// side; Radius is the distance of the prize cells from the wheel's centre.
    /// </summary>
    public const float Radius = 95f, SlotMargin = 5f;

    public PopEvent? cPopEvent;
    public SceneObject? obj_rouletteBoard4, obj_rouletteBoard6, obj_rouletteBoard8;
    public Transform? trf_gridRouletteSlot, trf_animBody, trf_roueletteBoard, trf_gridCostIcon, trf_gridOwnMoney;
    public Grid? grid_ownMoney;
    public Label? lb_language_roulette, lb_language_refreshSpinnerKey;
    public SceneObject? obj_touchLock;
    public ParticleEmitter? particle_rolling, particle_reset;
    public EventManagerDB? cEventDB;
    public EventSpinnerDB? cSpinnerDB;
    public NewRewardDB? cRewardDB;
    /// <summary>
    /// Cost per goods type, with repeated types added together; its insertion order is also the
    /// order of the owned-goods cells.
    /// </summary>
    public readonly OrderedDictionary<string, long> dicTotalGoods = new(StringComparer.Ordinal);
    public int iRouletteSlotCount;
    public float cellWidth = 55f;
    public float fSetChangeBoardTime = 0.25f;
    public bool isChangeBoardAnim;
    public float fSetSpinnTime = 3f;
    /// <summary>
    /// Whole turns added in front of the stop angle.
    /// </summary>
    public int idxCount = 6;
    public bool isRotateRoulette;
    /// <summary>
    /// The stop angle within one turn; the whole turns are added only to the tween's target.
    /// </summary>
    public float fTargetSlotAngle;
    public T_WEB_EVENT_SPINNER_EVENT_REWARD? spinnerData;

    /// <summary>The stop angle's source; the event popup seeds it.</summary>
    public SeededRandom stopRandom = new(1);

    public SlotEventGoods[] prizeCells = [];
    public SlotEventGoods[] costCells = [];
    public SlotEventGoods[] ownCells = [];

    // The wheel's z angle as turned, unwrapped, so six turns are six turns.
    private float _angle;

    public bool IsShown => SceneObject.ActiveSelf;

    public float WheelAngle => _angle;

    /// <summary>
    /// A hidden board never counts as locked, even with one of the flags still up.
    /// </summary>
    public bool IsLock() => IsShown && (isRotateRoulette || isChangeBoardAnim);

    /// <summary>
    /// Loads before showing: if the event or one of its rows is missing, the board is not
    /// activated. The change flag and the body's scale are reset so that an unfinished board change
    /// cannot leave it locked or narrowed.
    /// </summary>
    public void OpenUI(EventManagerDB? db)
    {
        SetData(db);
        if (db is null || cSpinnerDB is null || cRewardDB is null)
        {
            return;
        }

        isChangeBoardAnim = false;
        if (trf_animBody is not null)
        {
            trf_animBody.LocalScale = Vector3.One;
        }

        SceneObject.SetActive(true);
        particle_rolling?.SceneObject.SetActive(false);
        particle_reset?.SceneObject.SetActive(false);
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Prizes on a wheel of these rewards: the non-empty ones, rounded down to an even count.</summary>
    public static int PrizeCount(NewRewardDB row) => row.reward.Count(static r => !EventText.IsNone(r)) / 2 * 2;

    public void SetData(EventManagerDB? db)
    {
        cEventDB = db;
        var gd = GX.gd;
        // The row is looked up through the account's event key, not the event id alone, so a new
        // user event list can make this same call return another board.
        cSpinnerDB = gd.GetEventSpinnerDB(GX.pd.GetEventKey(db?.id));
        cRewardDB = gd.GetNewRewardDB(cSpinnerDB?.reward_id);
        if (cSpinnerDB is null || cRewardDB is null)
        {
            return;
        }

        // Seven filled rewards give 6 prizes, because the count is halved as an integer and
        // doubled again.
        iRouletteSlotCount = PrizeCount(cRewardDB);
        dicTotalGoods.Clear();
        for (int i = 0; i < cSpinnerDB.cost_type.Length; i++)
        {
            string type = cSpinnerDB.cost_type[i];
            if (!EventText.IsNone(type))
            {
                // Two entries of one type costing 100 and 50 become a single total of 150, which
                // is what the click must find in the account.
                dicTotalGoods[type] = dicTotalGoods.GetValueOrDefault(type) + cSpinnerDB.cost_value[i];
            }
        }

        // RefreshUI reads the slot count and the totals, so both must be set before it runs.
        RefreshUI();
        obj_touchLock?.SetActive(false);
        // Prize angles are measured on an unturned wheel, and the next spin's target counts from
        // zero, so each load puts the wheel back upright.
        SetAngle(0f);
        isRotateRoulette = false;
    }

    /// <summary>
    /// Draws from the rows already loaded and looks up no new board, so it can run when a spin's
    /// goods arrive without changing the prizes on the wheel.
    /// </summary>
    public void RefreshUI()
    {
        UIText.SetKey(lb_language_roulette, "TXT_SPIN");
        UIText.SetKey(lb_language_refreshSpinnerKey, "TXT_SPINNER_RESET");
        int n = iRouletteSlotCount;
        obj_rouletteBoard4?.SetActive(n == 4);
        obj_rouletteBoard6?.SetActive(n == 6);
        obj_rouletteBoard8?.SetActive(n == 8);
        if (cSpinnerDB is not { } board || cRewardDB is not { } prizes)
        {
            return;
        }

        for (int i = 0; i < prizeCells.Length; i++)
        {
            var cell = prizeCells[i];
            if (i >= n)
            {
                cell.Hide();
                continue;
            }

            cell.SetRouletteIcon(prizes.reward[i], prizes.min_value[i], prizes.max_value[i]);
            float a = PrizeAngle(i, n);
            // PrizeAngle counts from the top while cosine and sine count from the right, hence the
            // 90 degrees. Prize 0 of 4 has a = 45, so it lies at 135 degrees, about (-67, 67),
            // upper left.
            double rad = (a + 90.0) * Math.PI / 180.0;
            cell.Transform.LocalPosition = new Vector3((float)(Radius * Math.Cos(rad)), (float)(Radius * Math.Sin(rad)), 0f);
            cell.TurnPrize(a);
        }

        DrawCosts(board);
        int own = 0;
        foreach (var type in dicTotalGoods.Keys)
        {
            // Types beyond the available cells are not drawn, though the click still checks them.
            if (own < ownCells.Length)
            {
                ownCells[own++].SetOwnMoney(type);
            }
        }

        for (; own < ownCells.Length; own++)
        {
            ownCells[own].Hide();
        }

        grid_ownMoney?.Reposition();
    }

    /// <summary>Where prize i of n sits: (i + 0.5) slices from the top, counter-clockwise, in degrees.</summary>
    public static float PrizeAngle(int i, int n) => (i + 0.5f) * 360f / n;

    /// <summary>
    /// Marks each cost by the running total of its type, not by its own value. With 120 owned and
    /// two entries of 100 and 50, the first passes (100) and the second fails (150).
    /// </summary>
    private void DrawCosts(EventSpinnerDB board)
    {
        var running = new Dictionary<string, long>(StringComparer.Ordinal);
        var shown = new List<SlotEventGoods>();
        for (int i = 0; i < costCells.Length; i++)
        {
            var cell = costCells[i];
            string? type = i < board.cost_type.Length ? board.cost_type[i] : null;
            if (EventText.IsNone(type))
            {
                cell.Hide();
                continue;
            }

            long total = running[type!] = running.GetValueOrDefault(type!) + board.cost_value[i];
            cell.SetCostIcon(type, GX.pd.GetOwnMoney(type) >= total);
            shown.Add(cell);
        }

        // Only shown cells take places, so an empty entry in the middle leaves no gap in the
        // arrangement.
        var places = CostPlaces(board.cost_icon_arrange, shown.Count, cellWidth);
        for (int i = 0; i < shown.Count && i < places.Count; i++)
        {
            shown[i].Transform.LocalPosition = new Vector3(places[i], 0f);
        }
    }

    /// <summary>
    /// The places of the shown cost icons by the arrangement ("2/1": two on the upper row, one under):
    /// icon j of row k of r rows, holding m, at (w (j - (m - 1) / 2), -w (k - (r - 1) / 2)). Icons past
    /// the last row get no place.
    /// </summary>
    public static List<Vector2> CostPlaces(string? arrange, int count, float w)
    {
        // An unreadable row count becomes 0: the row holds no icons but still counts when the rows
        // are centred vertically. "2/1" at width 55 gives (-27.5, 27.5), (27.5, 27.5) and (0,
        // -27.5).
        var rows = (arrange ?? string.Empty).Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Select(static p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out int m) ? m : 0).ToList();
        var places = new List<Vector2>();
        for (int k = 0; k < rows.Count && places.Count < count; k++)
        {
            int m = rows[k];
            for (int j = 0; j < m && places.Count < count; j++)
            {
                places.Add(new Vector2(w * (j - ((m - 1) * 0.5f)), -w * (k - ((rows.Count - 1) * 0.5f))));
            }
        }

        return places;
    }

    public void OnClick_Roulette()
    {
        if (GX.gd.IsConnecting() || cEventDB is null || cSpinnerDB is null || IsLock())
        {
            return;
        }

        // Checks the combined totals, so a type split over several entries cannot pass entry by
        // entry while the sum is lacking.
        foreach (var (type, total) in dicTotalGoods)
        {
            if (GX.pd.GetOwnMoney(type) < total)
            {
                GX.gd.ShowLineMsg("TXT_LACK_MONEY");
                return;
            }
        }

        // The callback is registered before the request goes out, so the answer finds it in place.
        BHRecvManager.Instance.callback_event_spinner_event_reward = CallbackSpinnerEventReward;
        ZIRizoVozoror.Instance.BHEventSpinnerEventReward(cEventDB.id);
    }

    /// <summary>The stop angle of prize <paramref name="index"/> of <paramref name="n"/>: 360 - r, r within the slice less 2.5 degrees each side.</summary>
    public static float StopAngle(int index, int n, SeededRandom random)
    {
        // For index 0 of 4: s = 90, c = 45, h = 42.5, so r lies between 2.5 and 87.5 and the
        // result between 272.5 and 357.5. Turning by 360 - r brings the point at r to the top.
        float s = 360f / n;
        float c = s * (index + 0.5f);
        float h = (s - SlotMargin) * 0.5f;
        return 360f - random.Range(c - h, c + h);
    }

    public void CallbackSpinnerEventReward(T_WEB_EVENT_SPINNER_EVENT_REWARD RDATA)
    {
        GX.pd.SetUserGoodsData(RDATA.goods_data);
        // Redraws the costs and owned goods at once with the new amounts, while the lobby's top
        // display waits until the wheel has stopped.
        RefreshUI();
        spinnerData = RDATA;
        if (iRouletteSlotCount < 2)
        {
            // No wheel to turn: the grant shows at once.
            SpinDone();
            return;
        }

        fTargetSlotAngle = StopAngle(RDATA.select_index, iRouletteSlotCount, stopRandom);
        isRotateRoulette = true;
        obj_touchLock?.SetActive(true);
        if (particle_rolling is { } rolling)
        {
            rolling.SceneObject.SetActive(true);
            rolling.Play();
        }

        // With six turns and a stop angle of 315 the target is 2475 degrees; the easing slows the
        // wheel towards it.
        float to = fTargetSlotAngle + (idxCount * 360f);
        Tweening.To(() => _angle, SetAngle, to, fSetSpinnTime, this).SetEase(Ease.OutSine).OnComplete(SpinDone);
    }

    private void SpinDone()
    {
        // The new event list is held back until the wheel stops, and must be stored before
        // ChangeBoard, whose SetData looks up the next board through it.
        GX.pd.SetUserEvent(spinnerData?.tbl_user_event_list);
        isRotateRoulette = false;
        particle_rolling?.SceneObject.SetActive(false);
        var lobby = cPopEvent?.main;
        lobby?.SetTopData();
        string[] granted = spinnerData?.goods_data?.client_goods_data?.add_goods ?? [];
        if (lobby is null)
        {
            // Without a lobby there is no grant display to wait for, so the board changes
            // directly; otherwise ChangeBoard is handed over with the grant.
            ChangeBoard();
            return;
        }

        lobby.OpenRewardType(granted, bShowUnlock: false, ChangeBoard);
    }

    public void OnClick_RefreshSpinnerKey()
    {
        if (GX.gd.IsConnecting() || IsLock())
        {
            return;
        }

        // Only asks for confirmation; RefreshSpinner is the action given to the popup's yes
        // button.
        cPopEvent?.cPopEventBuy?.OpenReshehSpinnerKey(cEventDB)?.SetAction_OnClickYes(RefreshSpinner);
    }

    /// <summary>
    /// Checks the fee when the player confirms, and sends nothing if the event has no refresh cost
    /// type or the goods are lacking. The count is ignored because one reset has one price.
    /// </summary>
    public void RefreshSpinner(int count)
    {
        _ = count;
        if (cEventDB is not { } db || EventText.IsNone(db.refresh_cost_type))
        {
            return;
        }

        if (GX.pd.GetOwnMoney(db.refresh_cost_type) < db.refresh_cost_value)
        {
            GX.gd.ShowLineMsg("TXT_LACK_MONEY");
            return;
        }

        BHRecvManager.Instance.callback_event_spinner_key_refresh = CallbackSpinnerKeyRefresh;
        ZIRizoVozoror.Instance.BHEventSpinnerKeyRefresh(db.id);
    }

    public void CallbackSpinnerKeyRefresh(T_WEB_EVENT_SPINNER_KEY_REFRESH RDATA)
    {
        GX.pd.SetUserEvent(RDATA.tbl_user_event_list);
        GX.pd.SetUserGoodsData(RDATA.goods_data);
        cPopEvent?.main?.SetTopData();
        ChangeBoard();
    }

    /// <summary>The board narrows away, the account's current board loads, and it widens back.</summary>
    public void ChangeBoard()
    {
        // Without a body to animate, the new data loads immediately and no lock is raised.
        if (trf_animBody is not { } body)
        {
            SetData(cEventDB);
            return;
        }

        isChangeBoardAnim = true;
        // Half the time for each direction: 0.125 seconds to narrow and 0.125 to widen at the
        // default setting.
        float half = fSetChangeBoardTime * 0.5f;
        body.ScaleXTo(0f, half).OnComplete(() =>
        {
            if (particle_reset is { } reset)
            {
                reset.SceneObject.SetActive(true);
                reset.Play();
            }

            // The data is swapped at zero width, so the change of prizes is not seen; the lock
            // falls only after the board has widened again.
            SetData(cEventDB);
            body.ScaleXTo(1f, half).OnComplete(() => isChangeBoardAnim = false);
        });
    }

    /// <summary>
    /// Keeps the raw angle beside the transform because the tween reads its current value from
    /// _angle; 2475 must stay 2475 and not become 315.
    /// </summary>
    private void SetAngle(float angle)
    {
        _angle = angle;
        if (trf_roueletteBoard is not null)
        {
            trf_roueletteBoard.LocalEulerAngles = new Vector3(0f, 0f, angle);
        }
    }
}
