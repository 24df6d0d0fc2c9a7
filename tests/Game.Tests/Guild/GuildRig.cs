using Engine.Scene;
using Engine.UI;
using Game.Guild;
using Game.Tests.Lobby;
using Game.UI;
using LocalServer.Account;
using LocalServer.Guild;

namespace Game.Tests.Guild;

/// <summary>The real lobby on the in-process peer with the guild screen opened by the lobby's guild button.</summary>
internal sealed class GuildRig : IDisposable
{
    public GuildRig(Action<ServerHero>? hero = null, Action<LobbyRig>? before = null)
    {
        Lobby = new LobbyRig(hero: hero, before: before);
        Lobby.Settle();
    }

    public LobbyRig Lobby { get; }

    public ZoneHarness Run => Lobby.Run;

    public PopGuild Pop => (PopGuild)Lobby.Main.pop!.cPopGuild!;

    public PopGuildList List => Pop.obj_guild_list_layer!;

    public PopGuildCreate Create => Pop.pop_guild_create!;

    public ServerGuilds Guilds => Run.Peer.State.Guilds;

    public string Ticker => Lobby.Main.cLineMsg!.txt_msg!.Text;

    /// <summary>Opens the guild screen through the lobby's button and waits for its lobby reply.</summary>
    public PopGuild Open()
    {
        Lobby.Main.UIBtn_Interface!.OnClickGuild();
        Settle();
        return Pop;
    }

    public void Settle() => Lobby.Settle();

    /// <summary>Taps a button under a component, as a touch would; false when it is hidden.</summary>
    public bool Press(Component under, string path)
    {
        var button = ScreenBed.ButtonAt(under, path);
        if (!button.IsActiveAndEnabled)
        {
            return false;
        }

        button.Click();
        Settle();
        return true;
    }

    /// <summary>The list's shown rows, in order.</summary>
    public List<GuildListSlot> Rows() =>
        List.SceneObject.GetComponentsInChildren<GuildListSlot>(includeInactive: false)
            .Where(s => s.GetServerGuildData() is not null)
            .OrderBy(s => s.Index)
            .ToList();

    public GuildListSlot RowOf(Func<ServerGuild, bool> which)
    {
        var rows = Rows();
        return rows.First(r => Guilds.Find(r.GetServerGuildData()!.guild_uid) is { } g && which(g));
    }

    public void Dispose() => Lobby.Dispose();
}
