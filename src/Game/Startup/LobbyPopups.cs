using Engine.Scene;
using Game.UI;

namespace Game.Startup;

/// <summary>
/// The lobby's popup registry and the account and option screens it opens: the options popup
/// (state <see cref="E_PopupState.POP_OPTION"/>), the account popup, the guest suggestion, the guide
/// and the staff roll, built hidden under the lobby.
/// </summary>
public static class LobbyPopups
{
    /// <summary>The lobby's registry, made on the lobby's object when it has none, with these popups filled in.</summary>
    internal static PopupManager Build<TLobby>(TLobby lobby)
        where TLobby : Component, Game.Data.IMainScene
    {
        var obj = lobby.SceneObject;
        var pop = obj.GetComponent<PopupManager>() ?? obj.AddComponent<PopupManager>();
        var parent = obj.Transform;
        pop.cPopGuide = PopGuide.Build(parent);
        pop.cStaffRoll = StaffRoll.Build(parent, lobby);
        pop.cPopOption = PopOption.Build(parent, pop.cPopGuide, pop.cStaffRoll);
        pop.cPopMyAccount = PopMyAccount.Build(parent, lobby);
        pop.popGuestSuggestion = PopGuestSuggestion.Build(parent, lobby).SceneObject;
        return pop;
    }
}
