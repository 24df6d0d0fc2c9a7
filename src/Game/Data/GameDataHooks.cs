using Game.Data.Tables;

namespace Game.Data;

/// <summary>
/// What the game data needs of the subsystems built on it, filled in by each when it starts: the
/// signed-in account, the server clock's day, the input locks held elsewhere, the UI's text formatters
/// and the steps of the game's reset that clear their own state. A hook left empty counts as "nothing there":
/// a lock that is off, a step with nothing to do.
/// </summary>
public sealed class GameDataHooks
{
    /// <summary>The signed-in account, for the saved zones and the rules that read it.</summary>
    public IAccountView? Account { get; set; }

    /// <summary>A request that shows the connecting overlay is in flight.</summary>
    public Func<bool>? IsRequestConnecting { get; set; }

    /// <summary>The lobby's background camera is moving and holds its lock.</summary>
    public Func<bool>? IsLobbyCameraMoving { get; set; }

    /// <summary>Today's local date from the server clock, "yyyy - MM - dd"; the muted notices compare with it.</summary>
    public Func<string>? Today { get; set; }

    /// <summary>A zone's display name by id (the UI's formatter); without it the zone's resolved name is shown.</summary>
    public Func<string?, string>? ZoneName { get; set; }

    /// <summary>Fills in a resolved skill-effect description: template, effect, extra value, lower and upper value (-1 for none), colour; without it the template is shown as it is.</summary>
    public Func<string, SkillEffectDB, float, int, int, bool, string>? SkillEffectDescription { get; set; }

    /// <summary>Empties the closed and open lists of the content unlocks.</summary>
    public Action? ResetContentUnlocks { get; set; }

    /// <summary>The content unlocks hold an opened content not yet announced in the lobby.</summary>
    public Func<bool>? HasOpenedContent { get; set; }

    /// <summary>The first opened content not yet announced in the lobby, or null.</summary>
    public Func<int?>? FirstOpenedContent { get; set; }

    /// <summary>The lobby announced the first opened content: it leaves the content unlocks' lists.</summary>
    public Action? AnnounceOpenedContent { get; set; }

    /// <summary>Drops the account's refund and PVP ranking information.</summary>
    public Action? ResetAccountRunInfo { get; set; }

    /// <summary>Resets every object pool.</summary>
    public Action? ResetObjectPools { get; set; }

    /// <summary>Empties the in-flight request list without aborting anything.</summary>
    public Action? ClearRequestList { get; set; }

    /// <summary>The login chain delivered the whole account: recompute which contents are still locked.</summary>
    public Action? AllInfoReceived { get; set; }

    /// <summary>A whole user or option record arrived after login: re-evaluate the content unlocks.</summary>
    public Action? CheckContentUnlocks { get; set; }
}
