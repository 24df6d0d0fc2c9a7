/*
 * Runs the versus intro as a chain in which the end of one step starts the next.
 * StartFadeAnimation resets the screen, fills both cards and fades the backdrop in, then reports
 * to the scene's manager through CallbackFadeTrigger. MoveUserInfo, which nothing in this class
 * calls, starts the second half: slide in, drift, fly out, switch off. InitLink has to run first,
 * since it sets the start positions and links the cards' widgets.
 */
using System.Collections;
using System.Numerics;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Tweens;
using Engine.UI;
using Game.Data.Tables;
using Game.Net.Records;
using Game.UI;

namespace Game.Pvp.Scene;

/// <summary>
/// The versus intro before each PVP fight: both cards slide in, drift together behind VS, then fly
/// out while the screen fades and the fight starts. Each step waits for the player card's move.
/// </summary>
public sealed partial class PVPBattleLoadingUI : PvpSceneChild
{
    public const float BgFadeIn = 0.7f, BgHold = 0.5f, BgDim = 0.6f, MeetX = 50f, OutX = 350f;

    public Panel? panel_this;
    public PVPBattleLoadingUI_UserInfo? cPlayer_userInfo;
    public PVPBattleLoadingUI_UserInfo? cOpponent_userInfo;
    public Widget? widget_bg;
    public Transform? trf_player;
    public Transform? trf_opponent;
    public SceneObject? obj_vs;
    public Vector3 pos_startPlayer;
    public Vector3 pos_startOpponent;
    /// <summary>
    /// These four are durations in seconds, so a smaller value moves faster. With the defaults the
    /// intro ends 0.5 + 1 + 0.3 + 0.1 = 1.9 seconds after MoveUserInfo.
    /// </summary>
    public float speed_1 = 0.5f;
    public float speed_2 = 1f;
    public float speed_3 = 0.3f;
    public float speed_4 = 0.1f;

    public override void InitLink()
    {
        pos_startPlayer = new Vector3(-700f, 0f, 0f);
        pos_startOpponent = new Vector3(700f, 0f, 0f);
        cPlayer_userInfo?.Init();
        cOpponent_userInfo?.Init();
        SceneObject.SetActive(false);
    }

    private PVPAnimController? Anim => cUIManager?.anim;

    /// <summary>
    /// Undoes what a full run leaves behind: panel alpha 0, backdrop 0.6, cards 350 out. It is
    /// called before the object is activated, so those values don't flash up.
    /// </summary>
    public void ResetData()
    {
        obj_vs?.SetActive(false);
        if (panel_this is not null)
        {
            panel_this.Alpha = 1f;
        }

        if (widget_bg is not null)
        {
            widget_bg.Alpha = 0f;
        }

        if (trf_player is not null)
        {
            trf_player.LocalPosition = pos_startPlayer;
        }

        if (trf_opponent is not null)
        {
            trf_opponent.LocalPosition = pos_startOpponent;
        }
    }

    public void StartFadeAnimation()
    {
        ResetData();
        SceneObject.SetActive(true);
        cPlayer_userInfo?.SetData(GX.pd.pvp_playerInfo?.pvpRankingInfo);
        cOpponent_userInfo?.SetData(GX.pd.pvp_opponentInfo?.pvpRankingInfo);
        if (widget_bg is not null && Anim is { } anim)
        {
            anim.WidgetAlphaFading(widget_bg, 0f, 1f, CallbackStartFadeAnimation, BgFadeIn);
        }
        else
        {
            // Without a backdrop or controller no tween would call back, so a delay of the same
            // length keeps the chain going.
            StartRoutine(CorDelaySeconds(CallbackStartFadeAnimation, BgFadeIn));
        }
    }

    public void CallbackStartFadeAnimation() => StartRoutine(CorDelaySeconds(() => cUIManager?.CallbackFadeTrigger(), BgHold));

    public void MoveUserInfo()
    {
        var anim = Anim;
        anim?.WidgetAlphaFading(widget_bg, 1f, BgDim, null, 1f);
        // Only the player's move carries the callback, so the next step runs once; it needs both
        // Anim and trf_player to be reached.
        anim?.LocalMoveX(trf_player, pos_startPlayer.X, -MeetX, CallbackMoveUserInfo, speed_1);
        anim?.LocalMoveX(trf_opponent, pos_startOpponent.X, MeetX, null, speed_1);
    }

    public void CallbackMoveUserInfo()
    {
        obj_vs?.SetActive(true);
        // The placements cross but the contents, set 340 further out, do not: the player's goes
        // from -390 to -290 and, being 420 wide, ends with its inner edge at -80.
        Anim?.LocalMoveX(trf_player, -MeetX, MeetX, CallbackMoveSlowUserInfo, speed_2);
        Anim?.LocalMoveX(trf_opponent, MeetX, -MeetX, null, speed_2);
    }

    public void CallbackMoveSlowUserInfo()
    {
        if (panel_this is { } panel)
        {
            Tweening.To(() => panel.Alpha, a => panel.Alpha = a, 0f, speed_3, this);
        }

        Anim?.LocalMoveX(trf_player, MeetX, -OutX, CallbackSpeed, speed_3);
        Anim?.LocalMoveX(trf_opponent, -MeetX, OutX, null, speed_3);
        obj_vs?.SetActive(false);
        // Called as the fly-out begins, about 0.4 seconds before this object is switched off.
        cUIManager?.CallbackOpenDoor();
    }

    public void CallbackSpeed() => StartRoutine(CorDelaySeconds(EndFadeAnimation, speed_4));

    public void EndFadeAnimation() => SceneObject.SetActive(false);

    public IEnumerator CorDelaySeconds(Action? action, float delay_time)
    {
        yield return new WaitForSeconds(delay_time);
        action?.Invoke();
    }
}

/// <summary>One player's card of the versus intro: tier icon, tier name and hero name.</summary>
public sealed class PVPBattleLoadingUI_UserInfo : Component
{
    public SpriteWidget? spr_tierIcon;
    public Label? lb_tierName;
    public Label? lb_userName;
    public bool isInit;
    public T_WEB_PVP_RANKING_LIST? user_pvpInfo;
    public PvpTierDB? cPvpTierDB;

    /// <summary>
    /// The paths must match the child names that Card creates in the layout; isInit limits the
    /// lookup to one pass.
    /// </summary>
    public void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        var gd = GX.gd;
        gd.Set_Link(Transform, "Tier/spr_tier_icon", out spr_tierIcon);
        gd.Set_Link(Transform, "Tier/lb_tier_name", out lb_tierName);
        gd.Set_Link(Transform, "Hero/Name/lb_heroName", out lb_userName);
    }

    /// <summary>A record without a tier keeps the card as it was.</summary>
    public void SetData(T_WEB_PVP_RANKING_LIST? info)
    {
        // Stored before the tier lookup because RefreshUI takes the hero name from it.
        user_pvpInfo = info;
        if (info is null)
        {
            return;
        }

        cPvpTierDB = GX.gd.GetPvpTierDB(info.pvp_ranking, info.pvp_score);
        if (cPvpTierDB is not null)
        {
            RefreshUI();
        }
    }

    public void RefreshUI()
    {
        if (cPvpTierDB is not { } tier)
        {
            return;
        }

        UiKit.SetSprite(spr_tierIcon, tier.icon_id);
        // The tier name is a text key to be looked up, while the hero name is shown as it stands.
        UIText.SetKey(lb_tierName, tier.tier_name);
        UIText.Set(lb_userName, user_pvpInfo?.hero_name ?? string.Empty);
    }
}
