using System.Reflection;
using Engine.Scene;
using Game.UI;

namespace Game.Tests.Lobby;

/// <summary>
/// Every lobby popup is registered on its own class under the state it opens by: the lobby holds
/// exactly the registered ones, and a popup class the registry has a place for cannot go without
/// its registration. (Two classes claiming one state do not compile: see the popup generator's tests.)
/// </summary>
public sealed class LobbyPopupRegistrationTests
{
    // The registry's places for the main popups: cPopShop holds the class PopShop, and so on.
    private static IEnumerable<(FieldInfo Place, Type? Popup)> Places() =>
        typeof(PopupManager).GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(static f => f.FieldType == typeof(PopBase) && f.Name.StartsWith("cPop", StringComparison.Ordinal))
            .Select(static f => (f, typeof(PopupManager).Assembly.GetTypes().SingleOrDefault(t => t.Name == f.Name[1..] && t.IsSubclassOf(typeof(PopBase)))));

    [Fact]
    public void The_lobby_holds_exactly_the_registered_popups_each_under_the_state_its_class_names()
    {
        using var bed = new LobbyBed();
        var pop = bed.Lobby.pop!;

        var held = Enum.GetValues<E_PopupState>().Select(s => (State: s, Popup: pop.PopupOf(s))).Where(static h => h.Popup is not null).ToList();

        Assert.NotEmpty(held);
        foreach (var (state, popup) in held)
        {
            Assert.True(popup!.GetType().GetCustomAttribute<LobbyPopupAttribute>()?.State == state,
                $"The lobby holds {popup.GetType().Name} for {state} without a [LobbyPopup({state})] on its class.");
            Assert.Same(PopupManager.RegisteredType(state), popup.GetType());
        }

        Assert.Equal(PopupManager.Registered, held.Select(static h => h.State));
        Assert.Equal(PopupManager.Registered, pop.States);
    }

    [Fact]
    public void A_popup_class_the_registry_has_a_place_for_is_registered_under_that_place_s_state()
    {
        using var bed = new LobbyBed();
        var checkedOnes = new List<string>();
        foreach (var (place, type) in Places().Where(static p => p.Popup is not null))
        {
            var popup = type!;
            var registration = popup.GetCustomAttribute<LobbyPopupAttribute>();
            Assert.True(registration is not null, $"{popup.Name} has a place in the lobby's registry ({place.Name}) but no [LobbyPopup] on its class.");
            var registry = new SceneObject("PopupManager").AddComponent<PopupManager>();
            var marker = new SceneObject(popup.Name).AddComponent<PopBase>();
            place.SetValue(registry, marker);
            Assert.True(ReferenceEquals(marker, registry.PopupOf(registration!.State)), $"{popup.Name} claims {registration.State}, which is not the state of {place.Name}.");
            checkedOnes.Add(popup.Name);
        }

        Assert.Contains(nameof(Game.Startup.PopOption), checkedOnes);
        Assert.Contains(nameof(Game.Lobby.Stages.PopAdventure), checkedOnes);
    }
}
