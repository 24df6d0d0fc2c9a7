using Engine.Scene;

namespace Game.Startup;

/// <summary>
/// Keeps a scene's prepared objects shown by name, so their first use costs nothing, and lets them
/// all go at once: the children of <see cref="etc"/> together, a monster of <see cref="monster"/> by
/// its unit id.
/// </summary>
public sealed class PreloadCashe : Component
{
    public Transform? etc;
    public Transform? monster;
    public readonly Dictionary<string, SceneObject> preloadList = new(StringComparer.Ordinal);

    public void LoadEtc()
    {
        foreach (var child in etc?.Children ?? [])
        {
            Enter(child.SceneObject);
        }
    }

    /// <summary>Shows the prepared monster named <paramref name="unitId"/>; one already entered, or one the scene lacks, changes nothing.</summary>
    public void LoadMonster(string unitId)
    {
        if (preloadList.ContainsKey(unitId) || monster?.Children.FirstOrDefault(c => c.SceneObject.Name == unitId) is not { } child)
        {
            return;
        }

        Enter(child.SceneObject);
    }

    public void FreeAll()
    {
        foreach (var entered in preloadList.Values)
        {
            entered.SetActive(false);
        }

        preloadList.Clear();
    }

    // A name entered twice keeps its first object.
    private void Enter(SceneObject prepared)
    {
        prepared.SetActive(true);
        preloadList.TryAdd(prepared.Name, prepared);
    }
}
