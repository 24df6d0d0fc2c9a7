using System.Globalization;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Lobby;
using Game.UI;
using Game.UI.Items;

namespace Game.Events.Ranking;

/// <summary>
/// The season ranking results: each reward reply of a finished season queues one record and opens the
/// popup unless it shows already; the records then show one after another, each closed by the player,
/// and the queue outlives each showing (a record leaves it only when closed).
/// </summary>
public sealed partial class PopRankResult : PopSubBase
{
    public const int RewardCells = 3;

    /// <summary>One queued result, its texts already resolved; the percent is never filled or shown.</summary>
    public readonly record struct RewardData(string TopTitle, string LeftTitle, string RightTitle, string LeftIconName, string LeftRanking, string LeftRankPercent, IReadOnlyList<string> rewards);

    public MainScene? main;
    public Label? lb_toptitle, lb_lefttitle, lb_leftRanking, lb_leftRankPercent, lb_righttitle, lb_language_ok;
    public SpriteWidget? spr_lefticon;
    public readonly GenericItemSlot?[] rewards = new GenericItemSlot?[RewardCells];
    public Transform? tr_reward;
    public PopAnimCtrl? anim;
    public ParticleEmitter? cParticle;
    public readonly List<RewardData> stacklist = new();

    public void SetDungeonRankingReward(IReadOnlyList<string> rewards, int rank) =>
        Queue("#convert_name_207", "icon_dungeonclear", rewards, rank);

    public void SetAbyssRankingReward(IReadOnlyList<string> rewards, int rank) =>
        Queue("TXT_ABYSS", "icon_topclear", rewards, rank);

    /// <summary>The challenge tower's result; no season of the game pays one yet.</summary>
    public void SetChallengeTowerReward(IReadOnlyList<string> rewards, int rank) =>
        Queue("#convert_name_208", "icon_topclear", rewards, rank);

    /// <summary>The popup is hidden and a record waits.</summary>
    public bool CheckOpenUI() => !SceneObject.ActiveSelf && stacklist.Count > 0;

    public bool CheckList() => stacklist.Count > 0;

    /// <summary>Shows the front record; nothing while shown or with nothing queued.</summary>
    public void Make()
    {
        if (SceneObject.ActiveSelf || stacklist.Count == 0)
        {
            return;
        }

        SceneObject.SetActive(true);
        closeCallBack = CloseCallBack;
        OpenUI(stacklist[0]);
    }

    public void OpenUI(RewardData record)
    {
        anim?.Open();
        cParticle?.Play();
        UIText.Set(lb_toptitle, record.TopTitle);
        UIText.Set(lb_lefttitle, record.LeftTitle);
        UIText.Set(lb_righttitle, record.RightTitle);
        UiKit.SetSprite(spr_lefticon, record.LeftIconName);
        UIText.Set(lb_leftRanking, string.Format(CultureInfo.InvariantCulture, UIText.Get("#convert_name_191"), record.LeftRanking));
        foreach (var cell in rewards)
        {
            cell?.SceneObject.SetActive(false);
        }

        // Only the first three rewards have a cell.
        for (int i = 0; i < rewards.Length && i < record.rewards.Count; i++)
        {
            if (rewards[i] is { } cell)
            {
                cell.SceneObject.SetActive(true);
                cell.ResetSlot();
                cell.SetSlotByAddGoods(record.rewards[i]);
            }
        }

        if (tr_reward is { } grid)
        {
            // The cells spread from the grid's origin: it stands so the shown ones are centred in their panel.
            int shown = Math.Min(rewards.Length, record.rewards.Count);
            grid.LocalPosition = grid.LocalPosition with { X = -Math.Max(0, shown - 1) * CellPitch / 2f };
            grid.SceneObject.GetComponent<Grid>()?.Reposition();
        }
        UIText.SetKey(lb_language_ok, "TXT_OK");
    }

    /// <summary>The OK button and the back key.</summary>
    public void OnClickClose()
    {
        main?.SetTopData();
        PopStack.Close();
    }

    /// <summary>The shown record leaves the queue; the next shows, or after the last the popup hides and the lobby's queue goes on.</summary>
    public void CloseCallBack()
    {
        closeCallBack = null;
        if (stacklist.Count > 0)
        {
            stacklist.RemoveAt(0);
        }

        if (stacklist.Count == 0)
        {
            PopStack.Remove(this);
            main?.SetTopData();
            stacklist.Clear();
            SceneObject.SetActive(false);
            main?.ShowStuffs();
            return;
        }

        closeCallBack = CloseCallBack;
        OpenUI(stacklist[0]);
    }

    private void Queue(string topKey, string icon, IReadOnlyList<string> goods, int rank) =>
        stacklist.Add(new RewardData(
            UIText.Get(topKey), UIText.Get("#convert_name_206"), UIText.Get("#convert_name_205"), icon,
            rank.ToString(CultureInfo.InvariantCulture), string.Empty, [.. goods]));
}
