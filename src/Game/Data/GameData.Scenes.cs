using Engine.Hosting;
using Engine.Scene;

namespace Game.Data;

// The scene managers, found by their scene objects' names and cached while they live.
public sealed partial class GameData
{
    public const string PvpSceneName = "PVPScene";

    public ITitleScene? cachedTitlescene;

    public IMainScene? cachedMainscene;

    public IGameManager? cachedGamemanager;

    public IPVPGameManager? cachedPVPGamemanager;

    /// <summary>The lobby component: the cached one while it lives, else the one the shown title refers to, else the one of the active object "MainScene"; null in scenes without either.</summary>
    public IMainScene? GetMainSceneComponent()
    {
        if (IsLive(cachedMainscene))
        {
            return cachedMainscene;
        }

        IMainScene? found;
        if (FindActive<ITitleScene>("TitleScene") is { } title)
        {
            cachedTitlescene = title;
            found = title.main_;
        }
        else
        {
            found = FindActive<IMainScene>("MainScene");
        }

        if (IsLive(found))
        {
            cachedMainscene = found;
            return found;
        }

        return null;
    }

    /// <summary>The battle manager of the active object "GameManager", cached while it lives; null outside a battle.</summary>
    public IGameManager? GetGameManagerComponent()
    {
        if (!IsLive(cachedGamemanager))
        {
            if (FindActive<IGameManager>("GameManager") is not { } found)
            {
                return null;
            }

            cachedGamemanager = found;
        }

        return cachedGamemanager;
    }

    /// <summary>The PVP manager of the active object "GameManager", only while the PVP scene is the active one; cached while it lives.</summary>
    public IPVPGameManager? GetPVPGameManagerComponent()
    {
        if (IsLive(cachedPVPGamemanager))
        {
            return cachedPVPGamemanager;
        }

        if (World.CurrentOrNull is not { } world || !string.Equals(world.Scenes.ActiveScene.Name, PvpSceneName, StringComparison.Ordinal))
        {
            return null;
        }

        var found = FindActive<IPVPGameManager>("GameManager");
        if (found is not null)
        {
            cachedPVPGamemanager = found;
        }

        return found;
    }

    /// <summary>
    /// Drops the cached managers of scenes that are gone, when a scene has loaded: a cache left
    /// pointing at the last fight's manager or the last lobby's title would keep that whole scene in
    /// memory until the next lookup.
    /// </summary>
    public void ForgetGoneScenes()
    {
        cachedTitlescene = IsLive(cachedTitlescene) ? cachedTitlescene : null;
        cachedMainscene = IsLive(cachedMainscene) ? cachedMainscene : null;
        cachedGamemanager = IsLive(cachedGamemanager) ? cachedGamemanager : null;
        cachedPVPGamemanager = IsLive(cachedPVPGamemanager) ? cachedPVPGamemanager : null;
    }

    // A reference to a destroyed component counts as none.
    private static bool IsLive(object? component) => component is Component { IsAlive: true };

    private static T? FindActive<T>(string objectName)
        where T : class =>
        World.CurrentOrNull?.Scenes.Find(objectName)?.GetComponent<T>();
}
