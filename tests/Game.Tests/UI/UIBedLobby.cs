using Engine.Scene;
using Game.Data;

namespace Game.Tests.UI;

/// <summary>A lobby for the UI bed whose unlock popup records its openings.</summary>
public static class UIBedLobby
{
    /// <summary>A lobby whose unlock popup records its openings, with one skill waiting to be announced.</summary>
    public static RecordingPopUnlock LobbyWithPendingUnlock(this UIBed bed)
    {
        _ = bed;
        var lobby = new SceneObject("MainScene").AddComponent<UnlockLobby>();
        lobby.cPopUnlock = new RecordingPopUnlock(GX.gd);
        GX.gd.curScene = E_SceneType.MAIN;
        GX.gd.skillObtainedList.Add("SK_1");
        return lobby.cPopUnlock;
    }

    private sealed class UnlockLobby : Component, IMainScene
    {
        public RecordingPopUnlock? cPopUnlock;

        IPopUnlock? IMainScene.cPopUnlock => cPopUnlock;
    }
}
