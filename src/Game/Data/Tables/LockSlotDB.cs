using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The hero level that unlocks a slot. Table "LockSlotDB", keyed by <see cref="LockType"/> followed by <see cref="LockIndex"/>, with nothing between.</summary>
[Table("LockSlotDB", Key = "{LockType}{LockIndex}", KeepFirst = true)]
public sealed class LockSlotDB
{
    public string LockType = null!;
    public int LockIndex;
    public int HeroLevel;
}
