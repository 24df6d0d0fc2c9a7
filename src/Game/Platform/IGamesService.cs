namespace Game.Platform;

/// <summary>The games service of the Android family: a client to activate, the local player's sign-in, and its achievement and leaderboard screens.</summary>
public interface IGamesService
{
    /// <summary>Builds the client's configuration (no server auth code) and makes this the active games platform.</summary>
    void Activate();

    /// <summary>Signs the local player in; the answer comes later, on the main thread, with the player's id on success.</summary>
    void Authenticate(Action<bool, string?> done);

    void ShowAchievementsUI();

    void ShowLeaderboardUI();
}
