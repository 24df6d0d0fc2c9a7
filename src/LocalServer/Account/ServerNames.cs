using Game;
using Game.Data;
using LocalServer.Hosting;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Names;

namespace LocalServer.Account;

/// <summary>
/// The server's side of the hero-name rules: the client checks a name before sending it, and the
/// peer checks again, so a client that skips the check is refused too. Each rule has its own error
/// number; a name another character holds (compared trimmed and case-folded) is refused with the
/// taken-name error.
/// </summary>
public sealed class ServerNames
{
    /// <summary>What a character without a name yet carries as its name.</summary>
    public const string NoName = "~";

    // The rules read the forbidden words of the built-in tables, as the client does.
    private readonly GameData _rules;

    public ServerNames()
    {
        _rules = new GameContext().gd;
        _rules.LoadFromByteFile_NoPatch("InvisibleTextDB");
    }

    /// <summary>The key two names are compared by: trimmed and case-folded; null for a character without a name.</summary>
    public static string? Key(string name) => name == NoName ? null : name.Trim().ToLowerInvariant();

    /// <summary>Refuses a name that breaks a rule, with the rule's error; <see cref="NoName"/> passes.</summary>
    /// <exception cref="CommandError">The name breaks a rule.</exception>
    public void Check(string path, string name)
    {
        if (name == NoName)
        {
            return;
        }

        int? error = _rules.GetNameRuleFailure(name) switch
        {
            null => null,
            GameData.TXT_INPUT_2CHAR_ABOVE => ShortHeroName,
            GameData.TXT_REINPUT_INCLUDE_SPACE => LettersHeroName,
            GameData.TXT_INPUT_8CHAR_UNDER => OverHeroName,
            _ => ForbiddenHeroName,
        };
        if (error is { } index)
        {
            throw Refuse(index, $"{path}: the name breaks the name rules");
        }
    }

    public static CommandError Taken(string path) => Refuse(SameHeroName, $"{path}: the name is taken");
}
