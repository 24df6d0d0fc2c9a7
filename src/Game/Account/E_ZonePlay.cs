namespace Game.Account;

/// <summary>Where the exchange of the current zone run with the server stands.</summary>
public enum E_ZonePlay
{
    SEND_ENTER = 0,
    PLAY_ZONE = 1,
    SEND_CLEAR = 2,
    RECV_CLEAR = 3,
}
