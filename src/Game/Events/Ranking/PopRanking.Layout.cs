/*
 * Builds the rankings popup from code and leaves it ready for its first opening. BuildInLobby
 * makes sure the hero info popup exists, then Build creates the popup object, adds the PopRanking
 * component and stores each label, sprite and container in the field its other half draws through.
 * Buttons are bound to handlers by method name. No ranking data is requested here: OnEnable does
 * that, and also hands MakeCell to the reuse grid.
 */
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Events.Ranking;

public sealed partial class PopRanking
{
    public const int Depth = UITemplates.PopupDepth;
    public const int VisibleRows = 5;

    /// <summary>Reward rows prepared: more than either reward table has.</summary>
    public const int RewardRows = 6;

    /// <summary>
    /// Children are placed from the frame's centre, so half of each size reaches an edge: the close
    /// button lands at (580 - 40, 320 - 30) = (540, 290).
    /// </summary>
    private const float W = 1160f, H = 640f;

    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby)
    {
        // An info popup already in the registry is kept. A row's info button shows its reply
        // through a cPopRankHeroInfo and shows nothing while that is null.
        registry.cPopRankHeroInfo ??= PopRankHeroInfo.Build(parent, lobby as Game.Lobby.MainScene);
        return Build(parent, lobby as IPopLobby);
    }

    /// <summary>
    /// The hidden rankings: the three tabs and the season countdown along the top, a page of rows,
    /// the player's own row, the page arrows and the reward button; the reward table over it all.
    /// </summary>
    internal static PopRanking Build(Transform parent, IPopLobby? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopRanking)), Depth);
        var pop = top.AddComponent<PopRanking>();
        pop.main = main;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, W, H);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 40f, (H / 2f) - 30f, 56f, pop, nameof(OnClickClose));

        // The order must follow TapType, because SetTap compares the index of a tab with
        // (int)taptype. The x positions come out as -440, -250 and -60.
        string[] taps = [nameof(OnClickDungeonTap), nameof(OnClickAbyssTap), nameof(OnClickPvPTap)];
        for (int i = 0; i < taps.Length; i++)
        {
            var caption = UiKit.Outlined(UiKit.TextButton(frame, "btn_tap_" + i, "btn_grey", -440f + (i * 190f), 240f, 180f, pop, taps[i]));
            caption.Color = Idle; // light over the tab from the start, as every reply paints it
            pop.lb_TapLabel[i] = caption;
            // The caption is a child of its button, so the tab sprite to tint is on the caption's
            // parent.
            pop.spr_TapBtn[i] = caption.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>();
        }

        (pop.lb_language_dungeon, pop.lb_language_abyss, pop.lb_language_pvp) = (pop.lb_TapLabel[0], pop.lb_TapLabel[1], pop.lb_TapLabel[2]);
        var remain = UiKit.Label(frame, "lb_language_remain_time", 230f, 240f, 180f, 30f, 20f, 3, UiKit.Ink);
        remain.Alignment = HorizontalAlignment.Right;
        pop.lb_language_remain_time = remain;
        var left = UiKit.Label(frame, "lb_left_time", 400f, 240f, 150f, 30f, 22f, 3, UiKit.Ink);
        left.Alignment = HorizontalAlignment.Left;
        pop.lb_left_time = left;

        // Five rows of 66 give 330. Centred at 200 - 165 = 35, the list keeps its top edge at 200
        // whatever VisibleRows is; a full page of ten has to scroll.
        float listH = VisibleRows * RankingSlot.Height;
        var grid = UiKit.ReuseList(frame, "sview_ranking_slots", 0f, 200f - (listH / 2f), RankingSlot.Width, listH, RankingSlot.Width, RankingSlot.Height, 1, ScrollMovement.Vertical, Depth + 1);
        pop.grid_ranking_slots = grid;
        pop.sview_ranking_slots = grid.m_ReuseScrollView;

        var own = RankingSlot.BuildOwn(frame, "xMyRanking", 0f, -195f, 2);
        pop.xMyRanking = own.SceneObject;

        UiKit.IconButton(frame, "btn_page_left", "btn_arrow_left", -120f, -272f, 52f, pop, nameof(OnClickPageLeft));
        pop.lb_page_number = UiKit.Label(frame, "lb_page_number", 0f, -272f, 160f, 34f, 24f, 3, UiKit.Ink);
        UiKit.IconButton(frame, "btn_page_right", "btn_arrow_right", 120f, -272f, 52f, pop, nameof(OnClickPageRight));
        var reward = UiKit.TextButton(frame, "btn_Reward", "btn_yes", 430f, -272f, 200f, pop, nameof(OnClickRewardList));
        pop.lb_language_reward = reward;
        // The whole button is kept, not just its caption, so RefreshUI can hide both together.
        pop.btn_Reward = reward.Transform.Parent!.SceneObject;

        var view = PopRankingRewardView.Build(top.Transform, Depth + 10);
        pop.xRewardList = view.SceneObject;
        var rows = UiKit.Grid(view.Transform.Find("Frame")!, "tr_RewardScrollView", 0f, 150f, RankingRewardSlot.Width, RankingRewardSlot.Height, 1);
        pop.tr_RewardScrollView = rows.Transform;
        // The rows are made once and refilled by SetReward, which stops at the number of children
        // it finds here.
        for (int i = 0; i < RewardRows; i++)
        {
            RankingRewardSlot.Build(rows.Transform, "reward_row_" + i, 3, Depth + 11);
        }

        return pop;
    }

    // A list row: its update goes to this screen.
    private SceneObject MakeCell()
    {
        var cell = RankingSlot.BuildCell(1);
        // Set before the cell is handed over, so its first UpdateData already reaches this screen.
        cell.SetActionOnUpdate(OnUpdatReuseSlotRanking);
        return cell.SceneObject;
    }
}
