/*
 * Holds the enhance popup's state and life cycle, the check that a try can be paid, and the price
 * and rate texts. OpenUI activates the object before calling SetData, because OnEnable resets the
 * series to no target and SetData then aims it one level above the piece. SetData takes in a new
 * piece: it binds the buttons on its first run, copies the piece's figures and redraws the views.
 * A running series or an open request makes Blocked true, and the target handlers test that before
 * they change anything.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.UI;
using Game.UI.Items;
using Game.UI.Widgets;

namespace Game.Equipment;

/// <summary>
/// Raises the enhance level of one piece: previews the next level from the tables, refuses what
/// cannot be paid or is at the top, sends one try or a series towards a target level, then replays
/// the server's results one gauge step at a time and ends on the summary.
/// </summary>
public sealed partial class PopEnhance : PopSubBase
{
    /// <summary>Global rows: the largest try count of a series (and its start), and the count's step.</summary>
    public const int TryCountRow = 177, TryCountStepRow = 178;

    /// <summary>
    /// RepeatSeconds is the first delay for both buttons and the interval of plus; minus repeats
    /// three times slower. PressStep is added per step, not per second, so fPressTime passes 1.0
    /// after about 20 steps: roughly one second of holding plus, but three of holding minus.
    /// </summary>
    public const float RepeatSeconds = 0.05f, MinusRepeatSeconds = 0.15f, PressStep = 0.05f;

    public static readonly Color ProcessingTop = GameData.ToColor(0x8FCE7FFF), ProcessingBottom = GameData.ToColor(0x70C9A0FF);
    public static readonly Color IdleTop = GameData.ToColor(0xB2937CFF), IdleBottom = GameData.ToColor(0x92725CFF);

    public PopEquip? cParent;
    public PopEquipEnhanceWarning? cPopEquipEnhnaceWarning;
    public PopEnhanceSkipResult? cPopEnhanceSkipResult_Success, cPopEnhanceSkipResult_Failed;

    /// <summary>
    /// The gauge multiplies this by the row's fail_point and caps the product at fail_point_max: 3
    /// fails at 5 points with a maximum of 12 show 12.
    /// </summary>
    public int nFailCount;
    public int previous_level;
    /// <summary>
    /// Any value but 0 makes the cost cells draw their prices in white, even when the account is
    /// short.
    /// </summary>
    public int isCheckSkipLevel;
    public float fPressTime;
    public float fTimeToMove = 0.3f;

    /// <summary>The tap-to-show note on the highest level beside the dial.</summary>
    public MaxLevelDesc? maxLevelDesc;
    public readonly List<string> listResult = new();
    public readonly List<int> list_success_index = new();
    /// <summary>
    /// Goods left to count down during a replay. RefreshUI_level with processing set subtracts the
    /// row's costs from these entries, so calling it twice for one try takes the price off twice.
    /// </summary>
    public readonly Dictionary<string, long> dic_cost_base = new(StringComparer.Ordinal);

    /// <summary>What the request spent, each goods type in the order the reply first named it.</summary>
    public readonly OrderedDictionary<string, long> dic_total_minus_goods = new(StringComparer.Ordinal);

    /// <summary>Run once after a replay that ended without skipping; the tutorial sets it.</summary>
    public Action? onCompleteGaugeAnimation;
    /// <summary>
    /// While bInitSpecialPoint is false, RefreshUI_SpecialPoint leaves the gauge undrawn for a row
    /// that exists.
    /// </summary>
    public bool bInitSpecialPoint, isInit;

    public Label? lb_title, txt_level, txt_stat_name_now, txt_stat_now, txt_stat_name_next, txt_stat_next, txt_rate;
    public Label? lb_percent, lb_TargetEnhance, lb_TargetEnhanceLevel, lb_target_level, lb_target_count;
    public Label? lb_result, lb_btn_ok_and_skip;
    public EquipIcon equipIcon = new();
    public Transform? trf_cost, trf_level;
    public SceneObject? obj_result, obj_info, obj_btn_ok;
    public SpriteWidget? spr_btn_ok_and_skip;
    public ButtonPress? buttonPress_plus, buttonPress_minuse;
    public readonly List<ParticleEmitter> particle_levelup = new();
    public SceneObject? xSpecialPoint;
    public Label? lb_specialpoint_title, lb_specialpoint_point, lb_specialpoint_desc, lb_specialpoint_text;
    public SpriteWidget? spr_specialpoint_gauge;
    public SceneObject? obj_specialpoint_complete;
    public AudioClip? aclip_success, aclip_fail, aclip_down, aclip_destroy, aclip_repair;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    private bool _pressBound, _watching;

    public EquipData? equipData { get; private set; }

    public EquipDB? equipDB { get; private set; }

    public int nTargetLevel { get; set; }

    public int nTargetCount { get; set; }

    public bool bTargetProcessing { get; private set; }

    public int nTryCount { get; private set; }

    public int index_listResult { get; private set; }

    /// <summary>
    /// Null when there is no hub lobby and the current scene is not a MainScene, so callers use it
    /// with a null check.
    /// </summary>
    private MainScene? Lobby => cParent?.lobby ?? gd.GetMainSceneComponent() as MainScene;

    /// <summary>
    /// True from the start of a series to its end and during any request, so a target cannot move
    /// under tries already under way.
    /// </summary>
    private bool Blocked => bTargetProcessing || gd.IsConnecting();

    protected override void OnEnable()
    {
        base.OnEnable();
        closeCallBack = OnClickClose;
        UIText.SetKey(lb_percent, "#ui_equip_050");
        UIText.SetKey(lb_TargetEnhance, "#ui_equip_076");
        UIText.SetKey(lb_TargetEnhanceLevel, "#ui_equip_049");
        if (cParent is { } hub)
        {
            hub.eEquipState = E_EquipState.ENHANCE;
        }

        // A reopened popup must not inherit the last series: target, try count, skip flag, repeats
        // and motion go back to their start here.
        nTargetLevel = 0;
        bTargetProcessing = false;
        nTargetCount = gd.GetGlobalInt(TryCountRow, 1);
        isCheckSkipLevel = 0;
        UIText.Set(lb_result, string.Empty);
        nTryCount = 0;
        StopInvoke();
        StopMotion();
        obj_result?.SetActive(false);
        obj_btn_ok?.SetActive(true);
        cParent?.obj_BtnAutoEquip?.SetActive(false);
        // The popup can be enabled many times, but a second subscription would run the handler
        // twice for one failure. The flag stays set through OnDisable, so the handler keeps
        // listening while the popup is hidden.
        if (!_watching)
        {
            _watching = true;
            ZIRizoVozoror.Instance.RequestFailed += OnRequestFailed;
        }
    }

    protected override void OnDisable()
    {
        isCheckSkipLevel = 0;
        // A press still held when the popup hides would otherwise leave its repeat scheduled and
        // fPressTime raised.
        StopInvoke();
        if (cParent is { } hub)
        {
            hub.eEquipState = E_EquipState.MAIN;
        }

        Lobby?.preLoader?.None();
        cParent?.obj_BtnAutoEquip?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (_watching)
        {
            ZIRizoVozoror.Instance.RequestFailed -= OnRequestFailed;
        }

        base.OnDestroy();
    }

    public void OpenUI(EquipData eData)
    {
        SceneObject.SetActive(true);
        SetData(eData);
    }

    public void SetData(EquipData data)
    {
        _texts.Clear();
        equipData = data;
        nTargetLevel = data.Level + 1;
        // Must come before RefreshUI_level, which skips the gauge until the labels are set up. The
        // fail count is likewise copied before that call, because the gauge is computed from it.
        InitSpecialPoint();
        equipDB = gd.GetEquipDB(data.EquipId);
        nFailCount = data.enhance_fail_count;
        RefreshUI();
        RefreshUI_level(data.Level, false);
        SetUIGauge(data.Level);
    }

    private void InitSpecialPoint()
    {
        UIText.SetKey(lb_title, "TXT_NAME_ENHANCE");
        if (!bInitSpecialPoint)
        {
            bInitSpecialPoint = true;
            var t = xSpecialPoint?.Transform;
            // References that are already assigned are kept; only the missing ones are looked up
            // by child name. A missing child leaves its field null, which the later null checks
            // allow for.
            lb_specialpoint_title ??= t?.Find("lb_specialpoint_title")?.SceneObject.GetComponent<Label>();
            spr_specialpoint_gauge ??= t?.Find("spr_specialpoint_gauge")?.SceneObject.GetComponent<SpriteWidget>();
            lb_specialpoint_point ??= t?.Find("lb_specialpoint_point")?.SceneObject.GetComponent<Label>();
            obj_specialpoint_complete ??= t?.Find("obj_specialpoint_complete")?.SceneObject;
            lb_specialpoint_desc ??= t?.Find("lb_specialpoint_desc")?.SceneObject.GetComponent<Label>();
            lb_specialpoint_text ??= t?.Find("lb_specialpoint_text")?.SceneObject.GetComponent<Label>();
            UIText.SetKey(lb_specialpoint_title, "TXT_NAME_ENHANCE_FAIL_POINT");
            UIText.SetKey(lb_specialpoint_desc, "TXT_DESC_ENHANCE_FAIL_POINT");
        }

        // SetData runs for each new piece, but the handlers need binding just once. Closing either
        // summary goes to ShowEnhanceButton, which brings the button back unless the piece has
        // reached its maximum.
        if (!_pressBound)
        {
            _pressBound = true;
            buttonPress_plus?.SetAction_Press(Action_PressPlus);
            buttonPress_minuse?.SetAction_Press(Action_PressMinuse);
            cPopEnhanceSkipResult_Success?.SetAction_Close(ShowEnhanceButton);
            cPopEnhanceSkipResult_Failed?.SetAction_Close(ShowEnhanceButton);
        }
    }

    private void ShowEnhanceButton() => obj_btn_ok?.SetActive(!gd.IsEquipEnhanceMaxLevel(equipData));

    /// <summary>Whether the account can pay the next try of <paramref name="eData"/>.</summary>
    public bool IsEnoughEnhanceCost(EquipData? eData)
    {
        // A missing piece or a piece without a next row counts as not payable, so false does not
        // always mean that goods are short.
        if (eData is null || gd.GetNewEquipEnhanceDB_next(eData) is not { } row)
        {
            return false;
        }

        // Types and amounts are paired by index, and the shorter array ends the loop. Empty slots
        // are skipped, and one short type is enough to refuse the try.
        for (int i = 0; i < row.cost_type_list.Length && i < row.cost_list.Length; i++)
        {
            if (row.cost_type_list[i] is { } type && type != GameData.TableNone && !pd.IsEnoughMoney(type, row.cost_list[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A short price's red, light enough to read on the growth popups' dark windows.</summary>
    public static readonly Color Short = GameData.ToColor(0xFF6B6BFF);

    /// <summary>The price, in <see cref="Short"/> when the account holds less.</summary>
    internal static void SetCost(Label? label, string type, long cost, ReplayTexts? texts = null)
    {
        if (texts is not null && label is not null)
        {
            // The replay shows each row's costs again and again: their texts are kept.
            label.Text = texts.Get(ReplayTexts.Cost, cost, static c => c.ToString("n0", CultureInfo.InvariantCulture));
            // Both colours are written because the cells are reused, and white must clear an
            // earlier shortage. Holding exactly the price is enough: 500 held for a cost of 500
            // stays white, 499 turns to Short.
            label.Color = pd.GetOwnMoney(type) < cost ? Short : Color.White;
            return;
        }

        GameData.SetUICost_color(label, type, cost);
        // Only a label left at exactly Color.Red is recoloured; any other colour set by the call
        // above stands.
        if (label is not null && label.Color == Color.Red)
        {
            label.Color = Short;
        }
    }

    /// <summary>
    /// The two rates are weights, not percentages: success 30 and fail 90 give 30 * 100 / 120,
    /// shown as "25.00%". The 100f keeps the division from dropping the fraction.
    /// </summary>
    private static string RateText(NewEquipEnhanceDB row) =>
        string.Format(CultureInfo.InvariantCulture, "{0:f2}%", row.success_rate * 100f / (row.success_rate + row.fail_rate));

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Ticker(string key) => gd.GetLineMsg()?.SetMsg(UIText.Get(key), 1f, 0f);
}
