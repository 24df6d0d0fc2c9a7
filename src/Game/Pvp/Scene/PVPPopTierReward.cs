/*
 * Shows the reward for a tier reached in a battle series, with an unfolding and a folding
 * animation around it. OpenUI picks the tier, opens the popup, fills it through RefreshUI and
 * starts OpenAnimation, whose completion spreads the cells and plays the light. OnClick_Close runs
 * the reverse and ends in CloseUI, which drops the pending reward. The isAnimation flag is shared
 * by both animations and keeps a close from starting while either runs.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;
using Game.Visuals.Behaviours;
using Game.Visuals;

namespace Game.Pvp.Scene;

/// <summary>
/// The tier a series reached and its rewards, opened by the main screen's stand-by check: the body
/// unfolds, the cells spread out; closing folds it, drops the pending reward and runs the check again.
/// </summary>
public sealed partial class PVPPopTierReward : PVPPopupBase, IPvpOpenable
{
    public const float FoldSeconds = 0.3f, CellSize = 80f;

    public Transform? trf_body;
    public SpriteWidget? spr_tierIcon;
    public Label? lb_tierName;
    public Label? lb_language_title;
    public Label? lb_language_desc;
    public Label? lb_language_ok;
    public SmoothMoveGrid? grid_tierReward;
    public ParticleEmitter? particle_reward;
    /// <summary>
    /// Set by OpenUI before RefreshUI, which without it sets only the fixed texts.
    /// </summary>
    public PvpTierDB? cPvpTierDB;
    public bool isAnimation;

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        gd.Set_Link(t, "Body", out SceneObject? body);
        trf_body = body?.Transform;
        gd.Set_Link(t, "Body/spr_tier_icon", out spr_tierIcon);
        gd.Set_Link(t, "Body/lb_tier_name", out lb_tierName);
        gd.Set_Link(t, "Body/TierReward", out grid_tierReward);
        gd.Set_Link(t, "Body/Particle System", out particle_reward);
        gd.Set_Link(t, "Body/lb_reward_title", out lb_language_title);
        gd.Set_Link(t, "Body/lb_desc", out lb_language_desc);
        gd.Set_Link(t, "Body/BtnOK/txt_ok", out lb_language_ok);
        gd.Set_OnClickEvent(this, "Body/BtnOK", nameof(OnClick_Close));
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Needs both a pending reward and a known tier for its id; failing either, nothing is opened
    /// or pushed on the popup stack.
    /// </summary>
    public void OpenUI()
    {
        var series = GX.pd.pvpContinueBattleInfo;
        if (!series.IsOpenTierReward() || GX.gd.GetPvpTierDB(series.pvp_tierRewarId) is not { } tier)
        {
            return;
        }

        cPvpTierDB = tier;
        Open(null);
        RefreshUI();
        OpenAnimation();
    }

    public override void RefreshUI()
    {
        UIText.SetKey(lb_language_title, "#convert_name_214");
        UIText.SetKey(lb_language_desc, "#convert_name_215");
        UIText.SetKey(lb_language_ok, "TXT_OK");
        if (cPvpTierDB is not { } tier)
        {
            return;
        }

        UiKit.SetSprite(spr_tierIcon, tier.icon_id);
        UIText.SetKey(lb_tierName, tier.tier_name);
        if (grid_tierReward is null)
        {
            return;
        }

        var cells = grid_tierReward.Transform;
        // Cells are matched to rewards by index: a tier with one reward fills cell 0 and hides
        // cell 1. Only the type array's length is checked, so the value array must be at least as
        // long.
        for (int i = 0; i < cells.ChildCount; i++)
        {
            var child = cells.GetChild(i).SceneObject;
            if (i < tier.tier_reward_type.Length && child.GetComponent<PVPSlot_Reward>() is { } cell)
            {
                cell.SetData(tier.tier_reward_type[i], tier.tier_reward_value[i].ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                child.SetActive(false);
            }
        }

        grid_tierReward.Reposition();
    }

    private void OpenAnimation()
    {
        particle_reward?.SceneObject.SetActive(false);
        // Without a body nothing is animated and isAnimation stays false, so OK can close at once.
        if (trf_body is not { } body)
        {
            return;
        }

        isAnimation = true;
        // Starts flat, at full width and zero height, and grows to full height in 0.3 seconds.
        body.LocalScale = new Vector3(1f, 0f, 1f);
        body.ScaleYTo(1f, FoldSeconds).OnComplete(OnCompleteOpenAnimation);
    }

    public void OnCompleteOpenAnimation()
    {
        isAnimation = false;
        // The cells start from 0 and move towards CellSize, 80; closing plays them back to 0.
        grid_tierReward?.Rewind(0f);
        grid_tierReward?.Play(CellSize);
        if (particle_reward is { } light)
        {
            light.SceneObject.SetActive(true);
            light.Stop();
            light.Play();
        }
    }

    /// <summary>
    /// Ignored while the popup folds or unfolds, so a double tap or the back key cannot start a
    /// second fold and run CloseUI twice.
    /// </summary>
    public override void OnClick_Close()
    {
        if (isAnimation)
        {
            return;
        }

        // With no body to fold there is no animation whose end could close the popup, so it closes
        // directly.
        if (trf_body is not { } body)
        {
            CloseUI();
            return;
        }

        isAnimation = true;
        grid_tierReward?.Play(0f);
        body.ScaleYTo(0f, FoldSeconds).OnComplete(OnCompleteCloseAnimation);
    }

    public void OnCompleteCloseAnimation()
    {
        isAnimation = false;
        CloseUI();
    }

    /// <summary>
    /// Closes first, so this popup is off the stack before the check may open another one.
    /// </summary>
    public void CloseUI()
    {
        Close();
        // Must come before the check: OpenUI reads this same pending reward, and one still there
        // could open the popup again.
        GX.pd.pvpContinueBattleInfo.RemoveTierRewardId();
        cUIManager?.cMainUI?.ShowStandByPopup();
    }
}
