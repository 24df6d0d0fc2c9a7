/*
 * Interrupts the battle after enough key presses with a code to retype. Init wires the pad and
 * draws the target, so it has to run before AddMacroCount is used. AddMacroCount leads to OpenUI,
 * the keys append digits through OnClick_MacroSlot, and OnClick_Ok ends in Close on a match or on
 * the last wrong entry. The expected and typed codes live only in the texts of lb_passNum and
 * lb_userNum, and the object's active flag tells whether the challenge is open.
 */
using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.Battle.View;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Battle.Flow;

/// <summary>
/// The anti-macro challenge of the battle HUD. It counts presses of the hero's battle keys; at a
/// number drawn once per battle scene it pauses the battle and asks for a six-digit code on a
/// shuffled pad. Five wrong entries in a row report the account as a macro user, and the server's
/// user row comes back into the account state.
/// </summary>
public sealed partial class GameMacroCheck : Component
{
    public const int MAX_MACRO_CHANCE_NUM = 5;
    public const int SlotCount = 10;
    public const int CodeLength = 6;
    public const int LowerCountRow = 105;
    public const int UpperCountRow = 106;
    public const string MacroLockKey = "bMacroLock";
    public const string LinkError = "GameMacroCheck Link is null";
    public const string CountError = "매크로 카운트 초기화 오류";

    public GameManager? gm;
    public Label? lb_title;
    public Label? lb_desc;
    public Label? lb_warning;
    public Label? lb_reset;
    public Label? lb_remainCount;
    public Label? lb_ok;
    public Transform? trf_slot;
    public Label? lb_userNum;
    public Label? lb_passNum;
    public SceneObject? obj_macroLock;
    public int currentMacroCount;
    public int targetMacroCount;
    public int currentChanceNum = MAX_MACRO_CHANCE_NUM;
    public bool isInit;

    /// <summary>
    /// Falls back to the current scene in GX.gd while gm is null, which Init permits.
    /// </summary>
    private E_SceneType Scene => gm?.sceneType ?? GX.gd.curScene;

    private bool IsCountedScene => Scene is not (E_SceneType.INTRO or E_SceneType.TEST);

    public void Init(GameManager? gameManager)
    {
        // A second call would zero the count and draw a new target in the middle of a battle.
        if (isInit)
        {
            return;
        }

        // A missing link is only logged and setup goes on, so the other methods still check for
        // null labels and slots.
        CheckInitError();
        isInit = true;
        // Set before ResetData, whose IsCountedScene check reads the scene type from it.
        gm = gameManager;
        ResetData();
        SetMacroLock();
    }

    /// <summary>One press of a battle key; opens the challenge once the count reaches its target.</summary>
    public void AddMacroCount()
    {
        if (!IsCountedScene)
        {
            return;
        }

        CheckMacroCountInitError();
        currentMacroCount++;
        // Compares with >= because a failed challenge leaves the count at or above the target: the
        // next press then opens it again. Presses made while it is open still count but do not
        // restart it.
        if (currentMacroCount >= targetMacroCount && !SceneObject.ActiveSelf)
        {
            OpenUI();
        }
    }

    public void OnClick_MacroSlot(int index)
    {
        // With five digits typed a sixth still fits; with six the press is dropped until a reset.
        if (lb_userNum is null || lb_userNum.Text.Length > CodeLength - 1)
        {
            return;
        }

        lb_userNum.Text += index.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClick_ResetNum() => UIText.Set(lb_userNum, string.Empty);

    public void OnClick_Ok()
    {
        string typed = lb_userNum?.Text ?? string.Empty;
        string code = lb_passNum?.Text ?? string.Empty;
        if (typed == code)
        {
            // The target is kept, so the next challenge comes after the same number of presses.
            currentMacroCount = 0;
            OnClick_ResetNum();
            Close();
            return;
        }

        // From 5 chances, four wrong entries leave 4, 3, 2 and 1; the fifth finds 1 - 1 = 0 and
        // reports the account.
        if (currentChanceNum - 1 <= 0)
        {
            if (World.CurrentOrNull?.Settings is { } settings)
            {
                settings.SetString(MacroLockKey, bool.TrueString);
                settings.Save();
            }

            Close();
            // Registered before the request goes out, so the reply finds its handler.
            BHRecvManager.Instance.callback_account_set_macro_user = CallbackAccountSetMacroUser;
            ZIRizoVozoror.Instance.BHAccountSetMacroUser(1);
            return;
        }

        currentChanceNum--;
        RefreshUI_ChanceNum();
    }

    public void CallbackAccountSetMacroUser(T_WEB_ACCOUNT_SET_MACRO_USER? reply)
    {
        // Stored first, because SetMacroLock reads user_macro_flag from GX.pd.
        GX.pd.SetUser(reply?.tbl_user);
        SetMacroLock();
    }

    private void CheckInitError()
    {
        if (lb_title is null || lb_desc is null || lb_warning is null || lb_reset is null || lb_remainCount is null || lb_ok is null
            || trf_slot is null || lb_userNum is null || lb_passNum is null || obj_macroLock is null || trf_slot.ChildCount != SlotCount)
        {
            Log.Error(LinkError);
        }
    }

    private void ResetData()
    {
        if (!IsCountedScene)
        {
            return;
        }

        foreach (var slot in Slots())
        {
            slot?.SetAction_OnClick(OnClick_MacroSlot);
        }

        currentMacroCount = 0;
        var gd = GX.gd;
        int low = gd.GetGlobalInt(LowerCountRow, 0), high = gd.GetGlobalInt(UpperCountRow, 0);
        // The upper bound is exclusive, as in the digit draw: rows of 100 and 200 would give 100
        // to 199. A target of 0 is logged, and the first press would then open the challenge.
        targetMacroCount = BattleRandom.Current.Range(low, high);
        CheckMacroCountInitError();
    }

    private void CheckMacroCountInitError()
    {
        if (targetMacroCount == 0)
        {
            Log.Error(CountError);
        }
    }

    private void SetMacroLock() => obj_macroLock?.SetActive(GX.pd.user_macro_flag != 1);

    private void OpenUI()
    {
        if (gm is not null)
        {
            gm.isPause = true;
        }

        currentChanceNum = MAX_MACRO_CHANCE_NUM;
        RefreshUI_ChanceNum();
        SetRandomPadAndPass();
        RefreshUI_Language();
        // Shown last, once the chances, pad, code and texts are in place.
        SceneObject.SetActive(true);
    }

    private void RefreshUI_ChanceNum() =>
        UIText.Set(lb_remainCount, string.Format(CultureInfo.InvariantCulture, "{0} : {1}", UIText.Get("#convert_name_159"), currentChanceNum));

    private void SetRandomPadAndPass()
    {
        // Ten distinct digits out of ten make a permutation, so each digit of the code has a key.
        // The code is a separate draw and repeats no digit.
        var pad = DistinctDigits(SlotCount);
        var slots = Slots();
        for (int i = 0; i < slots.Count && i < pad.Count; i++)
        {
            slots[i]?.SetData(pad[i]);
        }

        var code = new StringBuilder(CodeLength);
        foreach (int digit in DistinctDigits(CodeLength))
        {
            code.Append(digit.ToString(CultureInfo.InvariantCulture));
        }

        UIText.Set(lb_passNum, code.ToString());
    }

    // Digits 0-9 drawn one at a time from the fight's source, each drawn again while it repeats one already placed.
    private static List<int> DistinctDigits(int count)
    {
        var random = BattleRandom.Current;
        var digits = new List<int>(count);
        // Ends only for a count up to 10, since there are just ten digits to place. Rejected draws
        // advance the shared random source too, so the number of draws varies.
        while (digits.Count < count)
        {
            int digit = random.Range(0, 10);
            if (!digits.Contains(digit))
            {
                digits.Add(digit);
            }
        }

        return digits;
    }

    private void RefreshUI_Language()
    {
        UIText.SetKey(lb_title, "#convert_name_187");
        UIText.SetKey(lb_desc, "#convert_name_188");
        UIText.Set(lb_warning, string.Format(CultureInfo.InvariantCulture, UIText.Get("#convert_name_189"), MAX_MACRO_CHANCE_NUM));
        UIText.SetKey(lb_reset, "#convert_name_190");
        UIText.SetKey(lb_ok, "TXT_OK");
    }

    private void Close()
    {
        if (gm is not null)
        {
            gm.isPause = false;
        }

        SceneObject.SetActive(false);
    }

    // The keys in child order; a child without a key is a gap.
    private List<MacroSlot?> Slots()
    {
        var slots = new List<MacroSlot?>();
        if (trf_slot is null)
        {
            return slots;
        }

        for (int i = 0; i < trf_slot.ChildCount; i++)
        {
            slots.Add(trf_slot.GetChild(i).SceneObject.GetComponent<MacroSlot>());
        }

        return slots;
    }
}
