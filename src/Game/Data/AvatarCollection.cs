using Game.Data.Tables;

namespace Game.Data;

/// <summary>The avatar sets of the avatar table: a set lists its pieces' ids joined by "/".</summary>
public static class AvatarCollection
{
    /// <summary>The rows of an avatar's set in the set's order; ids without a row, and "~", are skipped.</summary>
    public static IEnumerable<AvatarDB> SetPieces(GameData gd, AvatarDB row)
    {
        if (string.IsNullOrEmpty(row.collection_set_id) || row.collection_set_id == GameData.TableNone)
        {
            yield break;
        }

        foreach (string id in row.collection_set_id.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (gd.GetAvatarDB(id) is { } piece)
            {
                yield return piece;
            }
        }
    }
}
