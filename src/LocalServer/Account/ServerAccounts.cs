using System.Security.Cryptography;
using LocalServer.Hosting;
using LocalServer.Store;

namespace LocalServer.Account;

/// <summary>
/// The peer's accounts by login id: each with its characters and the one-time password of its last
/// character list. Accounts and characters are kept in the peer's database and read back when the
/// peer starts; every change is written there before it is made here, so a refused write changes
/// nothing. Passwords and the chosen character live only as long as the peer.
/// </summary>
public sealed class ServerAccounts
{
    private readonly Dictionary<string, Account> _byLogin = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _nameOwners = new(StringComparer.Ordinal);
    private readonly ServerStore _store;
    private int _nextUserIndex;

    internal ServerAccounts(ServerStore store)
    {
        _store = store;
        foreach (var (login, characters) in store.LoadAll())
        {
            var account = new Account(login);
            account.Characters.AddRange(characters);
            _byLogin[login] = account;
            foreach (var c in characters)
            {
                if (ServerNames.Key(c.HeroName) is { } key)
                {
                    _nameOwners[key] = c.UserIndex;
                }
            }
        }

        _nextUserIndex = store.MaxUserIndex() + 1;
    }

    /// <summary>The account of the login (made on first use) with a fresh one-time password.</summary>
    public (string Otp, IReadOnlyList<ServerCharacter> Characters) IssueOtp(string loginId)
    {
        if (!_byLogin.TryGetValue(loginId, out var account))
        {
            _store.AddAccount(loginId);
            account = new Account(loginId);
            _byLogin[loginId] = account;
        }

        account.Otp = RandomNumberGenerator.GetHexString(32, lowercase: true);
        account.CreationAnswered = false;
        return (account.Otp, account.Characters);
    }

    /// <summary>The login and characters of the account whose password this is; null for a password no account holds.</summary>
    public (string LoginId, List<ServerCharacter> Characters)? ByOtp(string? otp) =>
        AccountByOtp(otp) is { } account ? (account.LoginId, account.Characters) : null;

    /// <summary>Whether another character than <paramref name="except"/> holds the name.</summary>
    public bool IsNameTaken(string name, int except = 0) =>
        ServerNames.Key(name) is { } key && _nameOwners.TryGetValue(key, out int owner) && owner != except;

    /// <summary>A new character of the account that owns <paramref name="characters"/>, stored with everything it starts with.</summary>
    /// <exception cref="CommandError">Another character holds the name.</exception>
    public ServerCharacter Create(List<ServerCharacter> characters, string heroName, string userSex)
    {
        var account = _byLogin.Values.First(a => ReferenceEquals(a.Characters, characters));
        var character = new ServerCharacter { UserIndex = _nextUserIndex, HeroName = heroName, UserSex = userSex };
        string? key = ServerNames.Key(heroName);
        if (IsNameTaken(heroName))
        {
            throw ServerNames.Taken("BHAccount/CreateAccount");
        }

        try
        {
            _store.AddCharacter(account.LoginId, character, key);
        }
        catch (ServerNameTakenException)
        {
            throw ServerNames.Taken("BHAccount/CreateAccount");
        }

        _nextUserIndex++;
        characters.Add(character);
        if (key is not null)
        {
            _nameOwners[key] = character.UserIndex;
        }

        return character;
    }

    /// <summary>
    /// Changes a character's own values through <paramref name="change"/> on a copy, stores them,
    /// then takes them; a refused write leaves the character as it was.
    /// </summary>
    /// <exception cref="CommandError">The new name is held by another character.</exception>
    public void Update(ServerCharacter character, Action<ServerCharacter> change) => Update(character, change, null);

    /// <summary>As <see cref="Update(ServerCharacter, Action{ServerCharacter})"/>, with what <paramref name="progress"/> changes of its goods stored in the same transaction.</summary>
    internal void Update(ServerCharacter character, Action<ServerCharacter> change, Action<ServerHero>? progress)
    {
        var next = new ServerCharacter
        {
            UserIndex = character.UserIndex,
            HeroName = character.HeroName,
            UserSex = character.UserSex,
            DeleteFlag = character.DeleteFlag,
            DeleteAt = character.DeleteAt,
            WaitAvatarPose = character.WaitAvatarPose,
            Hero = character.Hero,
        };
        change(next);
        string? oldKey = ServerNames.Key(character.HeroName), key = ServerNames.Key(next.HeroName);
        if (IsNameTaken(next.HeroName, character.UserIndex))
        {
            throw ServerNames.Taken("BHAccount/CreateHeroName");
        }

        var hero = character.Hero.CopyProgress();
        progress?.Invoke(hero);
        try
        {
            _store.UpdateCharacter(next, key, progress is null ? null : [.. ServerStore.Progress(character.UserIndex, hero)]);
        }
        catch (ServerNameTakenException)
        {
            throw ServerNames.Taken("BHAccount/CreateHeroName");
        }

        if (progress is not null)
        {
            character.Hero.TakeProgress(hero);
        }

        (character.HeroName, character.UserSex, character.DeleteFlag, character.DeleteAt, character.WaitAvatarPose) = (next.HeroName, next.UserSex, next.DeleteFlag, next.DeleteAt, next.WaitAvatarPose);
        if (oldKey is not null)
        {
            _nameOwners.Remove(oldKey);
        }

        if (key is not null)
        {
            _nameOwners[key] = character.UserIndex;
        }
    }

    /// <summary>
    /// Changes what a run changes of a character (level, experience, goods, zones) through
    /// <paramref name="change"/> on a copy, stores it, then takes it; a change that throws or a
    /// refused write leaves the character as it was.
    /// </summary>
    public void UpdateProgress(ServerCharacter character, Action<ServerHero> change) => UpdateProgress(character, change, null);

    /// <summary>As <see cref="UpdateProgress(ServerCharacter, Action{ServerHero})"/>, with more statements written in the same transaction.</summary>
    internal void UpdateProgress(ServerCharacter character, Action<ServerHero> change, IReadOnlyList<ServerStatement>? also)
    {
        var next = character.Hero.CopyProgress();
        change(next);
        _store.UpdateProgress(character.UserIndex, next, also);
        character.Hero.TakeProgress(next);
    }

    /// <summary>
    /// Removes the login's characters whose deletion took effect by <paramref name="nowSeconds"/>
    /// (Unix seconds): from the database first, then here; their names are free again.
    /// </summary>
    /// <summary>Told the index of each character removed, so what else the peer holds of it goes too.</summary>
    public Action<int>? CharacterRemoved { get; set; }

    public void RemoveDeleted(string loginId, long nowSeconds)
    {
        if (!_byLogin.TryGetValue(loginId, out var account))
        {
            return;
        }

        foreach (var c in account.Characters.Where(c => c.DeleteFlag == 1 && c.DeleteAt <= nowSeconds).ToList())
        {
            _store.RemoveCharacter(c.UserIndex);
            CharacterRemoved?.Invoke(c.UserIndex);
            account.Characters.Remove(c);
            if (ServerNames.Key(c.HeroName) is { } key && _nameOwners.TryGetValue(key, out int owner) && owner == c.UserIndex)
            {
                _nameOwners.Remove(key);
            }

            if (ReferenceEquals(account.Chosen, c))
            {
                account.Chosen = null;
            }
        }
    }

    /// <summary>
    /// Whether a creation was answered under this one-time password: a password makes one character,
    /// however its request is written when sent again. A new character list hands out a new
    /// password, and so starts afresh.
    /// </summary>
    public bool IsCreationAnswered(string? otp) => AccountByOtp(otp) is { CreationAnswered: true };

    /// <summary>Records that a creation under the password made its character.</summary>
    public void MarkCreationAnswered(string? otp)
    {
        if (AccountByOtp(otp) is { } account)
        {
            account.CreationAnswered = true;
        }
    }

    /// <summary>Logs in the character of the account whose password this is; null for an unknown password or character.</summary>
    public ServerCharacter? Choose(string? otp, int userIndex)
    {
        if (AccountByOtp(otp) is not { } account)
        {
            return null;
        }

        account.Chosen = account.Characters.Find(c => c.UserIndex == userIndex);
        return account.Chosen;
    }

    /// <summary>The character the session's login chose at its last login; null before a login.</summary>
    public ServerCharacter? Chosen(string? loginId) =>
        loginId is not null && _byLogin.TryGetValue(loginId, out var account) ? account.Chosen : null;

    /// <summary>Whether the login holds any character.</summary>
    public bool HasCharacters(string loginId) => _byLogin.TryGetValue(loginId, out var account) && account.Characters.Count > 0;

    /// <summary>
    /// Binds the characters of one login to another: stored first, then moved; the old login keeps
    /// its (now empty) account, and the character chosen under it stays chosen under the new one.
    /// </summary>
    public void MoveCharacters(string fromLogin, string toLogin)
    {
        if (!_byLogin.TryGetValue(fromLogin, out var from))
        {
            return;
        }

        bool addTarget = !_byLogin.TryGetValue(toLogin, out var to);
        _store.MoveCharacters(fromLogin, toLogin, addTarget);
        to ??= _byLogin[toLogin] = new Account(toLogin);
        to.Characters.AddRange(from.Characters);
        from.Characters.Clear();
        (from.Chosen, to.Chosen) = (null, from.Chosen); // the character played goes on being played under the new login
    }

    /// <summary>Every character of every account.</summary>
    public IEnumerable<ServerCharacter> All => _byLogin.Values.SelectMany(a => a.Characters);

    /// <summary>How many characters of every account have a smaller user index: the older characters.</summary>
    public int CountOlder(ServerCharacter character) =>
        _byLogin.Values.Sum(a => a.Characters.Count(c => c.UserIndex < character.UserIndex));

    private Account? AccountByOtp(string? otp)
    {
        if (string.IsNullOrEmpty(otp))
        {
            return null;
        }

        byte[] given = System.Text.Encoding.UTF8.GetBytes(otp);
        foreach (var account in _byLogin.Values)
        {
            if (account.Otp.Length > 0 && CryptographicOperations.FixedTimeEquals(System.Text.Encoding.UTF8.GetBytes(account.Otp), given))
            {
                return account;
            }
        }

        return null;
    }

    private sealed class Account(string loginId)
    {
        public string LoginId { get; } = loginId;

        public string Otp { get; set; } = string.Empty;

        public ServerCharacter? Chosen { get; set; }

        /// <summary>Whether the current one-time password made its character already.</summary>
        public bool CreationAnswered { get; set; }

        public List<ServerCharacter> Characters { get; } = new();
    }
}
