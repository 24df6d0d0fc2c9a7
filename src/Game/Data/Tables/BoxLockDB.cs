namespace Game.Data.Tables;

/// <summary>The price of one box-inventory extension. Table "BoxLockData", a list read by position.</summary>
public sealed class BoxLockDB
{
    public int nBoxLockIndex;
    public int BoxNum;
    public int Cost;
}
