using Engine.Audio;
using Engine.Scene;
using Engine.Timing;
using Engine.Tweens;
using Engine.UI;
using Game.Battle.Flow;
using Game.Battle.View;
using Game.Data;
using Game.Lobby.Tutorial;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Items;
using Game.Visuals.Behaviours;
using Game.Visuals;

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
/// The result screen that ends every run: a victory or defeat background, on a victory the goods the
/// run paid, and up to six buttons of which one is the default, taken by itself after 5 seconds of
/// real time. Each action closes the screen with its animation and then hands the battle its next
/// step: enter again (the next or previous zone first becomes the current one), change the zone
/// type, leave, or revive after the confirmation and the paid request. Opening and closing hold the
/// popup animation lock, so clicks wait and the countdown stands still.
/// </summary>
public partial class PopZoneResult : Component
{
    public const float CountdownSeconds = 5f;

    /// <summary>The tuning rows of the revive's goods type and amount.</summary>
    public const int ReviveGoodsRow = 193, ReviveAmountRow = 194;

    /// <summary>Where a button waits off screen, and the spacing of the reward cells when spread.</summary>
    public const float ButtonAwayX = 1000f, RewardSpacing = 95f;

    public const float BgScaleTime = 0.25f, ButtonInTime = 0.5f, ButtonOutTime = 0.25f, ButtonStagger = 0.1f, BgFadeTime = 1f;

    public GameManager? gm;

    public Transform? trf_bg_clear, trf_bg_defeat;
    public Widget? widget_bg_clear, widget_bg_defeat;
    public SceneObject? obj_reward_claer, obj_reward_defeat;
    public SmoothMoveGrid? grid_reward;

    /// <summary>The parent of the six buttons, in their slide order.</summary>
    public Transform? trf_button;
    public ZoneResultButton? button_next, button_current, button_prev, button_revive, button_changeZoneType, button_exit;
    public PopAskConfirm? cPopAskConfirm;
    public AudioClip? clip_open;
    public Label? lb_countdown, lb_fail, lb_reward;

    /// <summary>Which buttons show, by <see cref="E_ZoneResultButtonType"/>.</summary>
    public bool[] isViewButton = new bool[(int)E_ZoneResultButtonType.ENUMMAX];

    public E_ZoneResultButtonType default_type;
    public bool isZoneClear;
    public bool isClearReward;
    public bool isCounting;

    /// <summary>Real seconds left before the default.</summary>
    public float fCountdown;

    public Transform? trf_bg;
    public Widget? widget_bg;

    /// <summary>What runs when the closing animation ends.</summary>
    public Action? action_close;

    private bool _isInit;

    /// <summary>The openings, in order.</summary>
    public CallRecord record { get; private set; } = new();

    /// <summary>The buttons by <see cref="E_ZoneResultButtonType"/>.</summary>
    public ZoneResultButton?[] Buttons => [button_next, button_current, button_prev, button_revive, button_changeZoneType, button_exit];

    /// <summary>The reward cells, in grid order.</summary>
    public List<GenericItemSlot> RewardCells { get; } = new();

    /// <summary>Binds the screen to its battle and wires the buttons, once.</summary>
    public void Init(GameManager manager)
    {
        if (_isInit)
        {
            return;
        }

        _isInit = true;
        gm = manager;
        button_next?.SetAction_OnClick(OnClick_EnterZone);
        button_current?.SetAction_OnClick(OnClick_EnterZone);
        button_prev?.SetAction_OnClick(OnClick_EnterZone);
        button_revive?.SetAction_OnClick(OnClick_Revive);
        button_changeZoneType?.SetAction_OnClick(OnClick_ChangeZoneType);
        button_exit?.SetAction_OnClick(OnClick_Exit);
    }

    /// <summary>Shown and waiting for a choice: the opening has ended and no action has been taken.</summary>
    public bool IsOpen => isCounting && SceneObject.ActiveSelf;

    public virtual void OpenUI(bool is_clear, bool view_next, bool view_curr, bool view_prev, bool view_revive, bool view_changeZoneType, E_ZoneResultButtonType default_type)
    {
        record.Add(nameof(OpenUI), is_clear, view_next, view_curr, view_prev, view_revive, view_changeZoneType, default_type);
        gm?.um?.obj_tutorial?.SetActive(false);
        isViewButton[(int)E_ZoneResultButtonType.NEXT] = view_next;
        isViewButton[(int)E_ZoneResultButtonType.CURRENT] = view_curr;
        isViewButton[(int)E_ZoneResultButtonType.PREV] = view_prev;
        isViewButton[(int)E_ZoneResultButtonType.REVIVE] = view_revive;
        isViewButton[(int)E_ZoneResultButtonType.CHANGEZONETYPE] = view_changeZoneType;
        isViewButton[(int)E_ZoneResultButtonType.EXIT] = true;
        this.default_type = default_type;
        isZoneClear = is_clear;
        GX.pd.PlaySound(clip_open);

        fCountdown = CountdownSeconds;
        isCounting = false;
        obj_reward_claer?.SetActive(false);
        obj_reward_defeat?.SetActive(false);
        trf_bg_clear?.SceneObject.SetActive(false);
        trf_bg_defeat?.SceneObject.SetActive(false);
        lb_countdown?.SceneObject.SetActive(false);
        foreach (var cell in RewardCells)
        {
            cell.SceneObject.SetActive(false);
        }

        UIText.SetKey(lb_fail, "#convert_name_252");
        UIText.SetKey(lb_reward, "#convert_name_205");
        (trf_bg, widget_bg) = is_clear ? (trf_bg_clear, widget_bg_clear) : (trf_bg_defeat, widget_bg_defeat);
        trf_bg?.SceneObject.SetActive(true);
        RefreshRewards();
        RefreshButtons();
        RefreshCountdown();

        SceneObject.SetActive(true);
        PlayOpen();
        TutorialManager.Instance.CheckResultTutorial(gm?.um);
    }

    /// <summary>Plays the closing with whatever <see cref="action_close"/> holds.</summary>
    public void CloseUI() => PlayClose();

    // The shown buttons stack from the column's top, in kind order.
    private void RefreshButtons()
    {
        var buttons = Buttons;
        int shown = 0;
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is not { } button)
            {
                continue;
            }

            if (isViewButton[i])
            {
                button.SetData((E_ZoneResultButtonType)i, default_type);
                var t = button.Transform;
                t.LocalPosition = t.LocalPosition with { Y = ButtonTop - (shown++ * ButtonPitch) };
            }
            else
            {
                button.SetActive(false);
            }
        }
    }

    // The tally's entries in order, one cell each while cells last; a defeat shows its own panel instead.
    private void RefreshRewards()
    {
        foreach (var cell in RewardCells)
        {
            cell.SceneObject.SetActive(false);
        }

        obj_reward_claer?.SetActive(false);
        isClearReward = false;
        if (!isZoneClear)
        {
            obj_reward_defeat?.SetActive(true);
            return;
        }

        obj_reward_defeat?.SetActive(false);
        isClearReward = true;
        int i = 0;
        foreach (var (key, amount) in GX.pd.cZoneRewardData.dic_goods_data)
        {
            if (i >= RewardCells.Count)
            {
                break;
            }

            var cell = RewardCells[i++];
            cell.ResetSlot();
            cell.SetSlot(key, amount, ':');
            cell.SceneObject.SetActive(true);
        }
    }

    // The countdown in real time, held while a popup animates, a tutorial runs, the confirmation is
    // open or the revive request is on its way (else the default could leave while a paid revive is pending).
    protected override void Update()
    {
        if (PopAnimCtrl.isAnimLock || GX.gd.isTutor || !isCounting
            || cPopAskConfirm is { SceneObject.ActiveSelf: true } || IsReviveInFlight())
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

        RefreshCountdown();
    }

    private void RefreshCountdown()
    {
        string? key = default_type switch
        {
            E_ZoneResultButtonType.NEXT => "TXT_ZONE_LIMIT_TIME_NEXT_ZONE",
            E_ZoneResultButtonType.CURRENT => "TXT_ZONE_LIMIT_TIME_CURR_ZONE",
            E_ZoneResultButtonType.PREV => "TXT_ZONE_LIMIT_TIME_PREV_ZONE",
            E_ZoneResultButtonType.CHANGEZONETYPE => "TXT_ZONE_LIMIT_TIME_CHANGE_TYPE_ZONE",
            E_ZoneResultButtonType.EXIT => "TXT_ZONE_LIMIT_TIME_GO_MAIN",
            _ => null,
        };
        if (key is not null && lb_countdown is { } label)
        {
            label.Text = GameData.FormatTexts(UIText.Get(key), (int)fCountdown);
        }
    }

    /// <summary>
    /// The default, once per opening. A locked NEXT, CURRENT or PREV is not run: the exit is taken in
    /// its place, so the countdown never sends an entry the server must refuse and leave the screen
    /// closed with nothing to press.
    /// </summary>
    public void SetDefaultAction()
    {
        if (!isCounting)
        {
            return;
        }

        var type = default_type;
        if (type is E_ZoneResultButtonType.NEXT or E_ZoneResultButtonType.CURRENT or E_ZoneResultButtonType.PREV
            && ZoneResultButton.LockReason(type) is not null)
        {
            type = E_ZoneResultButtonType.EXIT;
        }

        MoveZone(type);
        switch (type)
        {
            case E_ZoneResultButtonType.NEXT or E_ZoneResultButtonType.CURRENT or E_ZoneResultButtonType.PREV:
                OnClick_EnterZone();
                break;
            case E_ZoneResultButtonType.REVIVE:
                OnClick_Revive();
                break;
            case E_ZoneResultButtonType.CHANGEZONETYPE:
                OnClick_ChangeZoneType();
                break;
            default:
                OnClick_Exit();
                break;
        }

        isCounting = false;
    }

    /// <summary>A press of the button of <paramref name="type"/>, as its own click (the tutorial's way too).</summary>
    public void OnClick(E_ZoneResultButtonType type) => Buttons[(int)type]?.OnClick();

    /// <summary>The next and previous buttons first make their zone the current one.</summary>
    internal static void MoveZone(E_ZoneResultButtonType type)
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

    public void OnClick_EnterZone() => Close(() => gm?.EnterZone());

    public void OnClick_ChangeZoneType() => Close(() => gm?.ChangeZoneType_Zone());

    public void OnClick_Exit() => Close(() => gm?.GoMain());

    /// <summary>The confirmation of the paid revive, its price from the tuning rows.</summary>
    public void OnClick_Revive()
    {
        var (goods, amount) = ReviveCost();
        cPopAskConfirm?.OpenUI(SendRevive, UIText.Get("#convert_name_231"), goods ?? string.Empty, amount, false);
    }

    /// <summary>The revive's goods type and amount; an amount that does not read is more than anyone holds.</summary>
    public static (string? Goods, long Amount) ReviveCost() =>
        (GX.gd.GetGlobalDB(ReviveGoodsRow), ZoneResultButton.ParseAmount(GX.gd.GetGlobalDB(ReviveAmountRow)));

    /// <summary>The paid revive of the dungeon run; its reply stands the side up again. A refused revive leaves the screen open.</summary>
    public void SendRevive()
    {
        BHRecvManager.Instance.callback_zone_dungeon_revive = CallbackZoneDungeonRevive;
        ZIRizoVozoror.Instance.BHZoneDungeonRevive(GX.pd.current_zone_id);
    }

    public void CallbackZoneDungeonRevive(T_WEB_ZONE_DUNGEON_REVIVE reply)
    {
        GX.pd.SetHeroZone(reply.tbl_user_zone_list);
        GX.pd.SetUserGoodsData(reply.goods_data);
        Close(() => gm?.Revive());
    }

    private static bool IsReviveInFlight() =>
        ZIRizoVozoror.Instance.m_listWWW.Exists(static c => ReferenceEquals(c.Declared, ZIRizoVozoror.ZoneDungeonRevive));

    private void Close(Action action)
    {
        action_close = action;
        PlayClose();
    }

    // The opening: the background unfolds, the buttons slide in one after another; when the last is
    // in, the background fades up, the rewards spread, and the countdown starts. Real time, so a
    // frozen battle does not hold the screen.
    private void PlayOpen()
    {
        PopAnimCtrl.isAnimLock = true;
        Tweening.Kill(this);
        var seq = Tweening.Sequence(this).SetUnscaledTime();
        if (trf_bg is { } bg)
        {
            bg.LocalScale = new System.Numerics.Vector3(1f, 0f, 1f);
            seq.Insert(0f, bg.ScaleYTo(1f, BgScaleTime));
        }

        grid_reward?.Rewind(0f);
        GameData.SetAlpha(widget_bg, 0f);
        var slides = Slides();
        for (int i = 0; i < slides.Count; i++)
        {
            var t = slides[i];
            t.LocalPosition = t.LocalPosition with { X = ButtonAwayX };
            seq.Insert(i * ButtonStagger, t.LocalMoveXTo(0f, ButtonInTime).SetEase(Ease.OutExpo));
        }

        seq.AppendCallback(OnOpened);
    }

    private void OnOpened()
    {
        if (widget_bg is { } bg)
        {
            Tweening.To(() => bg.Alpha, a => bg.Alpha = a, 1f, BgFadeTime, this).SetEase(Ease.Linear).SetUnscaledTime();
        }

        if (isClearReward)
        {
            obj_reward_claer?.SetActive(true);
            if (grid_reward is { } grid)
            {
                // The cells spread from the grid's origin: it stands so the shown ones end up centred.
                int shown = RewardCells.Count(static c => c.SceneObject.ActiveSelf);
                grid.Transform.LocalPosition = grid.Transform.LocalPosition with { X = -Math.Max(0, shown - 1) * RewardSpacing / 2f };
                grid.Play(RewardSpacing);
            }
        }

        isCounting = true;
        lb_countdown?.SceneObject.SetActive(true);
        PopAnimCtrl.isAnimLock = false;
    }

    // The closing: the rewards fold, the background fades, the buttons slide out one after another,
    // the background folds; then the lock goes, the action runs and the screen hides.
    private void PlayClose()
    {
        PopAnimCtrl.isAnimLock = true;
        isCounting = false;
        Tweening.Kill(this);
        grid_reward?.Play(0f);
        if (widget_bg is { } w)
        {
            GameData.SetAlpha(w, 1f);
            Tweening.To(() => w.Alpha, a => w.Alpha = a, 0f, BgFadeTime, this).SetEase(Ease.Linear).SetUnscaledTime();
        }

        lb_countdown?.SceneObject.SetActive(false);
        foreach (var cell in RewardCells)
        {
            cell.SetLabel(string.Empty);
            cell.SetJw_Level(string.Empty);
            cell.HideExp();
        }

        var seq = Tweening.Sequence(this).SetUnscaledTime();
        var slides = Slides();
        for (int i = 0; i < slides.Count; i++)
        {
            seq.Insert(i * ButtonStagger, slides[i].LocalMoveXTo(ButtonAwayX, ButtonOutTime));
        }

        seq.AppendCallback(() =>
        {
            obj_reward_claer?.SetActive(false);
            obj_reward_defeat?.SetActive(false);
        });
        if (trf_bg is { } bg)
        {
            seq.Append(bg.ScaleYTo(0f, BgScaleTime));
        }
        else
        {
            seq.AppendInterval(BgScaleTime);
        }

        seq.AppendCallback(OnClosed);
    }

    private void OnClosed()
    {
        PopAnimCtrl.isAnimLock = false;
        var action = action_close;
        SceneObject.SetActive(false);
        action?.Invoke();
    }

    private List<Transform> Slides()
    {
        var list = new List<Transform>(6);
        if (trf_button is { } parent)
        {
            for (int i = 0; i < parent.ChildCount; i++)
            {
                list.Add(parent.GetChild(i));
            }
        }

        return list;
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        record = new CallRecord();
        isViewButton = new bool[(int)E_ZoneResultButtonType.ENUMMAX];
    }
}
