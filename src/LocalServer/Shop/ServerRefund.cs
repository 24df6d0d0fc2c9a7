namespace LocalServer.Shop;

/// <summary>One conversion of goods the operators made: the texts the list shows, as written.</summary>
public sealed record ServerRefund(string Content, string TargetGoods, string OldValue, string RefundGoods, string NewValue, string RegDate);
