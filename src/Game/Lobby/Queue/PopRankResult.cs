using Game.UI;

namespace Game.Lobby;

/// <summary>
/// The season ranking result in its plain form: the rewards of finished seasons wait in a queue and
/// show one record at a time; closing one shows the next, and after the last the queue goes on.
/// </summary>
public sealed class PopRankResult : PopQueueNotice
{
    public readonly Queue<RankResultRecord> records = new();

    public RankResultRecord? current;

    public void SetDungeonRankingReward(IReadOnlyList<string> add_goods, int rank) =>
        records.Enqueue(new RankResultRecord("#convert_name_207", "#convert_name_206", "#convert_name_205", "icon_dungeonclear", rank, add_goods));

    public void SetAbyssRankingReward(IReadOnlyList<string> add_goods, int rank) =>
        records.Enqueue(new RankResultRecord("TXT_ABYSS", "#convert_name_206", "#convert_name_205", "icon_topclear", rank, add_goods));

    /// <summary>The popup is closed and a record waits.</summary>
    public bool CheckOpenUI() => !SceneObject.ActiveSelf && records.Count > 0;

    /// <summary>Shows the first waiting record.</summary>
    public void Make()
    {
        if (!records.TryDequeue(out var record))
        {
            return;
        }

        current = record;
        Show(string.Join(" ", UIText.Get(record.TitleKey), UIText.Get(record.RankKey), record.Rank.ToString(System.Globalization.CultureInfo.InvariantCulture),
            UIText.Get(record.RewardKey), string.Join("/", record.Goods)));
    }

    protected override void OnClosed()
    {
        if (records.Count > 0)
        {
            Make();
            return;
        }

        base.OnClosed();
    }

    public override string Title => current is null ? base.Title : UIText.Get(current.TitleKey);
}
