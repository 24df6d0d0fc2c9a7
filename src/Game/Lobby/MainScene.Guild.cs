using Game.Guild;

namespace Game.Lobby;

// What the guild screen asks of the lobby: the sky behind it, the hero and the interface frame.
public sealed partial class MainScene : IGuildLobby
{
    void IGuildLobby.RaiseForGuild(float height, Action? onArrived)
    {
        if (backgroundMgr is { } bg)
        {
            bg.MoveHeight(height, onArrived);
            // The area's sky is gone when the camera arrives, so the screen comes to rest with its
            // frame rather than a long fade later.
            bg.ShowHigh(bg.viewSwitchingTime);
        }
        else
        {
            onArrived?.Invoke();
        }

        ActiveHero(false);
        interfaceAnim?.CloseWithoutTop();
        // The guide line and the version stand in the open sky and under the bottom row the guild
        // screen shows: they go with the frame.
        interfaceAnim?.CloseGuidePanel();
        txt_ver?.SceneObject.SetActive(false);
    }

    void IGuildLobby.LowerAfterGuild()
    {
        if (backgroundMgr is { } bg)
        {
            bg.MoveHeight(bg.defaultHorHeight, () =>
            {
                bg.ShowLow();
                ActiveHero(true);
            });
        }
        else
        {
            ActiveHero(true);
        }

        interfaceAnim?.OpenWithoutTop();
        interfaceAnim?.OpenGuidePanel();
        txt_ver?.SceneObject.SetActive(true);
    }

    void IGuildLobby.ChangeMyMemberAircraft() => backgroundMgr?.objGuildMemberAircraftManager?.ChangeMyMemberAircraftData();

    bool IGuildLobby.IsChatNotiOn => noti_chat is { ActiveSelf: true };

    void IGuildLobby.OffChatNoti() => Game.UI.NoticeManager.OffNoti(noti_chat);
}
