using LocalServer.Shop;

namespace LocalServer.Account;

/// <summary>One character of a peer account, as the character list shows it.</summary>
public sealed class ServerCharacter
{
    public int UserIndex { get; init; }

    public string HeroName { get; set; } = "~";

    public string UserSex { get; set; } = "~";

    /// <summary>1 while a deletion is pending.</summary>
    public int DeleteFlag { get; set; }

    /// <summary>When a pending deletion takes effect, epoch seconds.</summary>
    public long DeleteAt { get; set; }

    /// <summary>The idle clip the player chose in the lobby, which replaces the costume's on the portrait; "~" for none.</summary>
    public string WaitAvatarPose { get; set; } = "~";

    /// <summary>What the character holds, from its starting state on.</summary>
    public ServerHero Hero { get; init; } = new();

    /// <summary>The login kind of the character's last login ("GUEST", "GOOGLE", ...), which its user record names; not stored.</summary>
    public string LoginKind { get; set; } = "~";

    /// <summary>The monthly passes, beginner gifts and ad game-speed seconds (kept in the database by <see cref="OfferCommands"/>).</summary>
    public ServerOffer Offer { get; } = new();
}
