using Game.Account;

namespace Game.Companions;

/// <summary>The companion info popup as the companion screen opens it: handed one companion to show.</summary>
public interface IPopFriendInfo
{
    void SetData(FriendData data);
}
