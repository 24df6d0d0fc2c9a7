using System.Globalization;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Scene;
using Engine.Timing;
using Engine.UI;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;

namespace Game.Lobby.Tutorial;

/// <summary>
/// The tutorial engine. At four moments of play a caller asks whether a tutorial of that moment
/// should run: one the account started and did not finish is resumed from its first step, else the
/// first new row of the table whose conditions hold starts and the server hears of it. The steps
/// run one by one on the overlay; the player only advances them, and step actions named in the
/// steps press the real screens' buttons. The account learns of a start or an end only from the
/// server's replies.
/// </summary>
public sealed partial class TutorialManager : Singleton<TutorialManager>
{
    public const string DIR_TUTORIAL_OBJECT = "Prefabs/UI/Tutorial/TutorialUIController";
    public const string DIR_TUTORIAL_BUNDLES = "TutorialData/";

    /// <summary>The tuning row that switches tutorials on with exactly "1".</summary>
    public const int TutorialSwitchRow = 214;

    /// <summary>
    /// Sets the switch row to <paramref name="value"/> (null leaves it out) in the context's own copy
    /// of the rows, since loaded rows may be shared with other worlds.
    /// </summary>
    public static void SetSwitch(Data.GameData gd, string? value)
    {
        var rows = new OrderedDictionary<int, SPEC_GLOBALDATA>(gd.specGlobalData);
        rows.Remove(TutorialSwitchRow);
        if (value is not null)
        {
            rows[TutorialSwitchRow] = new SPEC_GLOBALDATA { nGlobalIndex = TutorialSwitchRow, GlobalValue = value };
        }

        gd.specGlobalData = rows;
    }

    public const int FlagStarted = 0, FlagDone = 1;

    /// <summary>The delay of the step that follows a click.</summary>
    public const float ClickNextDelay = 1f;

    /// <summary>The sorting order under a parent without a panel of its own: above the lobby's popups, below the ticker.</summary>
    public const int DefaultPanelOrder = 250;

    public TutorialUIController? uiCtrl;

    public Dictionary<string, TutorialSequence> dicTutorialSeqs = new(StringComparer.Ordinal);

    public TutorialSequence? currSequence;

    public int indexSequence = -1;

    /// <summary>Seconds a step shows before a click may advance it; set again at every start from the overlay's tween length.</summary>
    public float fDefaultNextTime = 1f;

    /// <summary>Seconds since the current step began.</summary>
    public float fCurrNextTime;

    private bool _leavingStep;

    /// <summary>The step on show, or null.</summary>
    public TutorialData? CurrentStep =>
        currSequence is { } seq && indexSequence >= 0 && indexSequence < seq.data.Length ? seq.data[indexSequence] : null;

    /// <summary>Loads every sequence under the resource folder: stored ones and bundles registered as objects; a second one of an id is skipped.</summary>
    protected override void InitData()
    {
        var store = ResourceStore.Of(SceneObject.World);
        string folder = DIR_TUTORIAL_BUNDLES.TrimEnd('/');
        foreach (var path in store.PathsUnder(folder))
        {
            var bundle = store.Load<object>(path) switch
            {
                TutorialSequenceBundle b => b,
                TextAsset text => ReadBundle(path, text),
                _ => null,
            };
            if (bundle?.seqs is not { } seqs)
            {
                continue;
            }

            if (!dicTutorialSeqs.TryAdd(seqs.id, seqs))
            {
                Log.Error("이미 같은 튜토리얼 ID가 있다요!");
            }
        }
    }

    private static TutorialSequenceBundle? ReadBundle(string path, TextAsset text)
    {
        var bundle = TutorialSequenceFile.Read(text.Text, out var error);
        if (bundle is null)
        {
            Log.Error($"Tutorial sequence '{path}' does not read: {error}");
        }

        return bundle;
    }

    public void CheckStartTutorial(Transform? uiParent, E_TutorialStartType type, float delayTime) => CheckStartTutorial(uiParent, (int)type, delayTime);

    /// <summary>Resumes a started tutorial of the moment, else starts the first new one whose conditions hold; nothing while tutorials are switched off.</summary>
    public void CheckStartTutorial(Transform? uiParent, int type, float delayTime)
    {
        var gd = GX.gd;
        var pd = GX.pd;
        if (!string.Equals(gd.GetGlobalDB(TutorialSwitchRow), "1", StringComparison.Ordinal))
        {
            return;
        }

        int panelOrder = PanelOrderOf(uiParent);
        foreach (var record in pd.dicTutorial.Values)
        {
            if (record.tutorial_id is { } id && gd.dicTutorialDB.TryGetValue(id, out var row)
                && IsEqualStartType(row, type) && IsStartTutorial(row) && record.tutorial_flag == FlagStarted)
            {
                StartTutorial(uiParent, id, delayTime, panelOrder);
                return;
            }
        }

        foreach (var row in gd.dicTutorialDB.Values)
        {
            if (!pd.dicTutorial.ContainsKey(row.tutorial_id) && IsEqualStartType(row, type) && IsStartTutorial(row))
            {
                StartTutorial(uiParent, row.tutorial_id, delayTime, panelOrder);

                // One whose steps were all skipped has already been reported done: a start after it would undo that.
                if (!dicTutorialSeqs.ContainsKey(row.tutorial_id) || currSequence?.id == row.tutorial_id)
                {
                    SendSetUserTutorial(row.tutorial_id, FlagStarted);
                }

                return;
            }
        }
    }

    /// <summary>The parent panel's depth, which the overlay is drawn above.</summary>
    public static int PanelOrderOf(Transform? uiParent) => uiParent?.SceneObject.GetComponent<Panel>()?.Depth ?? DefaultPanelOrder;

    public void StartTutorial(Transform? uiParent, string id, float delayTime, int panelOrder)
    {
        if (!dicTutorialSeqs.TryGetValue(id, out var sequence))
        {
            Log.Error("존재하지않는 튜토리얼 id " + id);
            return;
        }

        GX.gd.isTutor = true;
        currSequence = sequence;
        fCurrNextTime = 0f;
        if (!Component.Exists(uiCtrl))
        {
            var made = ResourceStore.Of(SceneObject.World).Instantiate(DIR_TUTORIAL_OBJECT, uiParent);
            if (made is not null)
            {
                made.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            }

            uiCtrl = made?.GetComponent<TutorialUIController>();
        }

        indexSequence = -1;
        fDefaultNextTime = (2f * (uiCtrl?.fAnimationDuration ?? TutorialUIController.DefaultAnimationDuration)) + 1f;
        if (uiCtrl is not null)
        {
            uiCtrl.SceneObject.SetActive(true);
            uiCtrl.Init(OnClickAnyWhereMoveNext, OnClickButtonMoveNext, panelOrder);
        }

        MoveNext(delayTime);
    }

    /// <summary>
    /// Leaves the current step (its leaving action runs) and queues the next that can be shown, or
    /// ends the tutorial after the last. A leaving action that itself asks to move on is already being moved on: asking
    /// again from inside it would leave the same step again, without end, so that ask does nothing.
    /// </summary>
    public void MoveNext(float delayTime)
    {
        if (currSequence is null || _leavingStep)
        {
            return;
        }

        fCurrNextTime = 0f;
        _advanceArmed = false;
        if (CurrentStep is { } leaving)
        {
            uiCtrl?.CloseMessageBox(false);
            uiCtrl?.CloseSpotLight();
            uiCtrl?.CloseDim();
            _leavingStep = true;
            try
            {
                CallStepAction(leaving.onNextMethod);
            }
            finally
            {
                _leavingStep = false;
            }

            if (currSequence is null)
            {
                return;
            }
        }

        indexSequence++;
        SkipUnshowableSteps(currSequence);
        if (indexSequence >= currSequence.data.Length)
        {
            EndTutorial();
            return;
        }

        var step = currSequence.data[indexSequence];
        uiCtrl?.Show(step, delayTime);
        CallStepAction(step.onStartMethod);

        // A step that shows nothing yet waits for a touch anywhere would take the player's next tap,
        // meant for the button under it, and do nothing they can see: it goes on once its action ran.
        if (!step.openMsgBox && !step.openSpotLight && step.isSkipTouchAnyWhere && ReferenceEquals(CurrentStep, step))
        {
            MoveNext(0f);
        }
    }

    // A name the manager has no method for is logged once and skipped.
    private void CallStepAction(string? method)
    {
        if (!string.IsNullOrEmpty(method))
        {
            CallByName(method);
        }
    }

    /// <summary>Reports the tutorial as done and leaves the overlay.</summary>
    public void EndTutorial()
    {
        if (currSequence is { } sequence)
        {
            SendSetUserTutorial(sequence.id, FlagDone);
            if (AttributionEvent(sequence.id) is { } name)
            {
                ZIRizoVozoror.SendAttributionEvent(name);
            }

            GX.gd.isTutor = false;
            currSequence = null;
        }
        else
        {
            Log.Error("CurrSequence Null Error");
            GX.gd.isTutor = false;
        }

        if (Component.Exists(uiCtrl))
        {
            uiCtrl!.SceneObject.SetActive(false);
        }
    }

    /// <summary>The install-attribution event of a well-known tutorial's end; null for the others.</summary>
    public static string? AttributionEvent(string? tutorial_id)
    {
        int number = tutorial_id switch
        {
            "T_007_ClearAdventure" => 1,
            "T_003_EnhanceEquip" => 2,
            "T_005_RandomBox_Friend" => 3,
            "T_004_Avatar" => 4,
            "T_006_Skill" => 5,
            _ => 0,
        };
        return number == 0 ? null : string.Format(CultureInfo.InvariantCulture, "af_tutorial{0:000}_clear", number);
    }

    // The reply is not awaited: the reply layer merges it into the account.
    private void SendSetUserTutorial(string tutorial_id, int set_flag)
    {
        BHRecvManager.Instance.callback_tutorial_set_user_tutorial = CallbackSetUserTutorial;
        ZIRizoVozoror.Instance.BHTutorialSetUserTutorial(tutorial_id, set_flag);
    }

    public void CallbackSetUserTutorial(T_WEB_TUTORIAL_SET_USER_TUTORIAL reply)
    {
        _ = reply;
    }

    /// <summary>A step shown long enough to be advanced; false (logged) without a step.</summary>
    public bool IsReadyToNext()
    {
        if (currSequence is { } seq && indexSequence < seq.data.Length)
        {
            return fCurrNextTime > fDefaultNextTime;
        }

        Log.Error("튜토리얼 오류 : null 또는 인덱스오류");
        return false;
    }

    /// <summary>A touch anywhere on the overlay: advances a step that takes touches anywhere.</summary>
    public void OnClickAnyWhereMoveNext() => OnClickMoveNext(anyWhere: true);

    /// <summary>A touch on the spotlight's next button: advances a step that does not take touches anywhere.</summary>
    public void OnClickButtonMoveNext() => OnClickMoveNext(anyWhere: false);

    private void OnClickMoveNext(bool anyWhere)
    {
        if (currSequence is null || !IsReadyToNext() || CurrentStep is not { } step
            || step.isSkipTouchAnyWhere != anyWhere || GX.gd.IsConnecting())
        {
            return;
        }

        MoveNext(ClickNextDelay);
    }

    // The step's clock runs on scaled time while a tutorial runs.
    protected override void Update()
    {
        if (GX.gd.isTutor)
        {
            fCurrNextTime += Time.DeltaTime;
        }
    }

    /// <summary>The start test of a progress record: its table row's.</summary>
    public bool IsStartTutorial(T_WEB_USER_TUTORIAL? record) =>
        record?.tutorial_id is { } id && GX.gd.dicTutorialDB.TryGetValue(id, out var row) && IsStartTutorial(row);
}
