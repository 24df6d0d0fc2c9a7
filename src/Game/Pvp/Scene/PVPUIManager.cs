using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Scene;
using Engine.Scheduling;
using Game.Data;
using Game.Net.Records;
using Game.Startup;
using Game.UI;
using Game.Visuals;

namespace Game.Pvp.Scene;

/// <summary>
/// The PVP scene's interface root: it owns the main screen, the fight's screen, the popup registry,
/// the ticker, the leaving loader, the preview hero, the scene fade, the music and the reward flight.
/// It turns the chosen number of fights into the fight manager's start request, relays the fight's
/// set-up steps, returns to the main screen after a fight and leaves for the lobby.
/// </summary>
public sealed partial class PVPUIManager : Component, IPVPUIManager, ISceneUI
{
    public const string OpenClip = "stagestart", LeaveClip = "stagestart3";
    public const float OpenSeconds = 1f, LeaveSeconds = 0.9f;

    public PVPGameManager? PVPGM { get; private set; }

    public PVPPopupManager? cPopupManager;
    public PVPMainUI? cMainUI;
    public PVPBattleUI? cBattleUI;
    public PVPBattleLoadingUI? cBattleLoadingUI;
    public LineMsg? cLineMsg;
    public PushMsg? cPushMsg;
    public Loading? cLoading;
    public UI_SetCostume? ui_set_costume;
    public SceneObject? obj_fade;
    public SkeletonAnimation? fade_animation;
    public PopReboot? cPopReboot;
    public AudioSource? audio_source;
    public AudioClip? snd_bgm_lobby;
    public AudioClip? snd_bgm_battle;
    public PVPAnimController? anim;
    public Transform? tr_RewardLayer;
    public bool isInit;

    /// <summary>The scene has started and its opening fade is over.</summary>
    public bool IsStarted => isInit && obj_fade is not { ActiveSelf: true };

    /// <summary>The outcome of the fight that just ended, none while one runs.</summary>
    public E_PVPResultStatus? lastResult => cBattleUI?.lastResult;

    /// <summary>The score before the last fight.</summary>
    public int beforeScore => cBattleUI?.beforeScore ?? 0;

    SceneUIKind ISceneUI.SceneKind => SceneUIKind.Pvp;

    LineMsg? ISceneUI.cLineMsg => cLineMsg;

    PushMsg? ISceneUI.cPushMsg => cPushMsg;

    ILineMsg? IPVPUIManager.cLineMsg => cLineMsg;

    IPVPBattleUI? IPVPUIManager.cBattleUI => cBattleUI;

    public void Init(PVPGameManager manager)
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        PVPGM = manager;
        InitLink();
        InitChild();
        PVPPopStack.Reset();
        StartRoutine(CoOpening());
    }

    public void InitLink()
    {
        if (audio_source is not null)
        {
            audio_source.Loop = true;
        }
    }

    public void InitChild()
    {
        cPopupManager?.Init(this);
        cMainUI?.Init(this);
        cBattleUI?.Init(this);
        cBattleLoadingUI?.Init(this);
        cMainUI?.ResetGame();
        SetHeroPosition(null, 1);
    }

    private IEnumerator CoOpening()
    {
        PlayFade(OpenClip);
        yield return new WaitForSeconds(OpenSeconds);
        obj_fade?.SetActive(false);
        ChangeBgm_Lobby();
    }

    /// <summary>The back key of the main screen: the top popup closes, or the leave question opens; nothing while the gate is shut or the fade shows.</summary>
    public void UpdateUIManager()
    {
        if (SceneObject.World.FindService<Engine.Input.InputState>() is not { BackPressed: true } || GX.gd.IsConnecting() || obj_fade is { ActiveSelf: true })
        {
            return;
        }

        if (PVPPopStack.IsNotEmpty())
        {
            PVPPopStack.Close();
        }
        else
        {
            OpenPop(E_PVP_POP.EXIT);
        }
    }

    public void RefreshUI() => cMainUI?.RefreshUI();

    public void OpenPop(E_PVP_POP kind)
    {
        if (kind != E_PVP_POP.OTHERUSERINFO)
        {
            cPopupManager?.OpenPop(kind);
        }
    }

    public void OpenPop(E_PVP_POP kind, Account.OtherUserInfo? info)
    {
        if (kind == E_PVP_POP.OTHERUSERINFO)
        {
            cPopupManager?.OpenPop(kind, info);
        }
    }

    public PVPPopupBase? GetPopupBase(E_PVP_POP kind) => cPopupManager?.GetPopupBase(kind);

    /// <summary>A series of <paramref name="battle_count"/> fights; with too few tickets only the ticker answers.</summary>
    public void StartBattle(int battle_count)
    {
        var gd = GX.gd;
        if (GX.pd.GetPvpTicket() < battle_count)
        {
            cLineMsg?.SetMsg(UIText.Get("#convert_name_211"), 1f, 0f);
            return;
        }

        if (battle_count < 1)
        {
            return;
        }

        GX.pd.pvpContinueBattleInfo.ResetInfo();
        gd.pvp_maxTarget_battleCount = battle_count;
        gd.pvp_current_battleCount = 0;
        gd.pvp_isUse_continueBattle = battle_count > 1;
        ObjectPool.Instance.ResetPool();
        if (!gd.IsConnecting())
        {
            PVPGM?.SendStartBattle();
        }
    }

    public void StartContinueBattle() => PVPGM?.SendStartBattle();

    /// <summary>The start reply is in: the versus intro sets the fight up behind it and starts it.</summary>
    public void LoadingBattleUI()
    {
        if (cBattleLoadingUI is not null)
        {
            cBattleLoadingUI.StartFadeAnimation();
            return;
        }

        CallbackFadeTrigger();
        CallbackOpenDoor();
    }

    public void CallbackFadeTrigger()
    {
        PVPGM?.BattleSetting();
        cMainUI?.SceneObject.SetActive(false);
        cBattleUI?.ReadyBattle();
        cBattleLoadingUI?.MoveUserInfo();
    }

    public void CallbackOpenDoor() => cBattleUI?.StartCountDown();

    /// <summary>A start the server refused: the main screen stays, ready.</summary>
    public void StartRefused()
    {
    }

    public void RefreshUI_PVP_Limit_Time(float limit_time) => cBattleUI?.RefreshUI_PVP_Limit_Time(limit_time);

    public void OpenPvpResult(E_PVPResultStatus status) => cBattleUI?.OpenPvpResult(status);

    public void SetPvpResultData(T_WEB_PVP_FINISH_PVP RDATA) => cBattleUI?.SetPvpResultData(RDATA);

    public void OnClick_Exit_GiveUp() => cBattleUI?.OnClick_Exit_GiveUp();

    public void EndBattle()
    {
        PVPGM?.ResetBattle();
        cBattleUI?.ResetBattle();
        cMainUI?.OpenUI();
    }

    /// <summary>Leaves for the lobby: normal speed, the series dropped, the pools emptied, the curtain, then the loading scene.</summary>
    public void GoMain()
    {
        PVPGM?.SetTimeScale(1f);
        GX.pd.pvpContinueBattleInfo.ResetInfo();
        ObjectPool.Instance.ResetPool();
        StartRoutine(CoLeaving());
    }

    private IEnumerator CoLeaving()
    {
        PlayFade(LeaveClip);
        yield return new WaitForSeconds(LeaveSeconds);
        if (cLoading is not null)
        {
            cLoading.LoadLevelWithEmptyScene(GameScenes.Main, -1);
            GX.pd.isStartSkyCameraAni = true;
        }
    }

    private void PlayFade(string clip)
    {
        obj_fade?.SetActive(true);
        if (fade_animation is not null)
        {
            fade_animation.PlayAutomatically = false;
            fade_animation.Play(clip);
        }
    }

    public void ChangeBgm_Lobby() => PlayBgm(snd_bgm_lobby, restart: true);

    public void ChangeBgn_Battle() => PlayBgm(snd_bgm_battle, restart: false);

    public void StopBgm() => audio_source?.Stop();

    private void PlayBgm(AudioClip? clip, bool restart)
    {
        float volume = GX.pd.bgmVolume;
        if (audio_source is null || clip is null || !(volume > 0f))
        {
            return;
        }

        if (!restart && ReferenceEquals(audio_source.Clip, clip) && audio_source.IsPlaying)
        {
            return;
        }

        audio_source.Clip = clip;
        audio_source.Volume = volume;
        audio_source.Play();
    }

    /// <summary>Moves the preview hero under <paramref name="trf"/>; none means back to the main screen's spot, dressed in the PVP set.</summary>
    public void SetHeroPosition(Transform? trf, int sort_order)
    {
        if (trf is null && cMainUI is not null)
        {
            trf = cMainUI.GetMainHeroPos();
            ui_set_costume?.ResetCostume(true);
        }

        if (ui_set_costume?.cHeroPlay is not { } hero || trf is null)
        {
            return;
        }

        hero.Transform.SetParent(trf, worldPositionStays: false);
        hero.Transform.LocalPosition = Vector3.Zero;
        hero.Transform.LocalScale = Vector3.One;
        hero.SetSortOrder(sort_order);
        hero.SetEffectLayer(Layers.NameToLayer("UI"));
    }

    /// <summary>Icons of a goods type fly from a point to its counter on the top bar, with a sparkle when asked.</summary>
    public void ShowRewardEffect(string moneyType, Vector3 effectPos, int count, bool blingEff)
    {
        string icon = GX.gd.GetConvertNameDB_sprite_name(moneyType);
        if (string.IsNullOrEmpty(icon))
        {
            return;
        }

        var goal = GetMoneyPosition(moneyType);
        for (int i = 0; i < count; i++)
        {
            ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.REWARDITEM, ForegroundManager.RewardTemplate)?.GetComponent<MainRewardItem>()?.Show(icon, effectPos, goal, tr_RewardLayer);
        }

        if (blingEff)
        {
            ButtonEffectManager.Instance.ShowEffect(effectPos, ButtonEffectManager.EffectType.Bling);
        }
    }

    /// <summary>The top bar's oracle counter for "oracle", its honour-coin counter for every other type.</summary>
    public Vector3 GetMoneyPosition(string? type)
    {
        var top = cMainUI?.cMainUI_top;
        var label = type == "oracle" ? top?.lb_oracle : top?.lb_honorcoin;
        return label?.Transform.Position ?? Vector3.Zero;
    }
}
