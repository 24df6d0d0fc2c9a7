/*
 * Shows the goods gained by a claim and starts a flying-icon effect from each filled cell. OpenUI
 * copies the goods into dic_add_goods, RefreshUI fills the cells from it, and the effects then
 * start from those cells. The dictionary's order ties the steps together: entry i belongs to child
 * i of the reward row, and entries beyond the last cell are neither drawn nor flown.
 */
using Engine.Scene;
using Engine.UI;
using Game.Pvp.Scene;
using Game.UI;

namespace Game.Pvp.Screens;

/// <summary>What a mission claim gave, summed by goods type, each sent flying to its counter; only OK closes it.</summary>
public sealed partial class PVPPopAchievementReward : PVPPopupBase, IPvpOpenable
{
    public const int FlyingIcons = 10;

    public Label? lb_title, lb_language_ok;
    public Transform? trf_reward;
    public TweenAlpha? tween_alpha;
    public TweenScale? tween_scale;
    /// <summary>
    /// Insertion order matters here, as it decides which cell a goods type gets.
    /// </summary>
    public readonly OrderedDictionary<string, long> dic_add_goods = new(StringComparer.Ordinal);

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        gd.Set_Link(t, "Title/lb_title", out lb_title);
        trf_reward = t.Find("Reward");
        gd.Set_Link(t, "BtnOk/lb_name", out lb_language_ok);
        tween_alpha = GetComponent<TweenAlpha>();
        gd.Set_Link(t, "BackGround/spr_bg", out tween_scale);
        gd.Set_OnClickEvent(this, "BtnOk", nameof(OnClick_Ok));
        SceneObject.SetActive(false);
    }

    /// <summary>The registry opens it without goods, which opens nothing.</summary>
    public void OpenUI()
    {
    }

    /// <summary>
    /// Null or empty goods leave the dialog closed. The entries are copied, so later changes to the
    /// caller's dictionary do not reach an open dialog.
    /// </summary>
    public void OpenUI(OrderedDictionary<string, long>? goods)
    {
        if (goods is not { Count: > 0 })
        {
            return;
        }

        Open(null);
        dic_add_goods.Clear();
        foreach (var (type, amount) in goods)
        {
            dic_add_goods[type] = amount;
        }

        // Must come before the effects, since it repositions the grid and their start points are
        // read from the cells.
        RefreshUI();
        Restart(tween_alpha);
        Restart(tween_scale);
        int cells = trf_reward?.ChildCount ?? 0;
        int i = 0;
        foreach (var type in dic_add_goods.Keys)
        {
            if (i >= cells)
            {
                break;
            }

            // The null-forgiving mark holds because a missing reward row makes cells 0, and the
            // loop then breaks before this line.
            cUIManager?.ShowRewardEffect(type, trf_reward!.GetChild(i).Position, FlyingIcons, true);
            i++;
        }
    }

    /// <summary>
    /// Rewinds before playing, so the tween starts from its first value on each opening and not
    /// from where it last ended.
    /// </summary>
    private static void Restart(UITweener? tween)
    {
        if (tween is not null)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    public override void RefreshUI()
    {
        UIText.SetKey(lb_title, "#convert_name_196");
        UIText.SetKey(lb_language_ok, "TXT_OK");
        if (trf_reward is null)
        {
            return;
        }

        int i = 0;
        foreach (var (type, amount) in dic_add_goods)
        {
            if (i >= trf_reward.ChildCount)
            {
                break;
            }

            Fill(trf_reward.GetChild(i).SceneObject, type, amount);
            i++;
        }

        // Carries on from the first unused cell: with two goods and four cells, cells 2 and 3 are
        // hidden. The grid is laid out after that.
        for (; i < trf_reward.ChildCount; i++)
        {
            trf_reward.GetChild(i).SceneObject.SetActive(false);
        }

        trf_reward.SceneObject.GetComponent<Grid>()?.Reposition();
    }

    private static void Fill(SceneObject child, string type, long amount)
    {
        if (child.GetComponent<SlotReward>() is { } cell)
        {
            cell.SetData(type, (int)amount);
        }
        else
        {
            child.SetActive(false);
        }
    }

    /// <summary>
    /// Calls the base close directly, because this class overrides OnClick_Close to do nothing.
    /// </summary>
    public void OnClick_Ok() => base.OnClick_Close();

    /// <summary>The back key leaves the reward shown: only OK closes it.</summary>
    public override void OnClick_Close()
    {
    }
}
