using Game.Data.Tables;

namespace Game.Tools.Imports;

/// <summary>Companions. Retired ones (delete_flag 1) are read, then dropped, so they may share an id with a stored row.</summary>
public sealed partial class UnitFriendDataImport
{
    protected override bool Keep(FriendDB record) => record.delete_flag != 1;
}
