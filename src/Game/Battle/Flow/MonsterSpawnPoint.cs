using Engine.Scene;

namespace Game.Battle.Flow;

/// <summary>
/// One place of a wave entry: the monster to put there, and whether it is a true boss or waits for
/// the hero. Its position and local scale within the entry are the monster's offset and base size.
/// </summary>
public class MonsterSpawnPoint : Component
{
    /// <summary>The monster's unit id in the monster table.</summary>
    public string spawnUid = string.Empty;

    public bool isTrueBoss;

    public bool isWaiting;

    public string ReturnMonsterUID() => spawnUid;
}
