namespace Game.Lobby;

/// <summary>One finished season's result as the ranking popup shows it: its texts (title, rank caption, reward caption), icon, rank and goods.</summary>
public sealed record RankResultRecord(string TitleKey, string RankKey, string RewardKey, string Icon, int Rank, IReadOnlyList<string> Goods);
