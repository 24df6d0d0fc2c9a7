using System.Collections;
using System.Globalization;
using Engine.Input;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI;
using Game.Battle.Flow;
using Game.Data;
using Game.Startup;
using Game.UI;

namespace Game.Lobby;

/// <summary>
/// The battle's pause popup: it pauses the battle and slides the HUD out, after half a second freezes
/// the battle at time scale 0 and shows its contents (leave, continue, the box inventory's fill and a
/// tip), and continues by itself after 30 seconds of real time or at once on the back key.
/// </summary>
public sealed partial class PopPause : Component
{
    public const float MAX_COUNT = 30f;

    /// <summary>Game seconds before the battle freezes and the contents show.</summary>
    public const float FreezeDelay = 0.5f;

    public GameManager? gm;

    /// <summary>Real seconds since opening.</summary>
    public float currentCount;
    public bool isCountDown;

    /// <summary>Everything but the countdown.</summary>
    public SceneObject? contents;
    public Label? txt_box, lb_msg, lb_countdown, lb_language_goMain, lb_language_continue, lb_language_addBox;

    public void Init(GameManager? manager) => gm = manager;

    public bool IsOpened() => SceneObject.ActiveSelf;

    public void OpenUI()
    {
        SceneObject.SetActive(true);
        gm?.SetPause(true);
        gm?.um?.PlayInterface_off();
        currentCount = 0f;
        isCountDown = true;
        RefreshUI();
        contents?.SetActive(false);
        StartRoutine(Freeze());
    }

    private IEnumerator Freeze()
    {
        yield return new WaitForSeconds(FreezeDelay);
        gm?.SetZeroTimeScale();
        contents?.SetActive(true);
    }

    public void RefreshUI()
    {
        UIText.SetKey(lb_language_goMain, "#convert_name_226");
        UIText.SetKey(lb_language_continue, "#convert_name_227");
        UIText.SetKey(lb_language_addBox, "#convert_name_225");
        var pd = GX.pd;
        UIText.Set(txt_box, string.Create(CultureInfo.InvariantCulture, $"{pd.GetBoxListCount()}/{pd.GetBoxMaxSpace()}"));
        var tips = GX.gd.LoadingTextDBList;
        UIText.Set(lb_msg, tips.Count == 0 ? string.Empty : UIText.Get(tips[Loading.Random.Range(0, tips.Count)]));
        RefreshCountdown();
    }

    private void RefreshCountdown() =>
        UIText.Set(lb_countdown, GameData.FormatTexts(UIText.Get("TXT_AFTER_0SEC_CLOSE_NUM"), (int)MAX_COUNT - (int)currentCount));

    protected override void Update()
    {
        if (InputState.Of(SceneObject.World).BackPressed)
        {
            OnClickContinue();
            return;
        }

        if (!isCountDown)
        {
            return;
        }

        currentCount += Time.UnscaledDeltaTime;
        RefreshCountdown();
        if (currentCount >= MAX_COUNT)
        {
            isCountDown = false;
            OnClickContinue();
            return;
        }

        // The fight stands still meanwhile: the next second of the countdown is on the real clock.
        SceneObject.World.WakeInUnscaled(MathF.Floor(currentCount) + 1f - currentCount);
    }

    public void OnClickContinue()
    {
        SceneObject.SetActive(false);
        gm?.um?.PlayInterface_on();
        gm?.ResetTimeScale();
        gm?.SetPause(false);
    }

    public void OnClickGoMain()
    {
        SceneObject.SetActive(false);
        gm?.SetDefaultTimeScale();
        gm?.GoMain();
    }
}
