using System.Security.Cryptography;

namespace LocalPeer;

/// <summary>The peer's accounts by login id: each with its characters and the one-time password of its last character list.</summary>
public sealed class PeerAccounts
{
    private readonly Dictionary<string, Account> _byLogin = new(StringComparer.Ordinal);
    private int _nextUserIndex = 1;

    /// <summary>The account of the login (made on first use) with a fresh one-time password.</summary>
    public (string Otp, IReadOnlyList<PeerCharacter> Characters) IssueOtp(string loginId)
    {
        if (!_byLogin.TryGetValue(loginId, out var account))
        {
            account = new Account();
            _byLogin[loginId] = account;
        }

        account.Otp = RandomNumberGenerator.GetHexString(32, lowercase: true);
        return (account.Otp, account.Characters);
    }

    /// <summary>The characters of the account whose password this is; null for a password no account holds.</summary>
    public List<PeerCharacter>? ByOtp(string? otp)
    {
        if (string.IsNullOrEmpty(otp))
        {
            return null;
        }

        foreach (var account in _byLogin.Values)
        {
            if (CryptographicOperations.FixedTimeEquals(System.Text.Encoding.UTF8.GetBytes(account.Otp), System.Text.Encoding.UTF8.GetBytes(otp)))
            {
                return account.Characters;
            }
        }

        return null;
    }

    public PeerCharacter Create(List<PeerCharacter> characters, string heroName, string userSex)
    {
        var character = new PeerCharacter { UserIndex = _nextUserIndex++, HeroName = heroName, UserSex = userSex };
        characters.Add(character);
        return character;
    }

    /// <summary>Logs in the character of the account whose password this is; null for an unknown password or character.</summary>
    public PeerCharacter? Choose(string? otp, int userIndex)
    {
        foreach (var account in _byLogin.Values)
        {
            if (!string.IsNullOrEmpty(otp) && CryptographicOperations.FixedTimeEquals(System.Text.Encoding.UTF8.GetBytes(account.Otp), System.Text.Encoding.UTF8.GetBytes(otp)))
            {
                account.Chosen = account.Characters.Find(c => c.UserIndex == userIndex);
                return account.Chosen;
            }
        }

        return null;
    }

    /// <summary>The character the session's login chose at its last login; null before a login.</summary>
    public PeerCharacter? Chosen(string? loginId) =>
        loginId is not null && _byLogin.TryGetValue(loginId, out var account) ? account.Chosen : null;

    private sealed class Account
    {
        public string Otp { get; set; } = string.Empty;

        public PeerCharacter? Chosen { get; set; }

        public List<PeerCharacter> Characters { get; } = new();
    }
}
