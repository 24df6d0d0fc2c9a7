using System.Globalization;
using Engine.UI;
using Game.Items;
using Game.UI;

namespace Game.Pvp.Scene;

/// <summary>
/// Goods shown one at a time, each confirmed with OK, the last OK closing it; the back key leaves it
/// open. No screen opens it yet: an owner calls <see cref="PvpSceneChild.Init"/> and <see cref="OpenUI"/>.
/// </summary>
public sealed partial class PVPPopReward : PVPPopupBase
{
    public Label? lb_name;
    public Label? lb_desc;
    public SpriteWidget? spr_icon_money;
    public TweenAlpha? tween_alpha;
    public TweenScale? tween_scale;
    public List<PopUnlockRecipe.Reward> list_reward = new();

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        gd.Set_Link(t, "lb_name", out lb_name);
        gd.Set_Link(t, "lb_desc", out lb_desc);
        gd.Set_Link(t, "Icon/spr_money", out spr_icon_money);
        tween_alpha = GetComponent<TweenAlpha>();
        gd.Set_Link(t, "BackGround/spr_bg", out tween_scale);
        gd.Set_OnClickEvent(this, "BtnOk", nameof(OnClick_Ok));
        SceneObject.SetActive(false);
    }

    public void OpenUI(List<PopUnlockRecipe.Reward>? list)
    {
        if (list is not { Count: > 0 })
        {
            return;
        }

        Open(null);
        list_reward = list;
        RefreshUI();
        ResetTween();
    }

    public override void RefreshUI()
    {
        if (list_reward.Count == 0)
        {
            return;
        }

        var gd = GX.gd;
        var reward = list_reward[0];
        UiKit.SetSprite(spr_icon_money, gd.GetConvertNameDB_sprite_name(reward.Type));
        UIText.Set(lb_desc, PopUnlockRecipe.ReceivedLine(gd.GetConvertNameDB_name(reward.Type), reward.Value));
    }

    public void ResetTween()
    {
        foreach (UITweener? tween in new UITweener?[] { tween_alpha, tween_scale })
        {
            tween?.ResetToBeginning();
            tween?.PlayForward();
        }
    }

    public void OnClick_Ok()
    {
        if (list_reward.Count > 0)
        {
            list_reward.RemoveAt(0);
        }

        if (list_reward.Count == 0)
        {
            Close();
            return;
        }

        RefreshUI();
        ResetTween();
    }

    /// <summary>The back key does not close it: each reward is confirmed with OK.</summary>
    public override void OnClick_Close()
    {
    }
}
