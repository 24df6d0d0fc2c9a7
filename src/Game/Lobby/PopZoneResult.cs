using Engine.Scene;
using Engine.Timing;
using Game.Battle.Flow;
using Game.Battle.View;
using Game.Net;
using Game.UI;

namespace Game.Lobby;

/// <summary>The result screen's buttons.</summary>
public enum E_ZoneResultButtonType
{
    NEXT = 0,
    CURRENT = 1,
    PREV = 2,
    REVIVE = 3,
    CHANGEZONETYPE = 4,
    EXIT = 5,
    ENUMMAX = 6,
}

/// <summary>
/// The result screen that ends every run, in its least form: which buttons it shows (exit always),
/// which of them it may press, and the default it takes by itself after 5 seconds of real time. A
/// button's action hands the battle back its next step: enter again (the next or previous zone first
/// becomes the current one), change the zone type, leave, or revive after paying for it. Its
/// pictures, reward cells and animations are the screen's own, not in the game yet, so an action runs
/// as soon as it is chosen and the revive is sent without the confirmation.
/// </summary>
public class PopZoneResult : Component
{
    public const float CountdownSeconds = 5f;

    /// <summary>The tuning rows of the revive's goods type and amount.</summary>
    public const int ReviveGoodsRow = 193, ReviveAmountRow = 194;

    public GameManager? gm;

    /// <summary>Which buttons show, by <see cref="E_ZoneResultButtonType"/>.</summary>
    public bool[] isViewButton = new bool[(int)E_ZoneResultButtonType.ENUMMAX];

    public E_ZoneResultButtonType default_type;
    public bool isZoneClear;
    public bool isCounting;

    /// <summary>Real seconds left before the default.</summary>
    public float fCountdown;

    private bool _isInit;

    /// <summary>The openings, in order.</summary>
    public CallRecord record { get; private set; } = new();

    /// <summary>Binds the screen to its battle once.</summary>
    public void Init(GameManager manager)
    {
        if (_isInit)
        {
            return;
        }

        _isInit = true;
        gm = manager;
    }

    public bool IsOpen => isCounting && SceneObject.ActiveSelf;

    public virtual void OpenUI(bool is_clear, bool view_next, bool view_curr, bool view_prev, bool view_revive, bool view_changeZoneType, E_ZoneResultButtonType default_type)
    {
        record.Add(nameof(OpenUI), is_clear, view_next, view_curr, view_prev, view_revive, view_changeZoneType, default_type);
        isViewButton[(int)E_ZoneResultButtonType.NEXT] = view_next;
        isViewButton[(int)E_ZoneResultButtonType.CURRENT] = view_curr;
        isViewButton[(int)E_ZoneResultButtonType.PREV] = view_prev;
        isViewButton[(int)E_ZoneResultButtonType.REVIVE] = view_revive;
        isViewButton[(int)E_ZoneResultButtonType.CHANGEZONETYPE] = view_changeZoneType;
        isViewButton[(int)E_ZoneResultButtonType.EXIT] = true;
        this.default_type = default_type;
        isZoneClear = is_clear;
        fCountdown = CountdownSeconds;
        isCounting = true;
        SceneObject.SetActive(true);
    }

    /// <summary>A button is hidden, or shown but not available now.</summary>
    public bool IsClickLock(E_ZoneResultButtonType type) => !isViewButton[(int)type] || IsLocked(type);

    /// <summary>Why a shown button cannot be pressed: no such zone, not open, not payable; null when it can.</summary>
    public static string? LockReason(E_ZoneResultButtonType type)
    {
        var pd = GX.pd;
        string current = pd.current_zone_id;
        switch (type)
        {
            case E_ZoneResultButtonType.NEXT:
                string next = pd.GetNextZoneID();
                return next == current ? "TXT_ZONE_MAX_ZONE"
                    : !pd.IsUnlockZone(next) ? "TXT_LACK_OPEN"
                    : !pd.IsEnoughCostEnterZone(next, 1) ? "TXT_LACK_MONEY"
                    : null;
            case E_ZoneResultButtonType.CURRENT:
                return pd.IsEnoughCostEnterZone(current, 1) ? null : "TXT_LACK_MONEY";
            case E_ZoneResultButtonType.PREV:
                string prev = pd.GetPrevZoneID();
                return prev == current ? "TXT_ZONE_MIN_ZONE" : pd.IsEnoughCostEnterZone(prev, 1) ? null : "TXT_LACK_MONEY";
            case E_ZoneResultButtonType.REVIVE:
                long amount = long.TryParse(GX.gd.GetGlobalDB(ReviveAmountRow), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long a) ? a : long.MaxValue;
                return pd.GetOwnMoney(GX.gd.GetGlobalDB(ReviveGoodsRow)) >= amount ? null : "TXT_LACK_MONEY";
            default:
                return null;
        }
    }

    private static bool IsLocked(E_ZoneResultButtonType type) => LockReason(type) is not null;

    // The countdown in real time, held while a popup animates or a tutorial runs.
    protected override void Update()
    {
        if (!isCounting || PopAnimCtrl.isAnimLock || GX.gd.isTutor)
        {
            return;
        }

        if (fCountdown > 0f)
        {
            fCountdown -= Time.UnscaledDeltaTime;
            if (fCountdown <= 0f)
            {
                fCountdown = 0f;
                SetDefaultAction();
            }
        }
    }

    /// <summary>The default, whatever its button's lock says: the next and previous zones first become the current one.</summary>
    public void SetDefaultAction()
    {
        if (!isCounting)
        {
            return;
        }

        isCounting = false;
        MoveZone(default_type);
        Act(default_type);
    }

    /// <summary>A press: nothing while a request holds the input, or on a hidden or unavailable button.</summary>
    public void OnClick(E_ZoneResultButtonType type)
    {
        if (!isCounting || GX.gd.IsConnecting() || IsClickLock(type))
        {
            return;
        }

        isCounting = false;
        MoveZone(type);
        Act(type);
    }

    private static void MoveZone(E_ZoneResultButtonType type)
    {
        var pd = GX.pd;
        if (type == E_ZoneResultButtonType.NEXT)
        {
            pd.current_zone_id = pd.GetNextZoneID();
        }
        else if (type == E_ZoneResultButtonType.PREV)
        {
            pd.current_zone_id = pd.GetPrevZoneID();
        }
    }

    private void Act(E_ZoneResultButtonType type)
    {
        switch (type)
        {
            case E_ZoneResultButtonType.NEXT or E_ZoneResultButtonType.CURRENT or E_ZoneResultButtonType.PREV:
                Close(() => gm?.EnterZone());
                break;
            case E_ZoneResultButtonType.REVIVE:
                SendRevive();
                break;
            case E_ZoneResultButtonType.CHANGEZONETYPE:
                Close(() => gm?.ChangeZoneType_Zone());
                break;
            default:
                Close(() => gm?.GoMain());
                break;
        }
    }

    /// <summary>The paid revive of the dungeon run; its reply stands the side up again. A refused revive leaves the screen open.</summary>
    public void SendRevive()
    {
        BHRecvManager.Instance.callback_zone_dungeon_revive = r =>
        {
            GX.pd.SetHeroZone(r.tbl_user_zone_list);
            GX.pd.SetUserGoodsData(r.goods_data);
            Close(() => gm?.Revive());
        };
        ZIRizoVozoror.Instance.BHZoneDungeonRevive(GX.pd.current_zone_id);
        isCounting = true;
    }

    private void Close(Action action)
    {
        isCounting = false;
        SceneObject.SetActive(false);
        action();
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        record = new CallRecord();
        isViewButton = new bool[(int)E_ZoneResultButtonType.ENUMMAX];
    }
}
