/*
 * Tests how GameData finds the lobby, title and battle managers among the scene objects, and when
 * it lets a cached one go. The tests create objects under the names the lookup searches for, add
 * small components that carry the manager interfaces, and ask GameData before and after objects
 * are destroyed or scenes loaded. After a destruction or a load the host is stepped once before
 * the next question.
 */
using Engine.Hosting;
using Engine.Scene;
using Game.Data;

namespace Game.Tests.Data;

/// <summary>The scene managers found by their objects' names and cached while they live.</summary>
public sealed class SceneLookupTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameData _gd = new();

    public void Dispose() => _host.Dispose();

    private sealed class Lobby : Component, IMainScene
    {
    }

    /// <summary>
    /// The link to the lobby is null until a test sets it, which is the state the test of a title
    /// without its lobby relies on.
    /// </summary>
    private sealed class Title : Component, ITitleScene
    {
        public IMainScene? main_ { get; set; }
    }

    /// <summary>
    /// Carrying both interfaces lets one object answer the battle lookup and the PVP lookup, so the
    /// tests can compare the two by reference.
    /// </summary>
    private sealed class Battle : Component, IGameManager, IPVPGameManager
    {
    }

    [Fact]
    public void The_lobby_is_found_through_the_shown_title_else_by_its_own_object_and_cached_while_it_lives()
    {
        // An empty answer must not be remembered, since the lobby added next has to be found.
        Assert.Null(_gd.GetMainSceneComponent());

        var lobby = new SceneObject("MainScene").AddComponent<Lobby>();
        Assert.Same(lobby, _gd.GetMainSceneComponent());

        // A cached lobby is answered while it lives, even with a title shown.
        var handedOver = new SceneObject("NextLobby").AddComponent<Lobby>();
        var title = new SceneObject("TitleScene").AddComponent<Title>();
        // The new lobby's object is not named MainScene, so this link is the only way to reach it.
        title.main_ = handedOver;
        Assert.Same(lobby, _gd.GetMainSceneComponent());

        SceneObject.Destroy(lobby.SceneObject);
        _host.Step();
        // With the cached lobby gone the search runs again and goes through the title, which is
        // cached on the way.
        Assert.Same(handedOver, _gd.GetMainSceneComponent());
        Assert.Same(title, _gd.cachedTitlescene);
    }

    [Fact]
    public void A_title_without_its_lobby_answers_none_and_leaves_the_cache()
    {
        new SceneObject("TitleScene").AddComponent<Title>();
        new SceneObject("MainScene").AddComponent<Lobby>();
        // A title that is shown decides alone: its empty link gives null, although a MainScene
        // object with a lobby exists.
        Assert.Null(_gd.GetMainSceneComponent());
        Assert.Null(_gd.cachedMainscene);
    }

    [Fact]
    public void Inactive_objects_are_not_found()
    {
        var obj = new SceneObject("GameManager");
        obj.AddComponent<Battle>();
        obj.SetActive(false);
        Assert.Null(_gd.GetGameManagerComponent());

        obj.SetActive(true);
        Assert.NotNull(_gd.GetGameManagerComponent());
    }

    [Fact]
    public void The_PVP_manager_is_found_only_in_the_PVP_scene()
    {
        // The registered builder runs when the scene is loaded, so the PVP scene brings its own
        // GameManager object, apart from the one made on the next line.
        _host.World.Scenes.Register(GameData.PvpSceneName, _ => new SceneObject("GameManager").AddComponent<Battle>());
        new SceneObject("GameManager").AddComponent<Battle>();
        Assert.NotNull(_gd.GetGameManagerComponent());
        // The same object has the PVP interface too; it is refused because the active scene is not
        // the PVP scene.
        Assert.Null(_gd.GetPVPGameManagerComponent());

        _host.World.Scenes.LoadScene(GameData.PvpSceneName);
        _host.Step();
        var pvp = _gd.GetPVPGameManagerComponent();
        Assert.NotNull(pvp);
        Assert.Same(pvp, _gd.cachedPVPGamemanager);

        // The battle manager cached before the load was destroyed with its scene; the new one is found.
        Assert.Same(pvp, _gd.GetGameManagerComponent());
    }
    [Fact]
    public void Managers_of_scenes_that_are_gone_are_let_go_and_live_ones_kept()
    {
        var lobby = new SceneObject("MainScene").AddComponent<Lobby>();
        var title = new SceneObject("TitleScene").AddComponent<Title>();
        title.main_ = lobby;
        var battle = new SceneObject("GameManager").AddComponent<Battle>();
        Assert.Same(lobby, _gd.GetMainSceneComponent());
        Assert.Same(battle, _gd.GetGameManagerComponent());
        // The PVP slot is filled by hand, because its lookup gives nothing outside the PVP scene.
        // It holds the same battle, so both slots must be emptied when that object is destroyed.
        _gd.cachedPVPGamemanager = battle;

        SceneObject.Destroy(battle.SceneObject);
        SceneObject.Destroy(title.SceneObject);
        _host.Step();
        _gd.ForgetGoneScenes();
        // The casts give the bare nulls a type, so that both tuples have the same type and all
        // four slots are compared at once.
        Assert.Equal(((IMainScene?)lobby, (ITitleScene?)null, (IGameManager?)null, (IPVPGameManager?)null), (_gd.cachedMainscene, _gd.cachedTitlescene, _gd.cachedGamemanager, _gd.cachedPVPGamemanager));
    }
}
